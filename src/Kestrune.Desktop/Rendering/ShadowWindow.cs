namespace Kestrune.Desktop.Rendering;

/// <summary>A rectangle of the sun's view, such as a shadow map covers.</summary>
readonly record struct ShadowWindow(Vector3 SunForward, Matrix4x4 WorldToSun, Rect Area)
{
    const float HalfDepth = 700f, Margin = 1.26f, ShortestReach = 100f, RoofHeight = 40f;

    /// <summary>From the world to clip space.</summary>
    public Matrix4x4 Projection =>
        WorldToSun * Matrix4x4.CreateTranslation(new(-Area.Centre, 0f))
        * Matrix4x4.CreateScale(2f / Area.Width, 2f / Area.Height, 1f / HalfDepth);

    /// <summary>With room for the view to travel before the map has to be drawn again.</summary>
    public ShadowWindow WithMargin => this with { Area = Rect.Around(Area.Centre, Area.Size * Margin) };

    /// <summary>Around the part of the view that lies between the ground and the roofs, as far as shadows reach.</summary>
    public static ShadowWindow NeededFor(in SceneView view, Vector3 sunForward, Bounds casters)
    {
        var worldToSun = OntoGround(sunForward);
        var reach = MathF.Min(MathF.Max(view.Position.Y * view.Preset.ShadowReach, ShortestReach), view.Camera.FarClip);
        var seen = Bounds.Empty;
        for (var sample = 0; sample < 10; sample++)
        {
            var ray = view.Camera.ViewportPointToRay(new(sample % 2, sample / 2 / 4f));
            var length = reach / Vector3.Dot(ray.Direction, view.Forward);
            var toGround = ray.HitsPlane(Vector3.Zero, Vector3.Up, out var ground) ? MathF.Min(ground, length) : length;
            var toRoofs = ray.Origin.Y > RoofHeight && ray.HitsPlane(Vector3.Up * RoofHeight, Vector3.Up, out var roofs) ? roofs : 0f;
            Include(ray.PointAt(toGround));
            Include(ray.PointAt(MathF.Min(toRoofs, toGround)));
        }

        var area = Flat(seen).Grown(2f);
        var limit = casters.IsEmpty ? area : Flat(casters.Grown(30f).Transformed(worldToSun));
        return new(sunForward, worldToSun, area.Overlaps(limit) ? area.Intersection(limit) : area);

        void Include(Vector3 point) => seen = seen.Including(Vector3.Transform(point.WithY(MathF.Min(point.Y, RoofHeight)), worldToSun));
    }

    /// <summary>Where a box lies in the sun's view.</summary>
    public Rect Outline(in Bounds box) => Flat(box.Transformed(WorldToSun));

    /// <summary>The share of another window that this one holds.</summary>
    public float Coverage(ShadowWindow other) =>
        Vector3.DistanceSquared(SunForward, other.SunForward) < 1e-6f && Area.Overlaps(other.Area)
            ? Surface(Area.Intersection(other.Area)) / Surface(other.Area)
            : 0f;

    /// <summary>Holds all that is needed with a little to spare, and not so much more that shadows get coarse.</summary>
    public bool Suits(ShadowWindow needed)
    {
        var spare = needed.Area.Size * 0.04f;
        return Area.Contains(needed.Area.Min - spare) && Area.Contains(needed.Area.Max + spare)
            && Surface(Area) < 2.6f * Surface(needed.Area);
    }

    /// <summary>
    /// To where a point's shadow meets the ground, and its depth along the light. The texels then line up with the streets, so
    /// the shadows of roof edges have no steps.
    /// </summary>
    static Matrix4x4 OntoGround(Vector3 sun)
    {
        var slide = sun.XZ / MathF.Max(-sun.Y, 0.1f);
        return new(1f, 0f, sun.X, 0f, slide.X, slide.Y, sun.Y, 0f, 0f, 1f, sun.Z, 0f, 0f, 0f, 0f, 1f);
    }

    static Rect Flat(Bounds box) => Rect.Between(box.Min.AsVector2(), box.Max.AsVector2());

    static float Surface(Rect area) => area.Width * area.Height;
}
