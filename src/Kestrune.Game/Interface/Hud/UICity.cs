/*
 * Switches the play screen between layouts by fading groups of controls in and out, and opens or
 * hides the radial build menu. SetLayout records which controls are wanted, lets SwitchTo pick the
 * target layout, and starts a fade. OnUpdate then carries that fade on frame by frame, and only
 * when it is complete does the current layout become the target. Weapon events feed into the same
 * path through SetLayout.
 */
using Kestrune.Interface.BuildMenu;
using Kestrune.Interface.UI.Orbital;
using Kestrune.Weapons;
using Kestrune.Weapons.Building;

namespace Kestrune.Interface.Hud;

/// <summary>The play screen's layouts, and the cross-fade of its groups from one to the next.</summary>
public sealed class UICity : Component
{
    /// <summary>
    /// A whole fade takes half a second, as the transition runs from 0 to 1 at 2 a second.
    /// </summary>
    const float FadePerSecond = 2f;

    public required CanvasGroup[] _objectsToFade;
    public required UIButtonSetCamera _uiHideButton;
    public required CanvasGroup _shootUI, _orbitalShipUI;
    public required SceneObject _shootButton, _shootSecondaryButton, _rightJoystick;
    public required Template<UIBuildAndEditRadialMenu> _uiBuildAndEditRadialMenuTemplate;

    /// <summary>
    /// Set only while the current layout is not Hide, so it never holds Hide, and SwitchTo calls
    /// itself once at most.
    /// </summary>
    UILayout _previousHiddenLayout;
    float _transition;
    /// <summary>
    /// The three control flags last from one SetLayout call to the next; ChooseControls reads them
    /// during the fade.
    /// </summary>
    bool fading, _showSecondJoystick, _showPrimaryShoot, _showSecondaryShoot;

    /// <summary>Which groups show.</summary>
    public enum UILayout
    {
        Default,
        Hide,
        Crosshair,
        Free,
        Orbital,
        Joystick_Only,
    }

    /// <summary>
    /// The getter gives null once the component no longer exists, so callers need only a null
    /// check.
    /// </summary>
    public static UICity? instance { get => field.Exists() ? field : null; private set; }

    public static bool instanceExists => instance is not null;

    /// <summary>
    /// Trails targetLayout until a fade is complete, and is set to Free when Crosshair or Orbital
    /// is asked for.
    /// </summary>
    public UILayout currentLayout { get; private set; }

    public UILayout targetLayout { get; private set; }

    bool ShowsControlsOnly => targetLayout is UILayout.Crosshair or UILayout.Joystick_Only;

    /// <summary>Opens the radial menu on its main page; the first request makes it.</summary>
    public static void ShowBuildAndEditRadialMenu(Transform target)
    {
        if (instance is null)
            return;
        var menu = UIBuildAndEditRadialMenu.Instance ?? instance._uiBuildAndEditRadialMenuTemplate.Create(instance.Transform);
        menu.ShowMainMenu();
        menu.UIFollow3d.ShowUI();
        menu.UIFollow3d.SetFollowTarget(target);
    }

    public static void HideBuildAndEditRadialMenu()
    {
        UIFollow3d.Instance?.HideUI();
        UIFollow3d.Instance?.SetFollowTarget(null);
        BuildAndEditRadialMenuBehaviour.HideOffsetMagnifiedView();
    }

    /// <summary>False until the radial menu has been made; after that its target may still be none.</summary>
    public static bool GetBuildAndEditFollowTarget(out Transform? target)
    {
        target = UIFollow3d.Instance?.GetFollowTarget();
        return UIFollow3d.InstanceExists;
    }

    public static bool HasBuildAndEditFollowTarget() => GetBuildAndEditFollowTarget(out var target) && target.Exists();

    public bool TransitionComplete() => !fading;

    public void SetLayout(UILayout layout, bool showSecondJoystick = false, bool showPrimaryShoot = false, bool showSecondaryShoot = false)
    {
        // While this is set the request is dropped, not queued, and the flags keep their old
        // values.
        if (WeaponController.SpawningSecretWeapon)
            return;
        (_showSecondJoystick, _showPrimaryShoot, _showSecondaryShoot) = (showSecondJoystick, showPrimaryShoot, showSecondaryShoot);
        // Starts afresh even in the middle of a fade; Fade keeps the groups from jumping back.
        _transition = 0f;
        SwitchTo(layout);

        // A fade that is called back to where it began still has to undo what it has done.
        fading |= currentLayout != targetLayout;
        ColourController.Paint(_uiHideButton.image, _uiHideButton.icon, _uiHideButton.flourish, selected: targetLayout == UILayout.Hide);
    }

    /// <summary>
    /// Lasts until ChooseControls next runs, which decides on this button again.
    /// </summary>
    public void HideSecondaryShoot() => _shootSecondaryButton.SetActive(false);

    protected override void OnCreate() => instance = this;

    protected override void OnEnable()
    {
        WeaponController.onControllableWeaponUsedE += ControllableWeaponUsed;
        WeaponController.onControllableWeaponRemovedE += ControllableWeaponRemoved;
    }

    protected override void OnDisable()
    {
        WeaponController.onControllableWeaponUsedE -= ControllableWeaponUsed;
        WeaponController.onControllableWeaponRemovedE -= ControllableWeaponRemoved;
    }

    protected override void OnUpdate()
    {
        if (!fading)
            return;
        // Unscaled time keeps the fade running when game time is slowed or stopped, and the clamp
        // lets it end at exactly 1.
        _transition = Scalar.Clamp01(_transition + FadePerSecond * Time.UnscaledDelta);
        if (ShowsControlsOnly)
            ChooseControls();

        var hideButtonShows = targetLayout is UILayout.Default or UILayout.Hide or UILayout.Free;
        // Stops taking input from the first frame of the fade, rather than while it is still
        // fading out.
        if (!hideButtonShows)
            _uiHideButton.canvasGroup.Interactable = _uiHideButton.canvasGroup.BlocksPointer = false;
        foreach (var group in _objectsToFade)
            Fade(group, targetLayout is UILayout.Default or UILayout.Free);
        Fade(_uiHideButton.canvasGroup, hideButtonShows);
        Fade(_shootUI, ShowsControlsOnly || targetLayout == UILayout.Free);
        Fade(_orbitalShipUI, targetLayout == UILayout.Orbital);
        if (_transition < 1f)
            return;
        (currentLayout, fading) = (targetLayout, false);
        if (currentLayout == UILayout.Orbital)
            _orbitalShipUI.Get<UIOrbital>()?.ResetFill();
    }

    [OnLaunch]
    static void ResetStatics() => instance = null;

    void ControllableWeaponUsed()
    {
        // With no camera control the comparison also holds, so the crosshair layout is set then
        // too.
        if (CameraControl.Instance?.cameraType != CameraControl.CameraType.OrbitalShip)
            SetLayout(UILayout.Crosshair, true, true, true);
    }

    void ControllableWeaponRemoved() => SetLayout(UILayout.Default);

    void SwitchTo(UILayout layout)
    {
        switch (layout)
        {
            case UILayout.Default:
            // Asking again for Free or Joystick_Only while it is current leads back to Default;
            // from another layout, the last case takes it.
            case UILayout.Free or UILayout.Joystick_Only when currentLayout == layout:
                SetDefault(resetCamera: true);
                break;
            case UILayout.Hide when currentLayout != UILayout.Hide:
                (_previousHiddenLayout, targetLayout) = (currentLayout, layout);
                break;
            // Hide works as a toggle: asked for while current, it brings back the layout before
            // it. For Default the camera is left as it is, whereas SwitchTo would reset it.
            case UILayout.Hide when _previousHiddenLayout == UILayout.Default:
                SetDefault(resetCamera: false);
                break;
            case UILayout.Hide:
                SwitchTo(_previousHiddenLayout);
                break;
            case UILayout.Crosshair or UILayout.Orbital:
                // Coming from another layout makes the fade run, and choose the controls afresh, even if this one is showing.
                (currentLayout, targetLayout) = (UILayout.Free, layout);
                break;
            default:
                targetLayout = layout;
                break;
        }
    }

    void SetDefault(bool resetCamera)
    {
        targetLayout = UILayout.Default;
        VehicleTakeOver.ClearSelection();
        if (resetCamera)
            CameraControl.Instance?.SetDefaultCamera(setCameraZoom: false);
    }

    void ChooseControls()
    {
        var weapon = WeaponController.SelectedWeaponSpawner;
        // The selected weapon's own setting comes before the flag, which counts only when no
        // weapon gives one. The primary button follows its flag alone.
        _rightJoystick.SetActive(weapon?.showRightJoystick ?? _showSecondJoystick);
        _shootButton.SetActive(_showPrimaryShoot);
        _shootSecondaryButton.SetActive(weapon?.showSecondaryWeapon ?? _showSecondaryShoot);
    }

    /// <summary>A group that is already further along than the fade waits for it, so that an interrupted fade never flashes.</summary>
    void Fade(CanvasGroup group, bool shows)
    {
        // A group at 0.6 that is to show stays there until the transition passes 0.6, then rises
        // with it; one at 0.3 that is to go waits until the transition passes 0.7.
        group.Alpha = shows ? MathF.Max(group.Alpha, _transition) : MathF.Min(group.Alpha, 1f - _transition);
        if (_transition >= 1f)
            group.SetVisibility(shows);
    }
}
