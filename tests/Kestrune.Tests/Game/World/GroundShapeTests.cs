/*
 * Checks the shape of the ground on a small map: its coordinates, edge skirts, craters, stamps and
 * deformation texture. The map has 6 by 6 tiles of 40 units, centred on the origin, over a height
 * grid whose points lie 2 units apart. A tile is two triangles until something shapes it, and then
 * becomes 20 by 20 squares, so counting triangles shows which tiles were subdivided. Damage goes
 * in through the static calls of DamageBase and is read back from the grid, the meshes or rays.
 */
using Kestrune.Weapons.Damage;
using Kestrune.World.Terrain;

namespace Kestrune.Tests.Game.World;

public sealed class GroundShapeTests
{
    [Fact]
    public void The_ground_is_centred_on_the_origin_and_clamps_what_lies_beyond_it()
    {
        using var game = new TestGame();
        var ground = game.BuildGround();
        // The map starts at -120, so tile 0 has its centre at -100 and tile 4 at -120 + 4 * 40 +
        // 20 = 60.
        Assert.Equal(new Vector3(-100f, 0f, 60f), ground.GetTileCenter(new(0, 4)));
        Assert.Equal(new(5, 2), ground.GetTileCoordinatesFromPosition(new(900f, 0f, -1f)));
        Assert.True(ground.ClampPosition(new(900f, 7f, -1f), out var clamped));
        Assert.Equal(new(120f, 7f, -1f), clamped);
        // A point exactly on the edge is already inside, so clamping it again reports no change.
        Assert.False(ground.ClampPosition(clamped, out _));
    }

    [Fact]
    public void Skirts_close_the_edge_of_the_map_and_follow_a_crater_in_it()
    {
        using var game = new TestGame();
        var ground = game.BuildGround();
        // Two triangles for each of the 36 tiles and two for each of the 24 tile sides along the
        // edge.
        Assert.Equal(36 * 2 + 24 * 2, Triangles(ground));

        foreach (var outward in (Vector3[])[Vector3.Forward, Vector3.Right, Vector3.Back, Vector3.Left])
        {
            DamageBase.DeformMesh(12f, 200f, outward * 120f);
            // The ray enters 7.5 below ground level from 10 outside the map, so it meets the skirt
            // at a distance of 10. The second ray, only 1 below, must pass over the lowered rim
            // into the crater.
            Assert.True(PhysicsWorld.Raycast(new(outward * 130f + Vector3.Down * 7.5f, -outward), out var hit));
            Assert.Equal(10f, hit.Distance, 0.01f);
            Assert.False(PhysicsWorld.Raycast(new(outward * 130f + Vector3.Down, -outward), out _, 12f));
        }
    }

    [Fact]
    public void A_blast_digs_within_half_its_range_and_subdivides_only_the_tiles_it_reaches()
    {
        using var game = new TestGame();
        var ground = game.BuildGround();
        var centre = ground.GetTileCenter(new(1, 1));
        DamageBase.DeformMesh(9f, 100f, centre);

        // One tile gives up its 2 triangles for 20 * 20 * 2 = 800.
        Assert.Equal(120 - 2 + 800, Triangles(ground));
        // Grid point 30 is the blast's centre, as (-60 + 120) / 2 = 30. Point 35 lies 10 units
        // away, beyond the range of 9.
        Assert.Equal((1f, 0f, 0f), (ground.GetDamage(30, 30), ground.GetDamage(35, 30), ground.GetDensity(35, 30)));
        Assert.Equal(-2.09f, CityVisit.GroundHeight(centre), 0.01f);

        DamageBase.DeformMesh(9f, 100_000f, centre);
        // However strong the blast, the ground stops at the lowest grid height, which counts
        // double in world units.
        Assert.Equal(2f * TerrainSpawner.LowestHeight, CityVisit.GroundHeight(centre), 0.01f);
    }

    /// <summary>
    /// A positive intensity presses and a negative one raises, by 2 units for each 1 of intensity.
    /// With groundLevelZero flat ground is not pressed below its level, and -9 is held to the full
    /// intensity of 3, giving 6.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, -1f)]
    [InlineData(0.5f, true, 0f)]
    [InlineData(-0.5f, true, 1f)]
    [InlineData(-9f, true, 6f)]
    public void A_stamp_presses_the_ground_or_raises_it_to_a_limit(float intensity, bool groundLevelZero, float height)
    {
        using var game = new TestGame();
        var ground = game.BuildGround();
        var white = Texture.FromPixels("White", 8, 8, (_, _) => Colour.White);
        DamageBase.DeformMeshTexture(Vector3.Zero, white, intensity, 2f, fullIntensity: 3f, range: 10f, Vector2.Zero, groundLevelZero);
        Assert.Equal(height, CityVisit.GroundHeight(Vector3.Zero), 0.01f);
        Assert.Equal(1f, ground.GetDamage(60, 60));
    }

    [Fact]
    public void A_deformation_texture_subdivides_only_the_tiles_that_it_shapes()
    {
        using var game = new TestGame();
        var pixels = new Colour[121, 121];
        // There is one pixel for each grid point, and (30, 50) is the centre of tile (1, 2). The
        // other pixels are left at zero and must not subdivide anything.
        pixels[30, 50] = new(1f, 0.6f, 0.1f);
        var ground = game.BuildGround(deformation: pixels);
        Assert.Equal(5f, CityVisit.GroundHeight(ground.GetTileCenter(new(1, 2))), 0.01f);
        Assert.Equal((1f, 120 - 2 + 800), (ground.GetDamage(30, 50), Triangles(ground)));
    }

    [Fact]
    public void Each_chunk_keeps_its_own_shape_through_blasts_on_others_and_a_blast_on_dug_ground_allocates_nothing()
    {
        using var game = new TestGame();
        var ground = game.BuildGround();
        var (near, far) = (ground.GetTileCenter(new(1, 1)), ground.GetTileCenter(new(4, 4)));
        // The blasts alternate between two chunks, so a mesh buffer shared by mistake would show
        // up as one chunk's heights in the other.
        DamageBase.DeformMesh(30f, 100f, near);
        DamageBase.DeformMesh(9f, 100f, far);
        DamageBase.DeformMesh(12f, 300f, near);

        foreach (var chunk in ground.Chunks)
        {
            var corner = chunk.coords * (ground.terrainChunkSize * ground.terrainBlockSize);
            foreach (var point in chunk.Require<MeshRenderer>().Mesh!.Positions)
            {
                // The foot of the skirts lies at -4 and does not follow the height grid, so those
                // vertices are passed over.
                if (point.Y != -4f)
                    Assert.Equal(ground.GetDensity(corner.X + (int)point.X, corner.Y + (int)point.Z), point.Y);
            }
        }

        // The ground here is already subdivided, so repeated blasts have no new tiles to make.
        Assert.Equal(0, Allocation.Of(() => DamageBase.DeformMesh(9f, 1f, near), calls: 20));
    }

    static int Triangles(TerrainSpawner ground) => ground.Chunks.Sum(chunk => chunk.Require<MeshRenderer>().Mesh!.Triangles.Length / 3);
}
