using Kestrune.Content.Adverts;
using Kestrune.Content.Analytics;
using Kestrune.Content.Interface;
using Kestrune.Content.Progress;
using Kestrune.Content.Services;
using Kestrune.Content.Texts;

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
        new SceneObject("Colours").Add(Theme.NewColourScheme());
        new SceneObject("Localisation").Add(new LocalisationController { _localisedObjects = Languages.Tables });
        ProgressManagers.Add();
        AnalyticsManagers.Add();
        AdvertManagers.Add();
        new SceneObject("Pop-ups").Add<UIDynamicMenuController>();
        new SceneObject("Back").Add<ExitGameSessionOrMenu>();
        PlatformManagers.Add();
    }
}
