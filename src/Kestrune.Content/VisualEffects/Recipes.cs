/*
 * Works out particle layers from a size, by copying the base styles in Substances and scaling
 * their numbers. Nothing is spawned here: EffectTemplate puts the first layer of an array on the
 * effect's own object and the others on children, so the first place matters. Blast scales from a
 * reference radius of 6, and Fire and SmokeTrail from a width.
 */
using static Kestrune.Content.VisualEffects.Substances;

namespace Kestrune.Content.VisualEffects;

/// <summary>The layers of the effects that come in many sizes.</summary>
public static class Recipes
{
    /// <summary>An explosion whose fireball reaches about this radius.</summary>
    public static ParticleStyle[] Blast(float radius)
    {
        // Larger blasts have more pieces and are slower, which is what makes them look heavy.
        var weight = MathF.Sqrt(radius / 6f);
        // The fourth root of radius / 6, so durations grow far more slowly than size. A radius of
        // 6 gives 1, while 19 gives a weight of about 1.78 and a time of about 1.33.
        var time = MathF.Sqrt(weight);
        // Fire, dust and smoke take their size from the radius, but sparks, chunks and embers from
        // weight, so debris grows less than the fireball. The smoke waits 0.6 × time, which starts
        // it while the first fireballs, living at least 1 × time, still burn.
        return
        [
            Fireball with
            {
                Burst = Count(18), Shape = EmitterShape.Dome(radius * 0.3f), Speed = new Interval(2.5f, 4.6f) * radius,
                Size = new Interval(0.7f, 1.1f) * radius, Life = new Interval(1f, 1.6f) * time, Gravity = -0.25f * radius,
            },

            // The heart of the fire stays hot for longer, and climbs out of the smoke round it.
            Fireball with
            {
                Burst = Count(6), Duration = 0.25f * time, Rate = 30f, Shape = EmitterShape.Cone(32f, radius * 0.25f).At(0f, radius * 0.3f, 0f),
                Speed = new Interval(1.2f, 4.2f) * radius, Drag = 3.2f, Size = new Interval(0.9f, 1.3f) * radius,
                Life = new Interval(1.7f, 2.5f) * time, Gravity = -0.26f * radius,
            },
            Fireball with
            {
                Burst = Count(9), Shape = EmitterShape.Cone(70f, radius * 0.1f), Speed = new Interval(6f, 9f) * radius, Drag = 6f,
                Facing = ParticleFacing.Stretched, Stretch = 0.16f, Size = new Interval(0.25f, 0.42f) * radius,
                Life = new Interval(0.45f, 0.8f) * time,
            },
            Flash with { Size = radius * 3.6f, Life = 0.18f * time, Shape = EmitterShape.Sphere(0f).At(0f, radius * 0.35f, 0f) },
            ShockRing with { Size = radius * 5f, Life = 0.45f * time },
            Sparks with
            {
                Burst = Count(55), Shape = EmitterShape.Dome(radius * 0.2f), Speed = new Interval(14f, 44f) * weight,
                Size = new Interval(0.14f, 0.28f) * weight, Life = new Interval(0.6f, 1.6f) * time,
            },
            Chunks with
            {
                Burst = Count(20), Shape = EmitterShape.Cone(62f, radius * 0.3f), Speed = new Interval(11f, 26f) * weight,
                Size = new Interval(0.3f, 0.95f) * weight, Life = new Interval(2.2f, 3.4f) * time, Colour = Colour.Hex(0x6B6159),
            },
            Dust with
            {
                Burst = Count(24), Shape = EmitterShape.Ring(radius * 0.55f, (2f, 12f)).At(0f, radius * 0.1f, 0f),
                Speed = new Interval(2f, 3.2f) * radius, Size = new Interval(0.8f, 1.2f) * radius, Life = new Interval(1.8f, 3f) * time,
            },
            Smoke with
            {
                Delay = 0.6f * time, Duration = 2f * time, Burst = Count(4), Rate = 5f,
                Shape = EmitterShape.Cone(22f, radius * 0.4f).At(0f, radius * 0.4f, 0f), Speed = new Interval(0.4f, 1.2f) * radius,
                Size = new Interval(0.9f, 1.3f) * radius, Life = new Interval(3.5f, 6f) * time, Gravity = -0.22f * weight,
            },
            Embers with
            {
                Burst = Count(18), Shape = EmitterShape.Dome(radius * 0.6f), Speed = new Interval(1f, 3f) * radius,
                Size = new Interval(0.14f, 0.26f) * weight,
            },
        ];

        // Rounds up, so any positive radius keeps at least one particle. At a radius of 1.6 the
        // weight is about 0.52 and Count(4) gives 3; at 19, Count(55) gives 98.
        int Count(int atRadiusSix) => Scalar.CeilToInt(atRadiusSix * weight);
    }

    /// <summary>Flames about this wide with their smoke and embers, burning until stopped in a space of some height above the emitter.</summary>
    public static ParticleStyle[] Fire(float width, float height = 0f, float above = 0f)
    {
        // Half the height in the offset keeps the bed's floor at above + width / 4 however tall it
        // is. For width 1, height 2 and above 0.5, the box is 1.8 across, centred at 1.75, and
        // reaches from 0.75 to 2.75.
        var bed = EmitterShape.Box(new(width * 0.6f + height * 0.6f, height, width * 0.6f + height * 0.6f)).At(0f,
            above + height / 2f + width * 0.25f, 0f);
        // Width must be above zero, since the smoke's rate is divided by this root. At a width of
        // 4 the speeds double and the smoke's rate halves to 3.25, its puffs being four times as
        // large.
        var lift = MathF.Sqrt(width);
        // All three layers loop, so the fire lasts until something stops it. The flames come first
        // and so land on the root, where VehicleEffects.WreckFire looks them up. Smoke starts 0.45
        // × width above the top of the bed.
        return
        [
            Flame with
            {
                Looping = true, Rate = 22f + height * 3f, Shape = bed, Speed = new Interval(0.8f, 2f) * lift,
                Size = new Interval(0.9f, 1.4f) * width,
            },
            Smoke with
            {
                Looping = true, Rate = 6.5f / lift, Shape = EmitterShape.Cone(12f, width * 0.2f).At(0f, above + height + width * 0.7f, 0f),
                Speed = new Interval(1.6f, 2.6f) * lift, Size = new Interval(1.6f, 2.2f) * width, Life = (2.6f, 4f), Gravity = -0.14f * lift,
            },
            Embers with { Looping = true, Rate = 4f, Shape = bed, Speed = new Interval(2f, 5f) * lift },
        ];
    }

    /// <summary>The smoke behind something that flies, about this wide.</summary>
    public static ParticleStyle SmokeTrail(float width, Colour colour) => Smoke with
    {
        Looping = true,
        RatePerDistance = 2.2f / width,
        Shape = EmitterShape.Sphere(width * 0.1f),
        Speed = new Interval(0.1f, 0.5f) * width,
        Size = new Interval(1.2f, 1.7f) * width,
        Life = (1.3f, 2.2f),
        Gravity = -0.06f,
        Colour = colour,
        ColourOverLife = Opacity((0f, 0.85f), (0.4f, 0.55f), (1f, 0f)),
    };
}
