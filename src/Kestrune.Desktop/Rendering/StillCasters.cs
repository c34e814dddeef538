namespace Kestrune.Desktop.Rendering;

/// <summary>Tells the shadow casters that stand still from those that move, and notes where the still ones change.</summary>
sealed class StillCasters
{
    /// <summary>Long for whatever has moved before, so that a car in a queue does not keep changing sides.</summary>
    const int FramesToSettle = 4, FramesToSettleAgain = 240;

    readonly List<Caster> casters = [];
    int frame, gameFrame = -1;

    /// <summary>Frames have passed undrawn since the last update.</summary>
    public bool Resumed { get; private set; }

    public List<Caster> Still { get; } = [];
    public List<Caster> Moving { get; } = [];

    /// <summary>The still casters that are new, or have changed, in this frame.</summary>
    public List<Caster> Arrived { get; } = [];

    /// <summary>Where still casters stood until this frame.</summary>
    public List<Bounds> Vacated { get; } = [];

    /// <summary>Around all the still casters.</summary>
    public Bounds Extent { get; private set; }

    public void Update(in SceneView view)
    {
        frame++;
        (Resumed, gameFrame) = (Time.FrameCount != gameFrame + 1, Time.FrameCount);
        Still.Clear();
        Moving.Clear();
        Arrived.Clear();
        Vacated.Clear();
        Extent = Bounds.Empty;
        foreach (var renderer in MeshRenderer.All)
        {
            if (renderer.CastsShadows && renderer.Material is { IsSolid: true } && view.Draws(renderer))
                Track(renderer);
        }

        for (var i = casters.Count - 1; i >= 0; i--)
        {
            var caster = casters[i];
            if (caster.SeenIn == frame)
                continue;
            if (caster.IsStill)
                Vacated.Add(caster.Bounds);
            caster.Renderer.DrawState = null;
            casters[i] = casters[^1];
            casters.RemoveAt(casters.Count - 1);
        }
    }

    void Track(MeshRenderer renderer)
    {
        if (renderer.DrawState is not Caster caster || caster.SeenIn != frame - 1)
        {
            // What came while nothing was drawn has most likely been standing for a while.
            var settlesIn = Resumed ? frame : frame + FramesToSettle;
            renderer.DrawState = caster = new(renderer) { Pose = renderer.Transform.LocalToWorld, SettlesIn = settlesIn };
            casters.Add(caster);
        }

        caster.SeenIn = frame;
        var bounds = renderer.Bounds;
        if (caster.Version != renderer.ShapeVersion)
        {
            var moved = caster.Pose != renderer.Transform.LocalToWorld;
            if (moved)
                (caster.Pose, caster.SettlesIn) = (renderer.Transform.LocalToWorld, frame + FramesToSettleAgain);
            if (caster.IsStill && (moved || caster.Shape != (renderer.Mesh, renderer.Mesh!.Version)))
            {
                Vacated.Add(caster.Bounds);
                caster.IsStill = false;
            }

            (caster.Version, caster.Bounds, caster.Shape) = (renderer.ShapeVersion, bounds, (renderer.Mesh, renderer.Mesh!.Version));
        }

        if (!caster.IsStill && frame >= caster.SettlesIn)
        {
            caster.IsStill = true;
            Arrived.Add(caster);
        }

        (caster.IsStill ? Still : Moving).Add(caster);
        if (caster.IsStill)
            Extent = Extent.Including(bounds);
    }

    /// <summary>A renderer as it was when last looked at.</summary>
    public sealed class Caster(MeshRenderer renderer)
    {
        public MeshRenderer Renderer => renderer;
        public Bounds Bounds { get; set; }
        public Matrix4x4 Pose { get; set; }
        public (Mesh?, int) Shape { get; set; }
        public int Version { get; set; }
        public int SeenIn { get; set; }
        public int SettlesIn { get; set; }
        public bool IsStill { get; set; }
    }
}
