namespace Kestrune.Engine.Scenes;

/// <summary>A scene on its way in: one preparation a frame up to <see cref="ReadyProgress"/>, then the swap, once allowed.</summary>
public sealed class SceneLoad
{
    public const float ReadyProgress = 0.9f;

    readonly SceneDefinition scene;
    int prepared;

    internal SceneLoad(SceneDefinition scene) => this.scene = scene;

    /// <summary>While false, the old scene stays.</summary>
    public bool AllowActivation { get; set; } = true;

    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    internal void Advance()
    {
        var preparations = scene.Preparations;
        if (Progress < ReadyProgress)
        {
            if (prepared < preparations.Count)
                Prepare(preparations[prepared++]);
            Progress = prepared == preparations.Count ? ReadyProgress : ReadyProgress * prepared / preparations.Count;
        }
        else if (AllowActivation)
        {
            (Progress, IsDone) = (1f, true);
            SceneLoader.LoadNow(scene);
        }
    }

    void Prepare(Action preparation)
    {
        try
        {
            preparation();
        }
        catch (Exception error)
        {
            Log.Exception(error, scene);
        }
    }
}
