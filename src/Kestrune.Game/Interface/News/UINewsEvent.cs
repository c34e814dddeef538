namespace Kestrune.Interface.News;

/// <summary>The feed panel: the latest posts, newest last, and a count of those that came while it was closed.</summary>
public sealed class UINewsEvent : Component
{
    public static UINewsEvent? instance;

    public required Template<UINewsEventContent> _newsEvent;
    public required ScrollView scrollRect;

    /// <summary>The feed's body, which is open while it can be seen.</summary>
    public required CanvasGroup scrollCG;

    /// <summary>The unread badge.</summary>
    public required CanvasGroup notificationCG;

    public required Label notificationText;

    /// <summary>Shown until the first post.</summary>
    public required SceneObject recentWhistles;

    public int notificationCount { get; private set; }

    public Transform contentPanel => scrollRect.Content.Transform;

    /// <summary>A post whose text is empty in this language is dropped.</summary>
    public void SubmitMessage(Whistle post)
    {
        if (LocalisationController.Instance?.GetText(post.Key) is "")
            return;
        recentWhistles.SetActive(false);
        var entry = contentPanel.ChildCount < NewsController.instance?._numberOfWhistlesToRetainOnUI
            ? _newsEvent.Create(contentPanel)
            : contentPanel.Children[0].SceneObject.Require<UINewsEventContent>();
        entry.Transform.SiblingIndex = int.MaxValue;
        entry.PopulateNewsContent(post);
        SetUnread(scrollCG.Alpha != 0f ? 0 : notificationCount + 1);
        StartRoutine(ScrollToNewest());
    }

    public void ToggleBody(bool isOn)
    {
        (scrollCG.Alpha, scrollCG.BlocksPointer) = (isOn ? 1f : 0f, isOn);
        SetUnread(0);
        UIDynamicDeviceModeQuarnell.instance?.TogglePortraitRightBottom(isOn);
        StartRoutine(ScrollToNewest());
    }

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    void SetUnread(int count)
    {
        notificationCount = count;
        notificationText.Text = count > 99 ? "99+" : count.ToString();
        notificationCG.Alpha = count > 0 ? 1f : 0f;
    }

    /// <summary>The new entry has a height only once the frame has been laid out.</summary>
    IEnumerator<Wait> ScrollToNewest()
    {
        yield return PhysicsUtility.EndOfFrameWait;
        scrollRect.VerticalPosition = 0f;
    }
}
