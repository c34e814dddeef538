/*
 * Opens menus and records each open one by name, so that a second copy is destroyed as soon as it
 * is made.
 */
namespace Kestrune.Interface.UI.Menus;

/// <summary>Opens pop-up menus from their templates, and keeps to one copy of each.</summary>
public sealed class UIDynamicMenuController : Component
{
    /// <summary>
    /// Filled with the names of scene objects but searched by template name, so a created menu must
    /// bear its template's name.
    /// </summary>
    static readonly HashSet<string> _dynamicMenuNames = [];

    public static UIDynamicMenuController? controller { get; private set; }

    public static bool IsOpen(Template<UIDynamicMenuInstance> menu) => _dynamicMenuNames.Contains(menu.Name);

    public static void ShowMenu(Template<UIDynamicMenuInstance> menu, Transform parent) => EnforceOneInstance(menu.Create(parent));

    internal static void Forget(UIDynamicMenuInstance menuInstance) => _dynamicMenuNames.Remove(menuInstance.SceneObject.Name);

    protected override void OnCreate()
    {
        if (controller.Exists())
        {
            SceneObject.Destroy();
            return;
        }

        controller = this;
        SceneObject.KeepAcrossScenes();
    }

    static void EnforceOneInstance(UIDynamicMenuInstance menuInstance)
    {
        if (_dynamicMenuNames.Add(menuInstance.SceneObject.Name))
            return;
        // Must be set before Destroy, or the copy's OnDestroy would forget the menu that is still
        // open.
        menuInstance._thisIsExtraCopy = true;
        menuInstance.SceneObject.Destroy();
    }

    [OnLaunch]
    static void ResetStatics()
    {
        controller = null;
        _dynamicMenuNames.Clear();
    }
}
