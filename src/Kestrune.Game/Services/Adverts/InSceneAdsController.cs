namespace Kestrune.Services.Adverts;

/// <summary>Starts the network of the adverts inside the city once the graphics level is known, and hands it the camera after every scene switch.</summary>
public sealed class InSceneAdsController : Singleton<InSceneAdsController>
{
    const int WeakestGraphics = -1;

    public required IInSceneAdProvider provider;

    /// <summary>The scene switcher calls it at the end of every switch, with the new scene's camera.</summary>
    public void OnGamePhaseChange(Camera? newCamera) => provider.SetCamera(newCamera);

    /// <summary>Nothing switches interaction on: the adverts in the city never answer the pointer.</summary>
    public void SetAdInteractions(bool interaction) => provider.SetInteractions(interaction);

    protected override void OnStart()
    {
        Initialise();
        StartRoutine(WaitToInit());
    }

    IEnumerator<Wait> WaitToInit()
    {
        yield return Wait.Until(static () => GraphicsController.InstanceExists);
        yield return Wait.Until(static () => GraphicsController.Instance is null or { graphicsSet: true });
        if (GraphicsController.graphicsLevel == WeakestGraphics)
            yield break;
        provider.SetCamera(Camera.Main);
        provider.Initialise();
        SetAdInteractions(false);
    }
}
