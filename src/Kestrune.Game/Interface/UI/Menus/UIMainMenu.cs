namespace Kestrune.Interface.UI.Menus;

/// <summary>Starts the main menu up.</summary>
public sealed class UIMainMenu : Component
{
    public required Label versionText;

    protected override void OnCreate() => versionText.Text = Application.Version;
}
