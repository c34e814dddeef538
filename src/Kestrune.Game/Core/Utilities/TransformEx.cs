namespace Kestrune.Core.Utilities;

/// <summary>Empties a transform.</summary>
public static class TransformEx
{
    /// <summary>The children go after the frame's updates.</summary>
    public static Transform Clear(this Transform transform)
    {
        foreach (var child in transform.Children)
            child.SceneObject.Destroy();
        return transform;
    }
}
