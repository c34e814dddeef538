namespace Kestrune.Services.Progress.Views;

/// <summary>The card that tells the player, once in a run, that something could not be saved. Play goes on, and later saves try again.</summary>
public sealed class UISaveNotice : TweenMoveUIRect
{
    public const string TextKey = "SAVE_FAILED";

    protected override void OnUpdate()
    {
        if (SaveFaults.TakeNotice())
            ShowForAWhile();
        base.OnUpdate();
    }
}
