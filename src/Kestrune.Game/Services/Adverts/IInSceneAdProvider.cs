namespace Kestrune.Services.Adverts;

/// <summary>What the game needs of the network that puts adverts on surfaces inside the city.</summary>
public interface IInSceneAdProvider
{
    bool IsInitialised { get; }

    /// <summary>The camera that draws the scene, which the network watches its surfaces through.</summary>
    void SetCamera(Camera? camera);

    void Initialise();

    /// <summary>Whether the player may interact with the adverts.</summary>
    void SetInteractions(bool allowed);
}
