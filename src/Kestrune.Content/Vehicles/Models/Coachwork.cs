using Kestrune.Content.Modelling;
using static Kestrune.Content.Vehicles.Models.VehicleCoats;

namespace Kestrune.Content.Vehicles.Models;

/// <summary>A cross-section of a hull: where it is, how high it reaches, and its share of the full width.</summary>
public readonly record struct Station(float Z, float Top, float Width = 1f);

/// <summary>The floor or the roof of a cabin.</summary>
public readonly record struct Deck(float Y, float Back, float Front, float HalfWidth);

/// <summary>The glasshouse on a hull. Its side panes run between shares of its length, from the back.</summary>
public sealed record Cabin(Deck Floor, Deck Roof, params (float From, float To)[] Panes)
{
    public Coat Walls { get; init; } = Paint;
    public Coat Top { get; init; } = Paint;

    /// <summary>The shares of its height between which the glass lies.</summary>
    public (float From, float To) Glazing { get; init; } = (0.1f, 0.88f);

    public bool HasRearWindow { get; init; } = true;

    /// <summary>A point of it: across from -1 to 1, and up and along from 0 to 1.</summary>
    public Vector3 At(float across, float up, float along) => Vector3.Blend(On(Floor, across, along), On(Roof, across, along), up);

    static Vector3 On(Deck deck, float across, float along) => new(deck.HalfWidth * across, deck.Y, float.Lerp(deck.Back, deck.Front, along));
}

/// <summary>The pieces that vehicle bodies are made of. A vehicle faces +z, with its origin on the road under its middle.</summary>
public static class Coachwork
{
    /// <summary>How far glass, lamps and pictures stand off their panel, so that they do not flicker from afar.</summary>
    public const float Proud = 0.02f;

    extension(MeshBuilder m)
    {
        /// <summary>The lower body, from the back to the front, with its shoulders cut off.</summary>
        public void Hull(float width, float sill, float shoulder, params Station[] stations) =>
            m.Loft([.. stations.Select(station =>
            {
                var (x, top) = (width * station.Width / 2f, station.Top);
                Vector2[] ring = [new(-x, sill), new(x, sill), new(x, top - shoulder), new(x - shoulder, top), new(shoulder - x, top), new(-x, top - shoulder)];
                return ring.AtZ(station.Z);
            })], (_, side) => side == 0 ? Hollow : Paint);

        public void Glasshouse(Cabin cabin)
        {
            m.Loft([Ring(0f), Ring(1f)], (_, side) => side < 0 ? cabin.Top : cabin.Walls, ends: Ends.Last);
            var (low, high) = cabin.Glazing;
            m.Pane(Window, Vector3.Forward, cabin.At(-0.9f, low, 1f), cabin.At(-0.9f, high, 1f), cabin.At(0.9f, high, 1f), cabin.At(0.9f, low, 1f));
            if (cabin.HasRearWindow)
                m.Pane(Window, Vector3.Back, cabin.At(-0.85f, low, 0f), cabin.At(-0.85f, high, 0f), cabin.At(0.85f, high, 0f), cabin.At(0.85f, low, 0f));
            foreach (var pane in cabin.Panes)
                m.CabinSides(cabin, Window, pane, cabin.Glazing);

            Vector3[] Ring(float up) => [cabin.At(-1f, up, 0f), cabin.At(1f, up, 0f), cabin.At(1f, up, 1f), cabin.At(-1f, up, 1f)];
        }

        /// <summary>A pane or a picture on both sides of a cabin.</summary>
        public void CabinSides(Cabin cabin, Coat coat, (float From, float To) along, (float From, float To) up)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                m.Pane(coat, Vector3.Right * side, cabin.At(side, up.From, along.From), cabin.At(side, up.To, along.From),
                    cabin.At(side, up.To, along.To), cabin.At(side, up.From, along.To));
            }
        }

        /// <summary>Four corners (a bottom one, the one above it, and round) laid on a surface, reading properly from outside.</summary>
        public void Pane(Coat coat, Vector3 outwards, params Vector3[] corners)
        {
            if (Vector3.Dot(Outline.AreaNormal(corners), outwards) < 0f)
                Array.Reverse(corners);
            var normal = Outline.AreaNormal(corners).Normalised;
            m.Face([.. corners.Select((corner, i) => new MeshBuilder.Vertex(corner + normal * Proud, normal, coat, new(i / 2, i is 1 or 2 ? 1f : 0f)))]);
        }

        /// <summary>A panel on both flanks, which is not mirrored.</summary>
        public void Flanks(Vector3 centre, Vector2 size, Coat coat)
        {
            m.Panel(centre + Vector3.Right * Proud, size, Vector3.Right, coat);
            m.Panel(centre.WithX(-centre.X - Proud), size, Vector3.Left, coat);
        }

        /// <summary>A panel on the nose, or on the tail when z is negative; off the middle, it comes as a pair.</summary>
        public void Fascia(Vector3 centre, Vector2 size, Coat coat)
        {
            var facing = Vector3.Forward * Scalar.Sign(centre.Z);
            m.Panel(centre + facing * Proud, size, facing, coat);
            if (centre.X != 0f)
                m.Panel(centre.WithX(-centre.X) + facing * Proud, size, facing, coat);
        }

        /// <summary>A pair of round headlamps.</summary>
        public void RoundLamps(Vector3 centre, float radius) => m.Mirrored(() =>
            m.Cylinder(centre + Vector3.Back * 0.2f, centre + Vector3.Forward * 0.04f, radius, Headlamp, sides: 6, ends: Ends.Last));

        /// <summary>A pair of door mirrors.</summary>
        public void WingMirrors(Vector3 centre, float height = 0.12f) => m.Mirrored(() => m.Box(centre, new(0.17f, height, 0.08f), Trim, Ends.Last));

        /// <summary>A number plate at both ends.</summary>
        public void Plates(float halfLength, float frontY, float backY)
        {
            m.Fascia(new(0f, frontY, halfLength), new(0.56f, 0.14f), Plate);
            m.Fascia(new(0f, backY, -halfLength), new(0.56f, 0.14f), Plate);
        }

        /// <summary>The dark hollows round the wheels, on flanks at this x.</summary>
        public void Arches(float x, float sill, params Axle[] axles) => m.Mirrored(() =>
        {
            foreach (var axle in axles)
            {
                var reach = axle.Radius * 1.2f;
                var bow = Enumerable.Range(0, 6).Select(i => new Vector2(axle.Z - MathF.Cos(i * MathF.PI / 5f) * reach,
                    i is 0 or 5 ? sill : axle.Radius + MathF.Sin(i * MathF.PI / 5f) * reach));
                m.Face(Hollow, bow.AtX(x + Proud / 2f));
            }
        });
    }
}
