using Kestrune.Content.Audio;
using Kestrune.Content.Scenes;
using Kestrune.Content.Vehicles;
using Kestrune.Tests.Game.World;
using Kestrune.Traffic.AI.Controllers;
using Kestrune.Vehicles;
using Kestrune.World.Terrain;

namespace Kestrune.Tests.Game.Traffic;

/// <summary>A few roads with real lanes, signals and signs, and no traffic but what a test puts there.</summary>
static class SmallTown
{
    /// <summary>A road from west to east along z = 20, which has a side road from the south at x = 20.</summary>
    public const string SideRoad = "ssss/..s./..s.";

    /// <summary>The same with a fourth arm, and so with signals.</summary>
    public const string Crossroads = "..s./ssss/..s./..s.";

    public const float North = 0f, East = 90f, South = 180f, West = -90f;

    public static TerrainSpawner BuildTown(this TestGame game, string map)
    {
        DestructionManagers.Add();
        CityView.Rig.Create();
        SceneAudio.BuildForCity();
        VehicleManagers.Add();
        var ground = game.BuildGround(SmallGround.Layout(map), realLanes: true);
        game.View(new(0f, 0f, 0f), zoom: 200f);
        return ground;
    }

    public static VehicleStateController Drive(float x, float z, float heading, Template<Vehicle>? template = null) =>
        (template ?? VehicleTemplates.Saloon).Create(new(x, 0.05f, z), Quaternion.Yaw(heading)).Require<VehicleStateController>();
}
