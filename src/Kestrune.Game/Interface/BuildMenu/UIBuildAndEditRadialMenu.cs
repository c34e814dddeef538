
namespace Kestrune.Interface.BuildMenu;

/// <summary>The ring of buttons round the picked building piece.</summary>
public sealed class UIBuildAndEditRadialMenu : Singleton<UIBuildAndEditRadialMenu>
{
    public MenuItem[] _menuItems = [];

    /// <summary>The question before a delete, which gives way to any page.</summary>
    public SceneObject? _questionPage;

    /// <summary>Its pages.</summary>
    public enum Menu { MainMenu, Move, Rotate }

    public Menu CurrentMenu { get; private set; }

    public UIFollow3d UIFollow3d => Require<UIFollow3d>();

    public void ShowMainMenu() => ShowMenu(Menu.MainMenu);

    public void ShowMoveMenu() => ShowMenu(Menu.Move);

    public void ShowRotateMenu() => ShowMenu(Menu.Rotate);

    public void ShowMenu(Menu menu)
    {
        _questionPage?.SetActive(false);
        foreach (var (page, menuItem) in _menuItems)
        {
            page.SetActive(menuItem == menu);
            if (menuItem == menu)
                CurrentMenu = menu;
        }
    }

    public void OnUserConfirmedDelete()
    {
        InputController.Instance?.DeleteBuildAndEditObject();
        UICity.HideBuildAndEditRadialMenu();
    }

    public void OnUserClickedClose()
    {
        InputController.Instance?.ClearSelectedBuildAndEditObject();
        UICity.HideBuildAndEditRadialMenu();
    }

    protected override void OnCreate() => Initialise();

    // Closed on its move or turn page, it would go on taking the drags that pan the camera.
    protected override void OnDisable() => CurrentMenu = Menu.MainMenu;

    /// <summary>A page and the object that shows it.</summary>
    public readonly record struct MenuItem(SceneObject page, Menu menuItem);
}
