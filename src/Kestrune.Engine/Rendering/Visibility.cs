namespace Kestrune.Engine.Rendering;

/// <summary>Works out on the processor what the main camera sees, so that a run without a window takes the same course.</summary>
static class Visibility
{
    static readonly List<MeshRenderer> changed = [];

    public static void Update()
    {
        Mesh.ForgetDestroyed();
        var camera = Camera.Main is { IsActiveAndEnabled: true } main ? main : null;
        var mask = camera?.CullingMask ?? 0;
        var frustum = new Frustum(camera?.ViewProjection ?? Matrix4x4.Identity);
        foreach (var renderer in MeshRenderer.All)
        {
            if (renderer.SetVisible((mask >> renderer.SceneObject.Layer & 1) != 0 && frustum.Touches(renderer.Bounds)))
                changed.Add(renderer);
        }

        // Listeners may enable and disable renderers, so they hear only after the walk.
        foreach (var renderer in changed)
        {
            if (renderer.IsActiveAndEnabled)
                renderer.Guard(static component => ((MeshRenderer)component).GiveNotice());
        }

        changed.Clear();
    }
}
