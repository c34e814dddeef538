namespace Kestrune.Core.Utilities;

/// <summary>Tests a renderer against one camera's view.</summary>
public static class RendererUtility
{
    public static bool IsRendererInCameraView(MeshRenderer renderer, Camera camera) => new Frustum(camera.ViewProjection).Touches(renderer.Bounds);
}
