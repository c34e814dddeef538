/*
 * Keeps the started buttons in a list, in order of starting, so that a press of Back goes to the
 * last visible one.
 */
namespace Kestrune.Interface.UI.Menus;

/// <summary>Marks the button beside it as one that Back presses; of those visible, the one that started last.</summary>
public sealed class CloseBtn : Component, IOnStaticResetCallback
{
    static readonly List<CloseBtn> _closeBtnList = [];

    CanvasGroup? _canvasGroup;

    public static bool HasActiveCloseBtn => GetCloseBtnClosestToCamera() is not null;

    /// <summary>
    /// With no CanvasGroup above it, a button counts as visible whenever it is active.
    /// </summary>
    bool IsVisible => SceneObject.ActiveInHierarchy && _canvasGroup is not { Alpha: <= 0f };

    public static CloseBtn? GetCloseBtnClosestToCamera() => _closeBtnList.FindLast(static button => button.IsVisible);

    public static void CloseButton() => GetCloseBtnClosestToCamera()?.Get<UIButton>()?.OnButtonPressed();

    protected override void OnStart()
    {
        _canvasGroup = GetInParent<CanvasGroup>();
        _closeBtnList.Add(this);
    }

    protected override void OnUpdate()
    {
        // The first button to take the press spends it for this frame, yet CloseButton presses the
        // last visible one, which may be another.
        if (InputManager.MenuBackBtn.WasPressed && IsVisible && BackPress.TryTakeForPopUp())
            CloseButton();
    }

    protected override void OnDestroy() => _closeBtnList.Remove(this);

    [OnLaunch]
    static void OnStaticResetCallback() => _closeBtnList.Clear();
}
