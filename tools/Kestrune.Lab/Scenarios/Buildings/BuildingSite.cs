/*
 * Loads a bare scene of ground, camera, sun and managers for trying buildings on. The constructor
 * has to finish before Put, which hangs each building on the BuildingManager instance, or Look,
 * which moves the camera found there.
 */
using Kestrune.Content.Buildings;
using Kestrune.Content.Modelling;
using Kestrune.Content.Scenes;
using Kestrune.World.Buildings;

namespace Kestrune.Lab.Scenarios.Buildings;

/// <summary>Level ground with nothing on it but the buildings that a scenario or a test puts up.</summary>
public sealed class BuildingSite
{
    /// <summary>
    /// The box is 10 high around y = -5, so its top lies at y = 0. These stay above Ground, since
    /// static fields are set in textual order and its lambda reads them.
    /// </summary>
    static readonly Vector3 Centre = new(0f, -5f, 0f), Size = new(900f, 10f, 900f);
    static readonly Model Ground = new("Site", m => m.Box(Centre, Size, Colour.Hex(0x5F6B55)));

    readonly Camera camera;

    public BuildingSite(GameDriver game)
    {
        game.Load(new("building-site", Build));
        game.Step();
        camera = game.Find<Camera>();
    }

    public BuildingGenerator Put(BuildingPlot plot)
    {
        var building = plot.AddTo(BuildingManager.Instance!.SceneObject);
        building.Initialise();
        return building;
    }

    public void Look(Vector3 from, Vector3 at) => camera.Transform.SetPose(from, Quaternion.LookAlong(at - from));

    static void Build()
    {
        var ground = new SceneObject("Ground") { Layer = LayerData.GroundLayer };
        Ground.AddTo(ground).CastsShadows = false;
        // The same box as the model, so that what is hit matches what is seen.
        ground.Add(new BoxCollider { Centre = Centre, Size = Size });
        new SceneObject("Camera").Add(new Camera { FieldOfView = 45f });
        new SceneObject("Sun").Add<Sun>().Transform.Rotation = Quaternion.Euler(48f, -35f, 0f);
        DestructionManagers.Add();
        CityBuildings.AddManagers();
    }
}
