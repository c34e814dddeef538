using Kestrune.Content.Cities;
using Kestrune.Content.Cities.Planning;
using Kestrune.Content.Scenes;
using Kestrune.World;
using Kestrune.World.Buildings;

namespace Kestrune.Lab.Driving;

/// <summary>Getting into the city and looking about.</summary>
public static class CityVisit
{
    /// <summary>The height of the ground's collider; not a number off the map.</summary>
    public static float GroundHeight(Vector3 point) =>
        PhysicsWorld.Raycast(new(point.WithY(100f), Vector3.Down), out var hit, 200f, 1 << LayerData.GroundLayer) ? hit.Point.Y : float.NaN;

    extension(GameDriver game)
    {
        /// <summary>Goes through the real switch, from the menu if no scene is open, until the view is uncovered.</summary>
        public void SwitchTo(SceneController.SceneName scene)
        {
            if (!SceneController.InstanceExists)
                game.Load(MenuScene.Definition);
            SceneController.Instance!.LoadScene(scene);
            game.FinishSwitch();
        }

        public void EnterCity() => game.SwitchTo(SceneController.SceneName.Game);

        /// <summary>Enters a city and waits until its last building and tree stand.</summary>
        public void EnterBuiltCity(CityPlan? city = null)
        {
            city ??= CityCatalogue.Default;
            if (!CityController.InstanceExists && city != CityCatalogue.Default)
                game.EnterCity();
            CityController.SetActiveCity(city.Data);
            game.EnterCity();
            game.WaitUntilBuilt();
        }

        /// <summary>Buildings and trees go on appearing for a while after the view is uncovered.</summary>
        public void WaitUntilBuilt()
        {
            game.RunUntil(() => SceneLoader.FindAll<BuildingGenerator>().TrueForAll(building => building.buildingBlocks.Length > 0));
            game.RunUntil(() => SceneLoader.FindAll<TreeSpawner>().TrueForAll(trees => trees.IsDone));
        }

        /// <summary>Runs until the switch under way has uncovered the view.</summary>
        public void FinishSwitch() => game.RunUntil(() => !SceneController.Instance!.loadScene, seconds: 20f);

        /// <summary>Sends the camera rig to look at a point of the ground, and lets it settle. A yaw of 0 looks along +z.</summary>
        public void View(Vector3 point, float zoom, float yaw = 0f, float? pitch = null)
        {
            CameraControl.Instance!.SetMovePosition(point.WithY(0f));
            CameraControl.SetZoomAmount(zoom);
            CameraControl.SetRotateAmountValue(-yaw);
            CameraControl.SetDefaultPan();
            if (pitch is { } degrees)
                CameraControl.SetPanAmount(degrees);
            game.Run(0.8f);
        }

        /// <summary>The pixel to click for a point of the world.</summary>
        public Vector2 OnScreen(Vector3 point) => Camera.Main!.WorldToScreenPoint(point).AsVector4().AsVector2();
    }
}
