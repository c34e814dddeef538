namespace Kestrune.Interface.Hud;

/// <summary>Fades a list of groups out and in again at the press of its own button.</summary>
public sealed class UIHideElements : Component
{
    const float FadePerSecond = 2f, Margin = 0.0001f;

    public required CanvasGroup[] _objectsToFade;
    public required CanvasGroup _uiHideButton;

    UILayout _currentLayout, _targetLayout;
    float _transition;

    enum UILayout { Default, Hide }

    public static UIHideElements? instance { get => field.Exists() ? field : null; private set; }

    public bool IsInTransition() => _transition is > Margin and < 1f - Margin;

    /// <summary>Index 0 toggles; a request during a fade is dropped.</summary>
    public void SetLayout(int _layoutIndex)
    {
        if (_currentLayout != _targetLayout || _layoutIndex != 0)
            return;
        (_transition, _targetLayout) = (0f, _currentLayout == UILayout.Hide ? UILayout.Default : UILayout.Hide);
        var button = _uiHideButton.Require<UIButton>();
        ColourController.Paint(button.image, button.icon, button.flourish, selected: _targetLayout == UILayout.Hide);
    }

    protected override void OnCreate() => instance = this;

    protected override void OnEnable() => UIButtonHideElements.onButtonPressedE += SetLayout;

    protected override void OnDisable() => UIButtonHideElements.onButtonPressedE -= SetLayout;

    protected override void OnUpdate()
    {
        if (_currentLayout == _targetLayout)
            return;
        _transition = Scalar.Clamp01(_transition + FadePerSecond * Time.UnscaledDelta);
        var shows = _targetLayout == UILayout.Default;
        foreach (var group in _objectsToFade)
            group.Alpha = shows ? _transition : 1f - _transition;

        // A button that was hidden, as it is while the joystick panel shows, fades in with the groups.
        if (shows && _uiHideButton.Alpha < 1f)
            _uiHideButton.Alpha = _transition;
        if (_transition < 1f)
            return;

        foreach (var group in _objectsToFade)
            group.SetVisibility(shows);
        if (shows)
            _uiHideButton.SetVisibility(true);
        (_transition, _currentLayout) = (0f, _targetLayout);
    }

    [OnLaunch]
    static void ResetStatics() => instance = null;
}
