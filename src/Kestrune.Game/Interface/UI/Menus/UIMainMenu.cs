using Kestrune.Services.Adverts;

namespace Kestrune.Interface.UI.Menus;

/// <summary>Starts the main menu up: it shows the version and, after its first frame, asks the data-use question once.</summary>
public sealed class UIMainMenu : Component
{
    public required Label versionText;

    /// <summary>The dialog that asks the data-use question.</summary>
    public Template<UIDynamicMenuInstance>? dataDialogMenuInstance;

    public static UIMainMenu? instance { get => field.Exists() ? field : null; private set; }

    /// <summary>Asks the question unless it has been answered, in which case the adverts start; true asks again all the same.</summary>
    public void ShowDialog(bool overrideShow)
    {
        if (MediationController.controller is not { } adverts)
            return;
        if (ConsentController.HasConsentBeenRequested() && !overrideShow)
            adverts.InitialiseIntegration();
        else if (dataDialogMenuInstance is { } dialog && !UIDynamicMenuController.IsOpen(dialog))
            UIDynamicMenuController.ShowMenu(dialog, Transform.Root);
    }

    protected override void OnCreate()
    {
        instance = this;
        versionText.Text = Application.Version;
    }

    protected override void OnStart() => StartRoutine(AfterFirstFrame());

    [OnLaunch]
    static void ResetStatics() => instance = null;

    IEnumerator<Wait> AfterFirstFrame()
    {
        yield return Wait.EndOfFrame;
        ShowDialog(overrideShow: false);
    }
}
