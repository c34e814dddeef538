namespace Kestrune.Desktop.Rendering;

/// <summary>The rectangle of the sun's view that the shadow map covers. It moves seldom, because each move redraws the map.</summary>
sealed class ShadowWindow
{
    const float HalfDepth = 700f, Margin = 1.22f, ShortestReach = 110f, RoofHeight = 40f;

    Vector3 sunForward;

    public Matrix4x4 WorldToSun { get; private set; }
    public Rect Area { get; private set; }

    /// <summary>From the world to clip space.</summary>
    public Matrix4x4 Projection =>
        WorldToSun * Matrix4x4.CreateTranslation(new(-Area.Centre, 0f))
        * Matrix4x4.CreateScale(2f / Area.Width, 2f / Area.Height, 1f / HalfDepth);

    /// <summary>Where a box lies in the sun's view.</summary>
    public Rect Outline(in Bounds box)
    {
        var seen = box.Transformed(WorldToSun);
        return Rect.Between(seen.Min.AsVector2(), seen.Max.AsVector2());
    }

    /// <summary>True when the window had to move.</summary>
    public bool Follow(in SceneView view, Vector3 sun, Bounds casters)
    {
        var turned = Vector3.DistanceSquared(sun, sunForward) > 1e-6f;
        if (turned)
            (sunForward, WorldToSun) = (sun, Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Quaternion.LookAlong(sun))));

        var needed = Outline(view);
        var limit = casters.IsEmpty ? needed : Outline(casters.Grown(30f));
        if (needed.Overlaps(limit))
            needed = needed.Intersection(limit);

        var fits = Area.Contains(needed.Min) && Area.Contains(needed.Max);
        if (!turned && fits && Area.Width * Area.Height < 2.6f * needed.Width * needed.Height + 100f)
            return false;
        Area = Rect.Around(needed.Centre, needed.Size * Margin + Vector2.One);
        return true;
    }

    /// <summary>Around the part of the view that lies between the ground and the roofs, as far as shadows reach.</summary>
    Rect Outline(in SceneView view)
    {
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

        return Rect.Between(seen.Min.AsVector2(), seen.Max.AsVector2()).Grown(2f);

        void Include(Vector3 point) => seen = seen.Including(Vector3.Transform(point.WithY(MathF.Min(point.Y, RoofHeight)), WorldToSun));
    }
}
