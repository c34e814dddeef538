namespace Kestrune.Desktop.Rendering;

/// <summary>A camera's view as the passes measure it.</summary>
readonly struct SceneView
{
    readonly float pixelAtEye, pixelGrowth;

    public SceneView(Camera camera, QualityPreset preset)
    {
        (Camera, Preset) = (camera, preset);
        (Position, Forward) = (camera.Transform.Position, camera.Transform.Forward);
        Frustum = new(camera.ViewProjection);
        var pixels = camera.PixelSize * (camera.Target is null ? preset.RenderScale : 1f);
        Size = new(Math.Max((int)pixels.X, 1), Math.Max((int)pixels.Y, 1));
        pixelAtEye = 2f * camera.HalfSizeAt(0f).Y / Size.Y;
        pixelGrowth = 2f * camera.HalfSizeAt(1f).Y / Size.Y - pixelAtEye;
    }

    public Camera Camera { get; }
    public QualityPreset Preset { get; }
    public Vector3 Position { get; }
    public Vector3 Forward { get; }
    public Frustum Frustum { get; }

    /// <summary>Of the scene's picture, in pixels.</summary>
    public Vector2Int Size { get; }

    /// <summary>A position with w = 1, or the direction towards an orthographic camera with w = 0.</summary>
    public Vector4 Eye => Camera.Orthographic ? new(-Forward, 0f) : new(Position, 1f);

    public bool Draws(MeshRenderer renderer) =>
        (Camera.CullingMask >> renderer.SceneObject.Layer & 1) != 0 && renderer.Mesh is { VertexCount: > 0, IsDestroyed: false };

    /// <summary>How many world units a pixel covers at a distance.</summary>
    public float PixelAt(float distance) => pixelAtEye + pixelGrowth * distance;

    public float DistanceTo(in Bounds box) => MathF.Sqrt(box.DistanceSquared(Position));
}
