namespace Kestrune.Interface.BuildMenu;

/// <summary>The scene's one magnifier, hidden until a piece is dragged.</summary>
public sealed class OffsetMagnifiedView : RenderZoomedScene
{
    public static OffsetMagnifiedView? Instance { get; private set; }

    public static bool InstanceExists => Instance.Exists();

    protected override void OnStart()
    {
        Instance = this;
        SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
