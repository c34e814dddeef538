namespace Kestrune.Services.Progress.Views;

/// <summary>Shows the identifier of this installation.</summary>
public sealed class UIGrabUser : Component
{
    public required Label userIdText;

    protected override void OnStart() => userIdText.Text = $"id: {Application.Device.UniqueIdentifier}";
}
