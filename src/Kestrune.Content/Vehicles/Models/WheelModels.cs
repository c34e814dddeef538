/*
 * Builds each wheel from a rubber cylinder with a rim and a hub pattern on both ends, at unit size
 * so that a tyre's width can scale x and its radius y and z.
 */
using Kestrune.Content.Modelling;

namespace Kestrune.Content.Vehicles.Models;

/// <summary>Wheels of radius 1 and width 1 round the x axis, scaled to fit; each has a pattern that shows it turning.</summary>
public static class WheelModels
{
    public static readonly Model Steel = Wheel("Steel wheel", Outline.Circle(0.58f, 8), Colour.Hex(0xD5D9DE), Outline.Rectangle(0.75f, 0.2f), Colour.Hex(0x6B7079));

    public static readonly Model Alloy = Wheel("Alloy wheel", Outline.Circle(0.72f, 8), Colour.Hex(0x4A4E57), Outline.Star(0.72f, 0.24f, 5), Colour.Hex(0xE4E7EB));

    public static readonly Model Heavy = Wheel("Heavy wheel", Outline.Circle(0.56f, 8), Colour.Hex(0xB9BEC6), Outline.Circle(0.34f, 3), Colour.Hex(0x40444C));

    static Model Wheel(string name, Vector2[] rim, Colour rimColour, Vector2[] hub, Colour hubColour) => new(name, m =>
    {
        m.Cylinder(new(-0.5f, 0f, 0f), new(0.5f, 0f, 0f), 1.02f, VehicleCoats.Rubber, sides: 10);
        m.Mirrored(() =>
        {
            // The tyre ends at x = 0.5, so the rim stands 0.04 outside it and the hub 0.04 outside
            // the rim; in one plane they would flicker through each other.
            Disc(rim, 0.54f, rimColour);
            Disc(hub, 0.58f, hubColour);
        });

        void Disc(Vector2[] outline, float x, Colour colour)
        {
            var points = outline.AtX(x);
            // The order of the corners decides which way a face looks, so an outline that would
            // face -x is reversed.
            m.Face(colour, Outline.AreaNormal(points).X > 0f ? points : [.. Enumerable.Reverse(points)]);
        }
    });
}
