using Batches = Jitter2.Parallelization.Parallel;

namespace Kestrune.Engine.Rendering;

/// <summary>
/// Works out on the processor what the main camera sees, so that a run without a window takes the same course. In a crowded world the
/// renderers that stand alone are looked at on several threads.
/// </summary>
static class Visibility
{
    static readonly List<MeshRenderer> changed = [];
    static readonly Action<Batches.Batch> lookAtSome = LookAtSome;
    static Looked[] looked = [];
    static Frustum frustum;
    static int mask;

    /// <summary>What became of a renderer on the other threads.</summary>
    enum Looked : byte
    {
        Same,
        Changed,

        /// <summary>For the calling thread to look at.</summary>
        Left,
    }

    public static void Update()
    {
        Mesh.ForgetDestroyed();
        var camera = Camera.Main is { IsActiveAndEnabled: true } main ? main : null;
        mask = camera?.CullingMask ?? 0;
        frustum = new Frustum(camera?.ViewProjection ?? Matrix4x4.Identity);
        var all = MeshRenderer.All;
        if (SharedWork.Shares(all.Length))
            LookShared(all);
        else
        {
            foreach (var renderer in all)
            {
                if (renderer.SetVisible(Sees(renderer)))
                    changed.Add(renderer);
            }
        }

        // Listeners may enable and disable renderers, so they hear only after the walk.
        foreach (var renderer in changed)
        {
            if (renderer.IsActiveAndEnabled)
                renderer.Guard(static component => ((MeshRenderer)component).GiveNotice());
        }

        changed.Clear();
    }

    static void LookShared(ReadOnlySpan<MeshRenderer> all)
    {
        if (looked.Length < all.Length)
            looked = new Looked[all.Length * 2];
        SharedWork.Run(all.Length, lookAtSome);
        for (var i = 0; i < all.Length; i++)
        {
            if (looked[i] == Looked.Left ? all[i].SetVisible(Sees(all[i])) : looked[i] == Looked.Changed)
                changed.Add(all[i]);
        }
    }

    static bool Sees(MeshRenderer renderer) => (mask >> renderer.SceneObject.Layer & 1) != 0 && frustum.Touches(renderer.Bounds);

    static void LookAtSome(Batches.Batch batch)
    {
        var all = MeshRenderer.All;
        for (var i = batch.Start; i < batch.End; i++)
            looked[i] = !all[i].IsSoleOnRoot ? Looked.Left : all[i].SetVisible(Sees(all[i])) ? Looked.Changed : Looked.Same;
    }
}
