/*
 * Checks the state that a city keeps or resets when it is entered, and what its helpers do over
 * time. EnterCity starts play, and a second call acts as a new start. The chosen city, the volume
 * profile and the shader value are static, so the tests read them directly.
 */
using Kestrune.Content.Cities;
using Kestrune.World;
using Kestrune.World.Terrain;

namespace Kestrune.Tests.Game.World;

public sealed class CityTests
{
    [Fact]
    public void A_city_can_be_chosen_only_in_play_and_then_stays_chosen()
    {
        using var game = new TestGame();
        // This choice comes before play has begun and must be ignored, so the default terrain is
        // loaded.
        CityController.SetActiveCity(CityCatalogue.Ironside.Data);
        game.EnterCity();
        Assert.Same(CityCatalogue.Default.Data.TerrainData.Value, TerrainSpawner.Instance!.saveFile);

        CityController.SetActiveCity(CityCatalogue.Highcombe.Data);
        game.SwitchTo(SceneController.SceneName.Menu);
        game.EnterCity();
        Assert.Same(CityCatalogue.Highcombe.Data.TerrainData.Value, TerrainSpawner.Instance.saveFile);
    }

    [Fact]
    public void A_new_start_takes_off_the_thermal_lens_and_what_falls_off_the_map_is_destroyed()
    {
        using var game = new TestGame();
        game.EnterCity();
        CityController.SetVolumeProfile(VolumeProfileType.Thermal);
        // A value outside the enum must leave the thermal profile in force.
        CityController.SetVolumeProfile((VolumeProfileType)7);
        Assert.Equal((true, 1f), (PostVolume.CurrentProfile.ColourCurves, NamedValues.Global["_ThermalVision"].X));
        game.EnterCity();
        Assert.Equal((false, 0f), (PostVolume.CurrentProfile.ColourCurves, NamedValues.Global["_ThermalVision"].X));

        var body = game.Add(new Body(), new(320f, 0f, 0f));
        // The collider sits on a child, so the whole falling object has to be recognised from its
        // part.
        body.SceneObject.AddChild("Shape").Add(new SphereCollider());
        game.RunUntil(() => !body.Exists());
    }

    [Theory]
    [InlineData(11, 30, "Oak")]
    [InlineData(12, 1, "Fir")]
    public void Trees_of_the_season_come_a_batch_a_frame(int month, int day, string expected)
    {
        using var game = new TestGame(new() { Date = new(2030, month, day) });
        game.Add(new TreeSpawner { treeObjects = [new("Oak", _ => { })], christmasTree = new("Fir", _ => { }), treePositions = [.. new Vector3[12]] });
        // Twelve trees come in batches of five, so the last batch has two, and the fourth frame
        // shows that no more follow.
        foreach (var standing in (int[])[5, 10, 12, 12])
        {
            game.Step();
            Assert.Equal(standing, SceneLoader.Roots.Count(root => root.SceneObject.Name == expected));
        }
    }
}
