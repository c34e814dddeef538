using Kestrune.Content.VisualEffects;
using Kestrune.Weapons.Disasters;
using static Kestrune.Content.VisualEffects.Substances;

namespace Kestrune.Content.Disasters;

/// <summary>Earthquakes: the pattern of their fissures, and the dust and stones that they shake up.</summary>
public static class Quakes
{
    public const float Seconds = 10f;

    /// <summary>In texels, of which the ground takes three for every four units.</summary>
    const int MapSize = 120, Plate = 20;

    public static readonly Template<Earthquake> Earthquake = Shaking("Earthquake", range: 66f, magnitude: 3f, damagePoints: 26);
    public static readonly Template<Earthquake> GreatQuake = Shaking("Great quake", range: 100f, magnitude: 5f, damagePoints: 60);

    /// <summary>The seams between plates, which tile.</summary>
    static readonly Texture Fissures = Texture.FromPixels("Fissures", MapSize, MapSize, (x, y) => new(FissureAt(new(x, y)), 0f, 0f));

    static float FissureAt(Vector2 texel)
    {
        const int Plates = MapSize / Plate;
        Vector2 nearest = new(MapSize), second = nearest;
        for (var n = 0; n < 9; n++)
        {
            int i = (int)texel.X / Plate + n % 3 - 1, j = (int)texel.Y / Plate + n / 3 - 1;
            int wrappedI = (i + Plates) % Plates, wrappedJ = (j + Plates) % Plates;
            var centre = new Vector2(i + Noise.Cell(wrappedI, wrappedJ), j + Noise.Cell(wrappedI + Plates, wrappedJ)) * Plate - texel;
            if (centre.LengthSquared() < nearest.LengthSquared())
                (nearest, second) = (centre, nearest);
            else if (centre.LengthSquared() < second.LengthSquared())
                second = centre;
        }

        var fromSeam = Vector2.Dot((nearest + second) / 2f, (second - nearest).Normalised);

        // Any narrower, and a seam would slip between the ground's vertices and break up.
        return Scalar.Clamp01(2.4f - fromSeam * 1.7f);
    }

    static Template<Earthquake> Shaking(string name, float range, float magnitude, int damagePoints) => new(name, root =>
    {
        // Everything has settled by the time the earthquake takes its particles away with it.
        const float Shaking = Seconds - 2.2f;
        var ground = EmitterShape.Cone(12f, range * 0.9f);
        root.AddChild("Tremors").AddParticles(
        [
            Dust with
            {
                FromGround = true, Duration = Shaking, Rate = range * 0.3f, Shape = ground, Speed = (14f, 34f),
                Size = (7f, 12f), Life = (1.4f, 2.2f), Colour = Colour.Hex(0xC9AE86, 0.7f),
            },
            Chunks with
            {
                FromGround = true, Duration = Shaking, Rate = range * 1.6f, Shape = ground, Speed = (9f, 20f),
                Size = (0.7f, 1.9f), Life = (1.4f, 2.2f), Colour = Colour.Hex(0x7A6248),
            },
        ]);
        return root.Add(new Earthquake { crackMap = Fissures, range = range, magnitude = magnitude, damagePoints = damagePoints });
    });
}
