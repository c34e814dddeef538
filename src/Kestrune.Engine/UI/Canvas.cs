namespace Kestrune.Engine.UI;

/// <summary>The root of a tree of interface objects that covers the screen.</summary>
public sealed class Canvas : Component
{
    /// <summary>A higher canvas lies over a lower one; of two equals, the one enabled later.</summary>
    public int SortOrder { get; init; }

    /// <summary>Pixels per unit.</summary>
    public float ScaleFactor => Get<CanvasScaler>()?.ScaleFactor ?? 1f;

    /// <summary>The screen in canvas units.</summary>
    public Vector2 Size => new Vector2(Screen.Width, Screen.Height) / ScaleFactor;

    /// <summary>Makes an object a scaled canvas and returns its rectangle, to add children to.</summary>
    public static AnchoredRect AddTo(SceneObject root, Vector2 referenceResolution, int sortOrder = 0)
    {
        var rect = root.Add<AnchoredRect>();
        root.Add(new CanvasScaler { ReferenceResolution = referenceResolution });
        root.Add(new Canvas { SortOrder = sortOrder });
        return rect;
    }

    protected override void OnEnable() => Canvases.Add(this);

    protected override void OnDisable() => Canvases.Remove(this);
}
