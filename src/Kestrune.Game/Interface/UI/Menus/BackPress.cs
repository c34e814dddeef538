namespace Kestrune.Interface.UI.Menus;

/// <summary>Sees that one press of Back does one thing: close the top pop-up, else leave a vehicle or weapon, else leave the scene.</summary>
public static class BackPress
{
    static int takenInFrame = -1;

    /// <summary>For whatever Back would end, in a frame step in which it was pressed: true if the press is theirs to act on.</summary>
    public static bool TryTake() => !CloseBtn.HasActiveCloseBtn && TryTakeForPopUp();

    internal static bool TryTakeForPopUp()
    {
        var free = takenInFrame != Time.FrameCount;
        takenInFrame = Time.FrameCount;
        return free;
    }

    [OnLaunch]
    static void ResetStatics() => takenInFrame = -1;
}
