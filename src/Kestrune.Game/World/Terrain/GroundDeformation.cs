using Kestrune.Weapons.Damage;

namespace Kestrune.World.Terrain;

/// <summary>
/// Reshapes and scorches the ground's grids. Positions are in the world and ranges in local units; the chunks show a change once
/// <see cref="TerrainChunk.DamageChunk"/> has refreshed them.
/// </summary>
public static class GroundDeformation
{
    /// <summary>Local height at full green in a city's deformation texture; full blue is as far down.</summary>
    public const float TextureHeight = 5f;

    /// <summary>How far from the origin a city's deformation texture subdivides the tiles that it shapes.</summary>
    const float TextureRange = 180f;

    extension(TerrainSpawner ground)
    {
        /// <summary>Digs a crater of half the range, or with <paramref name="linearFalloff"/> raises a cone.</summary>
        public void DamageTerrain(Vector3 position, float range, float intensity, bool holdToFire, bool linearFalloff)
        {
            if (holdToFire)
                intensity *= Time.Delta * 10f;
            var frame = ground.FirstChunk!;
            var centre = frame.Transform.InverseTransformPoint(position);
            var radius = range / 2f;
            var lastChange = 0f;
            var (first, end) = ground.VertexBox(centre, range);
            for (var i = first.X; i < end.X; i++)
            {
                for (var j = first.Y; j < end.Y; j++)
                {
                    var height = ground.GetDensity(i, j);
                    var ratio = Vector3.Distance(centre, new(i, height, j)) / radius;
                    if (!(ratio < 1f))
                        continue;

                    var strength = intensity * (1f - ratio);
                    ground.Scorch(i, j, strength / 100f);
                    lastChange = linearFalloff
                        ? strength
                        : CraterChange(intensity * range / 2000f * ground.crater.Evaluate(ratio), strength, MathF.Abs(height));
                    ground.SetDensity(i, j, height + lastChange);
                }
            }

            if (frame.environmentDataTerrain is { } costs)
                DamageCountController.AddCost(costs.DrawCost() * Scalar.CeilToInt(MathF.Abs(lastChange)));
        }

        /// <summary>
        /// Presses a texture's red channel into the ground. With <paramref name="groundLevelZero"/> the stamp only raises it, and no
        /// higher than red times <paramref name="fullIntensity"/>.
        /// </summary>
        public void DeformMeshTexture(
            Vector3 position, Texture tex, float intensity, float damageIntensity, float fullIntensity, float range, Vector2 texOrigin,
            bool groundLevelZero)
        {
            var centre = ground.FirstChunk!.Transform.InverseTransformPoint(position);
            var origin = texOrigin + new Vector2(tex.Width / 2 - 1, tex.Height / 2 - 1);
            var radius = range / 2f;
            var (first, end) = ground.VertexBox(centre, range);
            for (var i = first.X; i < end.X; i++)
            {
                for (var j = first.Y; j < end.Y; j++)
                {
                    var offset = new Vector2(i, j) - centre.XZ;
                    var falloff = 1f - offset.Length() / radius;
                    if (!(falloff > 0f) || MathF.Abs(offset.X) >= origin.X || MathF.Abs(offset.Y) >= origin.Y)
                        continue;

                    var red = RedAt(tex, (origin + offset + Vector2.One) * 1.5f);
                    var depth = falloff * red * intensity;
                    var height = ground.GetDensity(i, j);
                    ground.Scorch(i, j, MathF.Abs(depth * damageIntensity));
                    if (!groundLevelZero)
                        ground.SetDensity(i, j, height - depth);
                    else if (depth <= 0f)
                        ground.SetDensity(i, j, MathF.Min(height - depth, MathF.Max(height, red * fullIntensity)));
                }
            }
        }

        /// <summary>Gives the ground its first shape from one pixel a vertex: red scorches, green raises and blue lowers.</summary>
        public void ApplyTerrainDeformTex(Colour[,] texture)
        {
            var last = ground.LastVertex;
            if (texture.GetLength(0) <= last.X || texture.GetLength(1) <= last.Y)
            {
                Log.Error($"The deformation texture needs {last.X + 1} by {last.Y + 1} pixels; the ground stays flat.");
                return;
            }

            for (var i = 0; i <= last.X; i++)
            {
                for (var j = 0; j <= last.Y; j++)
                {
                    var pixel = texture[i, j];
                    ground.SetDamage(i, j, pixel.R);
                    ground.SetDensity(i, j, TextureHeight * (pixel.G - pixel.B));
                }
            }

            foreach (var chunk in ground.Chunks)
            {
                chunk.DamageChunk(Vector3.Zero, TextureRange, spawn: true);
                chunk.updateChunk = true;
            }
        }

        void Scorch(int i, int j, float amount) => ground.SetDamage(i, j, Scalar.Clamp01(ground.GetDamage(i, j) + amount));

        /// <summary>The vertices around a local point; the end lies just beyond them.</summary>
        (Vector2Int First, Vector2Int End) VertexBox(Vector3 centre, float radius)
        {
            var limit = ground.LastVertex + new Vector2Int(1, 1);
            return (Corner(-radius), Corner(radius));

            Vector2Int Corner(float offset) =>
                new(Math.Clamp((int)(centre.X + offset), 0, limit.X), Math.Clamp((int)(centre.Z + offset), 0, limit.Y));
        }
    }

    /// <summary>Ground that is already far from level moves less, so repeated blasts do not dig without end.</summary>
    static float CraterChange(float profile, float strength, float offLevel) =>
        (profile - strength / (100f * MathF.Max(20f * offLevel, 1f))) / MathF.Max(offLevel, 1f);

    static float RedAt(Texture texture, Vector2 pixel)
    {
        return texture[Address((int)pixel.X, texture.Width), Address((int)pixel.Y, texture.Height)].R;

        int Address(int index, int size) => texture.Repeats ? index % size : Math.Min(index, size - 1);
    }
}
