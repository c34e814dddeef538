/*
 * Builds the mesh of each prop once, when the class is first used, and wraps it with a collider
 * and a break effect. Sizes are in cells around the cell's middle, and the front looks towards -z.
 * Box, Prism and Face calls add up to one mesh, and Make measures the result, so a changed shape
 * needs no separate change to its collider.
 */
using Kestrune.Content.Buildings.Atlas;
using Kestrune.Content.Buildings.Shapes;
using Kestrune.Content.VisualEffects;
using Kestrune.World.Buildings.Blocks;

namespace Kestrune.Content.Buildings;

/// <summary>The props on roofs and under windows, in cells.</summary>
static class Attachments
{
    /// <summary>
    /// Must stay above the props: static fields are set in the order they are written, and Make
    /// runs each shape at once, so a prop placed earlier would read zero here.
    /// </summary>
    static readonly Vector3 OnRoof = new(0f, BlockShapes.Deck, 0f);

    public static readonly AttachmentType AirConditioner = Make(m => m.Box(OnRoof, new(0.62f, 0.27f, 0.46f), Face.Louvres, Face.Fan));

    public static readonly AttachmentType Vents = Make(m =>
    {
        m.Box(OnRoof + new Vector3(-0.15f, 0f, 0.1f), new(0.16f, 0.24f, 0.16f), Face.Metal, Face.Dark);
        m.Box(OnRoof + new Vector3(0.16f, 0f, -0.14f), new(0.2f, 0.14f, 0.2f), Face.Metal, Face.Dark);
    });

    public static readonly AttachmentType StairHead = Make(m =>
    {
        const float X = 0.13f, Front = -0.42f, Sill = BlockShapes.Deck, Lintel = 0.05f;
        m.Box(OnRoof, new(0.6f, 0.55f, 0.8f), Face.Panels, Face.Concrete);
        // The box is 0.8 deep, so its front is at -0.4. The dark doorway stands 0.02 before it, or
        // the wall would hide it.
        m.Face(Face.Dark, Vector3.Back, new(-X, Sill, Front), new(X, Sill, Front), new(X, Lintel, Front), new(-X, Lintel, Front));
    });

    public static readonly AttachmentType LiftRoom = Make(m => m.Box(OnRoof, new(1f, 0.6f, 0.85f), Face.CladdingParapet, Face.Fan));

    /// <summary>
    /// The parts are stacked, each starting where the last one ends: 0.25 of stand, then 0.48 of
    /// tank up to 0.73, then the lid. A changed height has to be carried into the offsets above it.
    /// </summary>
    public static readonly AttachmentType WaterTank = Make(m =>
    {
        m.Prism(Ring(OnRoof, 0.26f, 3), 0.25f, Face.Dark, Face.Dark, taper: 0.7f);
        m.Prism(Ring(OnRoof + Vector3.Up * 0.25f, 0.3f, 6), 0.48f, Face.Corrugated, Face.Dark);
        m.Prism(Ring(OnRoof + Vector3.Up * 0.73f, 0.34f, 6), 0.16f, Face.Concrete, Face.Dark, taper: 0.05f);
    });

    public static readonly AttachmentType Mast = Make(m =>
    {
        m.Box(OnRoof, new(0.3f, 0.16f, 0.3f), Face.Concrete, Face.Concrete);
        // Starts on the roof and passes through the base, so the two leave no gap.
        m.Prism(Ring(OnRoof, 0.06f, 3), 1.9f, Face.Metal, Face.Dark, taper: 0.25f);
    });

    public static readonly AttachmentType SolarPanel = Make(m =>
    {
        // Rises 0.23 over a depth of 0.6, a slope of about 21 degrees. Both faces use the same
        // corners and differ in the direction they look, so the sheet can be seen from above and
        // below.
        Vector3[] panel = [new(-0.42f, -0.38f, -0.3f), new(0.42f, -0.38f, -0.3f), new(0.42f, -0.15f, 0.3f), new(-0.42f, -0.15f, 0.3f)];
        m.Face(Face.SolarCells, Vector3.Up, panel);
        m.Face(Face.Dark, Vector3.Down, panel);
    });

    public static readonly AttachmentType Skylight = Make(m => m.Box(OnRoof, new(0.8f, 0.07f, 0.5f), Face.Metal, Face.Skylight));

    public static readonly AttachmentType Chimney = Make(m =>
        m.Box(new(0.2f, BlockShapes.Ridge, 0.15f), new(0.26f, 0.3f, 0.2f), Face.Rubble, Face.Dark));

    public static readonly AttachmentType ParkedCar = Make(m =>
    {
        m.Box(OnRoof, new(0.43f, 0.07f, 0.66f), Face.Dark, Face.Dark);
        m.Box(OnRoof + Vector3.Up * 0.06f, new(0.42f, 0.13f, 0.94f), Face.CarPaint, Face.CarPaint);
        // The top of the body: it starts 0.06 above the deck and is 0.13 high, and the cabin
        // stands on it.
        const float Y = BlockShapes.Deck + 0.19f;
        m.Prism([new(-0.2f, Y, -0.38f), new(0.2f, Y, -0.38f), new(0.2f, Y, 0.22f), new(-0.2f, Y, 0.22f)], 0.12f, Face.Dark, Face.CarPaint, 0.72f);
    });

    public static readonly AttachmentType Balcony = Make(m =>
    {
        // The sides start at -0.47, a little inside the cell's front at -0.5, so no gap opens at
        // the wall, and the balcony reaches 0.24 beyond the cell.
        const float X = 0.4f, Wall = -0.47f, Reach = -0.74f, Low = -0.46f, High = -0.16f;
        m.Face(Face.Railing, Vector3.Back, new(-X, Low, Reach), new(X, Low, Reach), new(X, High, Reach), new(-X, High, Reach));
        m.Face(Face.Metal, Vector3.Left, new(-X, Low, Wall), new(-X, Low, Reach), new(-X, High, Reach), new(-X, High, Wall));
        m.Face(Face.Metal, Vector3.Right, new(X, Low, Wall), new(X, Low, Reach), new(X, High, Reach), new(X, High, Wall));
        m.Face(Face.Concrete, Vector3.Down, new(-X, Low, Wall), new(X, Low, Wall), new(X, Low, Reach), new(-X, Low, Reach));

        // One dim sheet at the height of the rail stands for the floor and the three inner sides.
        m.Face(Face.ParkingBay, Vector3.Up, new(-X, High, Wall), new(X, High, Wall), new(X, High, Reach), new(-X, High, Reach));
    });

    static AttachmentType Make(Action<CacheBuilder> build)
    {
        var cache = CacheBuilder.Make(build);
        // One box round all vertices. The mast's is therefore as wide as its base all the way up.
        var box = cache.vertices.Aggregate(Bounds.Empty, (bounds, vertex) => bounds.Including(vertex));
        return new() { blockCache = cache, colliderCentre = box.Centre, colliderSize = box.Size, breakEffect = Effects.BlockBreak };
    }

    /// <summary>
    /// The radius runs to the corners, not to the sides. Six sides put a corner every 60 degrees,
    /// beginning straight ahead.
    /// </summary>
    static Vector3[] Ring(Vector3 centre, float radius, int sides) =>
        [.. Enumerable.Range(0, sides).Select(side => centre + Quaternion.Yaw(360f * side / sides) * Vector3.Forward * radius)];
}
