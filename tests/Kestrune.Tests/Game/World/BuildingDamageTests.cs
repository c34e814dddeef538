/*
 * Damages buildings with blasts, single hits and impacts, and checks which blocks go, what falls
 * and whether the chunks still agree with the grid of cells. Put or the site raises a building,
 * damage enters through one of its chunks, and stepping the game lets chunks split, fall and
 * rebuild. A destroyed block turns to air in buildingBlocks at once, whereas splits and meshes are
 * checked after a step. Cells are named by (x, y, z), which Centre turns into world points, and a
 * roof level stands on top of the storeys asked for.
 */
using Kestrune.Content.Buildings;
using Kestrune.Lab.Scenarios.Buildings;
using Kestrune.Weapons.Environment;
using Kestrune.World;
using Kestrune.World.Buildings;

namespace Kestrune.Tests.Game.World;

public sealed class BuildingDamageTests : IDisposable
{
    readonly TestGame game = new();
    readonly BuildingSite site;

    public BuildingDamageTests() => site = new(game);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Neighbouring cells lie 4 apart, yet a range of 3.9 breaks nothing and 4 takes just the cell
    /// at the centre. With the column flag the same range takes all 7 levels above and below that
    /// cell: 6 storeys and the roof.
    /// </summary>
    [Theory]
    [InlineData(3.9f, false, 0)]
    [InlineData(4f, false, 1)]
    [InlineData(8f, false, 26)]
    [InlineData(4f, true, 7)]
    public void A_blast_reaches_the_cells_of_its_range(float range, bool column, int destroyed)
    {
        var building = Put(7, 7, 6);
        building.Chunks[0].DamageVoxelRange(Centre(building, 3, 3, 3), range, 20f, column);
        Assert.Equal(destroyed, Lost(building));
    }

    [Fact]
    public void Hits_add_up_and_a_block_is_paid_for_once()
    {
        var building = Put(4, 4, 3);
        var chunk = building.Chunks[0];
        // The first hit of 15 leaves the block standing and the second breaks it. The third
        // strikes the gap, so it must neither take another block nor be charged for.
        foreach (var lost in (int[])[0, 1, 1])
        {
            // Two units back from the centre is the outer face of a block in the front row.
            chunk.DamageVoxel(Centre(building, 1, 1, 0) + Vector3.Back * 2f, Vector3.Back, 1f, 15f);
            Assert.Equal(lost, Lost(building));
        }

        game.Step(2);
        var cost = chunk.environmentDataBuilding;
        // The cost is drawn from a range whose upper end is exclusive, so only its bounds can be
        // checked.
        Assert.InRange(game.Find<EnvironmentController>().CurrentDamage, cost.MinValue, cost.MaxValue - 1);
        Assert.Equal(1, LiveDebris.Count);
    }

    [Fact]
    public void Breaking_a_window_rebuilds_only_the_glass()
    {
        var building = Put(4, 4, 3);
        var chunk = building.Chunks[0];
        var (walls, glass) = (chunk.Require<MeshRenderer>().Mesh!, chunk.GetBuildingGlass().Require<MeshRenderer>());
        // These numbers are taken before the blow because the meshes may be rebuilt in place;
        // comparing the objects afterwards would then show no difference.
        var (version, panes) = (walls.Version, glass.Mesh!.VertexCount);

        chunk.DamageGlassRange(Centre(building, 2, 1, 0), 8f, 20f);
        game.Step();
        Assert.Equal(0f, building.buildingBlocks[building.GetIndex(2, 1, 0)].glassHealth, 0.01f);
        Assert.Equal(10f, building.buildingBlocks[building.GetIndex(1, 1, 0)].glassHealth, 0.01f);
        // One pane is four vertices. The unchanged version shows that the wall mesh was left
        // alone.
        Assert.Equal((version, panes - 4, true), (walls.Version, glass.Mesh.VertexCount, glass.Enabled));
    }

    /// <summary>
    /// The ball starts 5 from the centre of the block, so about 3 from its face. Even at speed 9 it
    /// covers 5.4 in the 0.6 seconds, so the slow case does strike the wall and fails to break it
    /// for want of speed, not of time.
    /// </summary>
    [Theory]
    [InlineData(9f, 2000f, false)]
    [InlineData(14f, 500f, false)]
    [InlineData(14f, 2000f, true)]
    public void Only_a_fast_and_heavy_impact_breaks_blocks(float speed, float mass, bool breaks)
    {
        var building = Put(4, 4, 4);
        var ball = new SceneObject("Ball");
        ball.Transform.Position = Centre(building, 1, 2, 0) + Vector3.Back * 5f;
        ball.Add<SphereCollider>();
        ball.Add(new Body { Mass = mass, UseGravity = false }).Velocity = Vector3.Forward * speed;
        game.Run(0.6f);
        Assert.Equal(breaks, building.IsBreached);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(2, true)]
    public void An_overloaded_level_gives_way_and_what_it_carried_falls_in_the_same_frame(int supports, bool falls)
    {
        var building = Put(4, 4, 5);
        CutLevel(building, 0, leaving: supports);
        game.Step();
        // Above the cut ground level stand 4 storeys and the roof, 5 levels of 16 blocks, which
        // gives the 80. The two remaining supports are not part of the falling mass. A building
        // that holds has no body, so its mass reads as null.
        Assert.Equal(falls ? 80f * BuildingChunk.BlockMass : null, building.Chunks[0].rb?.Mass);
    }

    [Fact]
    public void A_part_cut_off_falls_as_its_own_chunk_and_a_hit_on_it_rebuilds_that_one()
    {
        var building = Put(3, 3, 6);
        CutLevel(building, 4, leaving: 0);
        game.Step();
        var (stump, top) = (building.Chunks[0], building.Chunks[1]);
        // Seven levels of 9 blocks lose level 4: the four below make 36 and the two above make 18.
        Assert.Equal((36, false, 18, true), (stump.Cells.Count, stump.activeObject, top.Cells.Count, top.activeObject));

        // The hit is sent to the stump although the cell belongs to the top, so it has to find its
        // way to the chunk that owns the block. Only one frame has passed, so the falling part is
        // still close to where the stump's coordinates place that cell.
        stump.DamageVoxel(Centre(building, 0, 5, 0), Vector3.Zero, 1f, 20f);
        game.Step();
        Assert.Equal((36, 17), (stump.Cells.Count, top.Cells.Count));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(12, true)]
    public void Without_its_ground_floor_a_tower_topples_and_a_squat_building_slumps(int storeys, bool topples)
    {
        var building = Put(5, 5, storeys);
        CutLevel(building, 0, leaving: 0);
        game.Run(6f);
        // Slumping chunks may tilt a little, so only a lean of more than 60 degrees counts as
        // toppling.
        Assert.Equal(topples, building.Chunks.Any(chunk => Vector3.Angle(chunk.Transform.Up, Vector3.Up) > 60f));
    }

    [Fact]
    public void Debris_is_bounded_and_what_is_in_sight_outlasts_what_is_not()
    {
        site.Look(new(0f, 5f, -20f), Vector3.Zero);
        var rubble = BuildingStyles.Shops.groundFloor.floorBlock.bodyObject!;
        var inSight = rubble.CreateObject(Vector3.Up, Quaternion.Identity);
        // With the piece in sight this fills the limit exactly, and the next piece goes one over.
        // The piece in sight is the oldest of them all, so age alone would remove it; instead the
        // oldest one behind the camera has to go.
        var behind = Enumerable.Range(1, LiveDebris.Limit - 1).Select(i => rubble.CreateObject(new(i, 1f, -60f), Quaternion.Identity)).ToList();
        game.Step(3);
        rubble.CreateObject(Vector3.Right, Quaternion.Identity);
        game.Step();
        Assert.Equal((LiveDebris.Limit, true, false, true), (LiveDebris.Count, inSight.Exists(), behind[0].Exists(), behind[1].Exists()));
    }

    /// <summary>
    /// Fixed seeds make a failure repeatable. The token is read between trials only, so a cancelled
    /// run still finishes the building it is on.
    /// </summary>
    [Theory(Timeout = 120_000)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_damage_leaves_every_block_in_one_chunk_that_collides_as_it_is_drawn(int seed)
    {
        var random = new RandomStream(seed);
        for (var trial = 0; trial < 12 && !TestContext.Current.CancellationToken.IsCancellationRequested; trial++)
        {
            var building = site.Put(new(
                random.Pick(BuildingStyles.All), default, random.Range(1, 8), random.Range(1, 8), random.Range(0, 12), (Facing)random.Range(0, 4)));
            // The pattern ends the blows once no chunk is left, since there would be nothing to
            // pick from.
            for (var blow = 0; blow < 12 && building.Chunks is [_, ..] live; blow++)
            {
                var chunk = random.Pick(live);
                // The point is scattered up to 3 units around a cell that exists, so blows land
                // in, beside and between blocks.
                var point = chunk.WorldPosition(random.Pick(chunk.Cells)) + random.InsideUnitSphere * 3f;
                if (random.Chance(0.3f))
                    chunk.DamageVoxel(point, random.OnUnitSphere, 1f, 25f);
                else
                    chunk.DamageVoxelRange(point, random.Range(4f, 14f), random.Range(10f, 60f), ignoreY: random.Chance(0.2f));
                game.Step(random.Range(1, 20));
                AssertSound(building);
            }

            // The next trial builds on the same spot, so the remains have to be gone by then.
            foreach (var chunk in building.Chunks)
                chunk.SceneObject.Destroy();
            game.Step();
        }
    }

    static void AssertSound(BuildingGenerator building)
    {
        Assert.Equal(0, BuildingManager.Instance!.buildingChunkCount);
        var live = building.Chunks;
        var solid = Enumerable.Range(0, building.arrayLength).Where(index => !building.buildingBlocks[index].blockType.air);
        // Equality with the ascending list of solid cells rules out three faults together: a block
        // in no chunk, a block in two, and an air cell still listed. Two chunks that both held
        // cell 7 would give 7, 7 against a single 7.
        Assert.Equal(solid, live.SelectMany(chunk => chunk.Cells).Order());
        foreach (var chunk in live)
        {
            Assert.All(chunk.Cells, index => Assert.True(chunk.Owns(index)));
            // A chunk that is active moves on one box for each block, while a standing one
            // collides through a single mesh, so each kind needs its own check.
            if (chunk.activeObject)
                AssertBoxesMatchCells(chunk);
            else
                AssertColliderMatchesMesh(chunk);
        }
    }

    static void AssertBoxesMatchCells(BuildingChunk chunk)
    {
        var building = chunk.generator;
        var attachments = chunk.Cells.Count(index => building.buildingBlocks[index].attachmentType is not null);
        // The exact count also catches boxes left behind by blocks that are gone or have passed to
        // another chunk.
        Assert.Equal(chunk.Cells.Count + attachments, chunk.SceneObject.GetAllInChildren<Collider>().Count);
        foreach (var index in chunk.Cells)
        {
            Assert.Same(chunk.rb, building.blockCollider[index]!.Body);
            Assert.Equal(0f, Vector3.Distance(chunk.WorldPosition(index), building.blockCollider[index]!.Transform.Position), 0.02f);
        }
    }

    static void AssertColliderMatchesMesh(BuildingChunk chunk)
    {
        var mesh = chunk.Require<MeshRenderer>().Mesh!;
        // Testing each 37th triangle keeps the check affordable; the step is a multiple of three,
        // so it always lands on the first corner of a triangle.
        for (var first = 0; first < mesh.Triangles.Length; first += 3 * 37)
        {
            Vector3 Corner(int i) => chunk.Transform.TransformPoint(mesh.Positions[mesh.Triangles[first + i]]);
            var centre = (Corner(0) + Corner(1) + Corner(2)) / 3f;
            var normal = Vector3.Cross(Corner(1) - Corner(0), Corner(2) - Corner(0)).Normalised;
            // The ray starts 0.02 outside the drawn face and ends 0.02 behind it, so it hits only
            // if the collider has a surface there too.
            Assert.True(chunk.Require<MeshCollider>().Raycast(new(centre + normal * 0.02f, -normal), out _, 0.04f));
        }
    }

    static int Lost(BuildingGenerator building) => building.buildingBlocks.Count(cell => cell.blockType.air);

    /// <summary>
    /// The point goes through the first chunk's transform, so it follows that chunk if it has
    /// moved.
    /// </summary>
    static Vector3 Centre(BuildingGenerator building, int x, int y, int z) => building.Chunks[0].WorldPosition(building.GetIndex(x, y, z));

    /// <summary>
    /// Breaks one level cell by cell, in rows along x, and spares the first cells of the count.
    /// With 4 by 4 cells and 2 left, (0, 0) and (1, 0) stay and the hits run from (2, 0) to (3, 3).
    /// No step comes in between, so the first chunk is not split before the level is cut.
    /// </summary>
    static void CutLevel(BuildingGenerator building, int level, int leaving)
    {
        for (var cell = leaving; cell < building.sizeX * building.sizeZ; cell++)
            building.Chunks[0].DamageVoxel(Centre(building, cell % building.sizeX, level, cell / building.sizeX), Vector3.Zero, 1f, 20f);
    }

    BuildingGenerator Put(int width, int depth, int storeys) =>
        site.Put(new(BuildingStyles.BrickFlats, default, width, depth, storeys, Facing.South));
}
