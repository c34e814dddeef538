namespace Kestrune.Content.Scenes;

/// <summary>What both the menu and the game hold, so that either can be opened first. A manager that outlives its scene removes its copies.</summary>
public static class CommonManagers
{
    public static void Add()
    {
        new SceneObject("Graphics").Add(new GraphicsController
        {
            knownDeviceDictionary = DeviceTables.Devices,
            knownManufacturerDictionary = DeviceTables.Manufacturers,
        });
        SceneSwitcher.Template.Create();
        new SceneObject("Input").Add<InputManager>();
        new SceneObject("Orientation").Add<ScreenOrientationListener>();
    }
}
