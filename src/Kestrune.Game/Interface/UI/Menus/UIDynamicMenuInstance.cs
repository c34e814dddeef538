/*
 * Runs _onStart when the menu starts and, on destruction, frees its name so that it can be opened
 * again, unless it was an extra copy.
 */
namespace Kestrune.Interface.UI.Menus;

/// <summary>The root of one open pop-up menu.</summary>
public sealed class UIDynamicMenuInstance : Component
{
    public Action? _onStart;

    internal bool _thisIsExtraCopy;

    public static void HideMenu(UIDynamicMenuInstance instance) => instance.SceneObject.Destroy();

    protected override void OnStart() => _onStart?.Invoke();

    protected override void OnDestroy()
    {
        if (!_thisIsExtraCopy)
            UIDynamicMenuController.Forget(this);
    }
}
