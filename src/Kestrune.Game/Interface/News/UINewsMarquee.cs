/*
 * Keeps text and visibility apart: a new message does not reveal the window, and hiding it changes
 * only the alpha, so the text stays.
 */
namespace Kestrune.Interface.News;

/// <summary>A small window for one line of text.</summary>
public sealed class UINewsMarquee : Component
{
    public required Label messageText;
    public required CanvasGroup group;

    public static UINewsMarquee? instance { get; private set; }

    public void ShowMessage(string text) => messageText.Text = text;

    public void ShowWindow() => group.Alpha = 1f;

    public void HideWindow() => group.Alpha = 0f;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        // A newer window's reference must survive this one's end.
        if (instance == this)
            instance = null;
    }
}
