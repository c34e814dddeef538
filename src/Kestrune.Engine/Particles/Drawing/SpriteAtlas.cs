namespace Kestrune.Engine.Particles.Drawing;

/// <summary>Paints every <see cref="ParticleSprite"/> into one texture, so that all effects share a draw call.</summary>
public static class SpriteAtlas
{
    const int Columns = 4, CellSize = 128;
    const int WispVariants = 3, PuffVariants = 4;
    const int FirstPuff = (int)ParticleSprite.Wisp + WispVariants;

    /// <summary>Half a cell in texture coordinates, less the border that keeps filtering within the cell.</summary>
    internal const float Reach = 0.48f / Columns;

    /// <summary>Alpha is the coverage; red and green are the coverage times the brightness and times its square.</summary>
    /// <remarks>Painting takes many frames, so it starts on another thread when it is first asked for.</remarks>
    public static Task<Texture> Painting => field ??= Task.Run(Paint);

    /// <summary>The texture coordinates of a sprite's middle; the seed chooses among its variants.</summary>
    internal static Vector2 CentreOf(ParticleSprite sprite, float seed = 0f)
    {
        var variant = (int)(seed * 997f);
        var cell = sprite switch
        {
            ParticleSprite.Wisp => (int)sprite + variant % WispVariants,
            ParticleSprite.Puff => FirstPuff + variant % PuffVariants,
            _ => (int)sprite,
        };
        return new Vector2(cell % Columns + 0.5f, cell / Columns + 0.5f) / Columns;
    }

    static Texture Paint()
    {
        var billows = Enumerable.Range(0, PuffVariants).Select(Billows).ToArray();
        return Texture.FromPixels("Sprites", Columns * CellSize, Columns * CellSize, (x, y) =>
        {
            var cell = y / CellSize * Columns + x / CellSize;
            var at = (new Vector2(x % CellSize + 0.5f, y % CellSize + 0.5f) / CellSize - new Vector2(0.5f)) / (Reach * Columns);
            var (coverage, brightness) = cell >= FirstPuff ? Puff(at, billows[cell - FirstPuff], cell)
                : cell >= (int)ParticleSprite.Wisp ? Wisp(at, cell)
                : cell == (int)ParticleSprite.Flame ? Flame(at)
                : (Plain((ParticleSprite)cell, at), 1f);
            coverage = Scalar.Clamp01(coverage);
            return new(coverage * brightness, coverage * brightness * brightness, 0f, coverage);
        });
    }

    static float Plain(ParticleSprite sprite, Vector2 at)
    {
        var radius = at.Length();
        var fade = Scalar.Clamp01(1f - radius);
        return sprite switch
        {
            ParticleSprite.Glow => Edge(radius, 1f, 0f) * (0.35f + 0.65f * fade),
            ParticleSprite.Dot => Edge(radius, 1f, 0.45f),
            ParticleSprite.Star => fade * fade * 1.5f + Edge(radius, 0.35f, 0.05f)
                + fade * MathF.Pow(Noise.Perlin(at.X / radius * 3.1f + 9f, at.Y / radius * 3.1f + 4f) * 1.4f, 5f),
            ParticleSprite.Ring => Edge(radius, 1f, 0.92f) * MathF.Pow(Scalar.InverseBlend(0.45f, 0.92f, radius), 3f),
            ParticleSprite.Shard => Edge(MathF.Max(MathF.Abs(at.X - at.Y * 0.2f) * 2.6f + at.Y * 0.9f, at.X * 0.6f - at.Y * 1.3f), 0.85f, 0.72f),
            ParticleSprite.Leaf => Edge(MathF.Abs(at.X) * 1.8f + at.Y * at.Y, 0.95f, 0.8f),
            ParticleSprite.Beam => Edge(MathF.Abs(at.X), 1f, 0.05f),
            _ => Edge(MathF.Abs(at.X), 1f, 0.7f),
        };
    }

    /// <summary>Three wavering tongues, brightest where they overlap.</summary>
    static (float Coverage, float Brightness) Flame(Vector2 at)
    {
        var rise = (at.Y + 1f) / 2f;
        var x = at.X + (Noise.Perlin(at.X * 1.5f + 3.3f, at.Y * 2.2f + 0.4f) - 0.5f) * 0.6f * rise;
        var heat = MathF.Max(Tongue(0f, 0.62f, 1f), MathF.Max(Tongue(-0.52f, 0.42f, 0.72f), Tongue(0.5f, 0.4f, 0.58f)));
        return (Edge(heat, 0f, 0.42f) * Edge(rise, 0f, 0.25f), 0.6f + 0.4f * Edge(heat, 0.1f, 0.8f));

        float Tongue(float lean, float halfWidth, float height)
        {
            var up = MathF.Min(rise / height, 1f);
            return (halfWidth * 2.6f * MathF.Sqrt(up) * (1f - up) - MathF.Abs(x - lean * MathF.Sqrt(up))) / 0.62f;
        }
    }

    static (float Coverage, float Brightness) Wisp(Vector2 at, int cell)
    {
        var cloud = Noise.Fractal(at.X * 1.7f + cell * 13.1f, at.Y * 1.7f, 3);
        return (Edge(at.Length(), 1f, 0.15f) * Edge(cloud, 0.1f, 0.75f) * 1.15f, 0.8f + 0.3f * cloud);
    }

    /// <summary>A heap of balls seen from above: bright on their crowns, dark in the creases between them.</summary>
    static (float Coverage, float Brightness) Puff(Vector2 at, Vector4[] billows, int cell)
    {
        var ripple = Noise.Fractal(at.X * 3.5f + cell * 7.7f, at.Y * 3.5f, 2) - 0.5f;
        float depth = 0f, shade = 0f, weights = 1e-6f;
        foreach (var ball in billows)
        {
            var inside = ball.W - Vector2.Distance(at, new(ball.X, ball.Y)) + ripple * 0.14f;
            if (inside <= 0f)
                continue;
            var crown = MathF.Sqrt(MathF.Min(inside / ball.W, 1f));
            var weight = MathF.Exp((ball.Z + crown * ball.W) * 14f) * inside;
            (depth, shade, weights) = (MathF.Max(depth, inside), shade + crown * weight, weights + weight);
        }

        return (Edge(depth, 0f, 0.32f) * Edge(at.Length(), 1f, 0.9f), MathF.Min(0.42f + 0.66f * shade / weights + ripple * 0.3f, 1f));
    }

    /// <summary>Each is a centre, a height and a radius.</summary>
    static Vector4[] Billows(int seed)
    {
        var random = new RandomStream(seed + 40);
        return [new(0f, 0f, -0.25f, 0.8f), .. Enumerable.Range(0, 10).Select(Ball)];

        Vector4 Ball(int index)
        {
            var radius = random.Range(0.36f, 0.54f);
            var (sin, cos) = MathF.SinCos(index * 2.4f + random.Value * 0.5f);
            var distance = index < 3 ? 0.25f : 0.99f - radius;
            return new(cos * distance, sin * distance, index < 3 ? 0.18f : random.Range(-0.05f, 0.1f), radius);
        }
    }

    /// <summary>0 at one value, rising smoothly to 1 at the other.</summary>
    static float Edge(float value, float none, float full) => Scalar.SmoothStep(0f, 1f, Scalar.InverseBlend(none, full, value));
}
