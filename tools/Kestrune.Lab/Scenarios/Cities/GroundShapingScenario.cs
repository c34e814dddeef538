/*
 * Tests how the terrain deforms, first by single craters and then by steady change. The craters
 * are dug and checked outside the measurement. A routine on the terrain spawner then raises a
 * mound and burns a trench, one step of each per frame, while the measured run waits for it to
 * end. Heights and pictures are taken last.
 */
using Kestrune.Weapons.Damage;
using Kestrune.World.Terrain;

namespace Kestrune.Lab.Scenarios.Cities;

/// <summary>Digs craters in the default city, then reshapes the ground in every frame where four chunks meet.</summary>
public sealed class GroundShapingScenario : Scenario
{
    static readonly Vector3 ChunkCorner = new(-60f, 0f, -60f), Park = new(-150f, 0f, 35f);

    public override string Summary => "Craters, a burnt trench and a rising mound, with the ground remeshed in every frame";

    public override void Play(LabDriver game)
    {
        game.EnterBuiltCity();
        DigCraters(game);

        var shaping = TerrainSpawner.Instance!.StartRoutine(RaiseMoundAndBurnTrench());
        game.Measure(() => game.RunUntil(() => !shaping.IsRunning));
        game.Step(4);
        game.CheckBetween(CityVisit.GroundHeight(ChunkCorner), 23.9, 24.1, "height of the mound");
        game.CheckBetween(CityVisit.GroundHeight(new(-90f, 0f, 0f)), -7, -0.5, "depth of the trench");
        game.View(ChunkCorner + new Vector3(-15f, 0f, 25f), zoom: 120f, yaw: 20f);
        game.Shot("mound-and-trench");
    }

    static IEnumerator<Wait> RaiseMoundAndBurnTrench()
    {
        var white = Texture.FromPixels("White", 4, 4, (_, _) => Colour.White);
        // The trench moves a quarter unit each frame, from x = -120 to -120 + 239 × 0.25 = -60.25.
        // Its depth is checked at x = -90, which it reaches at frame 120.
        for (var frame = 0; frame < 240; frame++)
        {
            yield return Wait.NextFrame;
            DamageBase.DeformMeshTexture(ChunkCorner, white, -0.05f, 0.2f, 12f, 40f, new(64f), groundLevelZero: true);
            DamageBase.DeformMesh(6f, 60f, new(-120f + frame * 0.25f, 0f, 0f), holdToFire: true);
        }
    }

    static void DigCraters(LabDriver game)
    {
        DamageBase.DeformMesh(18f, 220f, Park);
        DamageBase.DeformMesh(8f, 100f, new(-120f, 0f, 30f));
        DamageBase.DeformMesh(5f, 50f, new(-130f, 0f, 3f));
        DamageBase.DeformMesh(20f, 220f, new(-200f, 0f, -294f));
        game.CheckBetween(CityVisit.GroundHeight(Park), -7, -3, "depth of a large crater");
        // Three indices make one triangle. The sum over all chunks caps what the craters may add
        // to the mesh.
        var triangles = TerrainSpawner.Instance!.Chunks.Sum(chunk => chunk.Require<MeshRenderer>().Mesh!.Triangles.Length / 3);
        game.CheckBetween(triangles, 0, 20_000);
        game.View(new(-135f, 0f, 25f), zoom: 70f, yaw: 10f);
        game.Shot("craters");
        game.View(new(-200f, 0f, -294f), zoom: 60f, yaw: 20f, pitch: 20f);
        game.Shot("crater-at-the-edge");
    }
}
