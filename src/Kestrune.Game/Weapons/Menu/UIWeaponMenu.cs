using Kestrune.Services.Progress;

namespace Kestrune.Weapons.Menu;

/// <summary>Builds the weapon buttons and variant rows from the definitions, and keeps one row, one highlight and the locks in step.</summary>
public sealed class UIWeaponMenu : Component
{
    const float PanelCheckInterval = 0.1f;

    public required IReadOnlyList<WeaponSpawner> spawnerObjects;
    public required IReadOnlyList<WeaponCategories> weaponCategories;
    public required Template<UIToggleSetWeapon> buttonWeaponObj;
    public required Template<UIToggleSetWeaponVariant> buttonWeaponVariantObj;
    public required ToggleGroup weaponGroup, variantToggleGroup;
    public required Transform variantTransform;
    public required ScaleTween variantTweenManager;
    public Template? spacerObj;

    /// <summary>Shown, by its scale, for a weapon that offers options.</summary>
    public Transform? _weaponCustomisation;

    /// <summary>The category that is on.</summary>
    public UIToggleTriggerTween? primaryWeaponToggleTween;

    /// <summary>The weapon button last chosen.</summary>
    public UIToggleSetWeapon? setWeapon;

    readonly List<UIToggleSetWeapon> weapons = [];
    UIToggleSetWeapon? _currentWeaponImage;
    Tween? _currentTween, _nextTween;
    bool weaponsGenerated;

    public static UIWeaponMenu? instance { get => field.Exists() ? field : null; private set; }

    public static bool PipUnlocked(WeaponSpawner definition) => definition.unlockType switch
    {
        UnlockType.None or UnlockType.Rewarded => true,
        UnlockType.Level => (LevelController.Instance?.GetCurrentLevel() ?? 1) >= definition.levelRequired,
        UnlockType.Achievement => definition.achievement is { } achievement && AchievementsController.GetUnlockStatus(achievement),
        _ => false,
    };

    /// <summary>Builds the menu, the first time that it is called.</summary>
    public void GenerateWeapons()
    {
        if (weaponsGenerated)
            return;
        weaponsGenerated = true;
        if (spawnerObjects.Count == 0)
            Log.Error("Spawner Objects Length == 0 - Populate from Content/Weapons");
        PositionList();
        GenerateWeaponButtons();
        UpdatePips();
        _currentTween?.TriggerTransition(close: false);
    }

    /// <summary>Opens a category panel in place of the open one, as soon as that has stopped moving.</summary>
    public void ShowWeaponMenu(Tween tween)
    {
        if (_currentTween?.CheckIdle() == false)
        {
            _nextTween = tween;
            return;
        }

        PaintPanel(tween, selected: true);
        if (_currentTween?.CheckOpen() == true)
        {
            PaintPanel(_currentTween, selected: false);
            _currentTween.TriggerTransition(close: true);
        }

        tween.TriggerTransition(close: false);
        (_currentTween, _nextTween) = (tween, _nextTween == tween ? null : _nextTween);
    }

    public void SetCurrentTween(Tween tween) => _currentTween = tween;

    public void SetVariants(UIToggleSetWeapon parent)
    {
        setWeapon = parent;
        foreach (var shown in variantTweenManager.objectsToTween)
            shown.SceneObject.SetActive(false);
        AnimateRow(parent, close: false);
    }

    public void CloseChildVariantTween()
    {
        if (setWeapon is not { childVariants.Count: > 0 })
            return;
        setWeapon.toggle.IsOn = false;
        AnimateRow(setWeapon, close: true);
    }

    /// <summary>Moves the highlight to a button, or takes it off one that has gone off.</summary>
    public void SelectedWeaponIcon(UIToggleSetWeapon image, WeaponSpawner spawner, bool variantTriggered, bool masterOverride, bool isUnlocked)
    {
        if (!masterOverride)
            _currentWeaponImage?.SetToggleSetActive(false);
        _currentWeaponImage = masterOverride || image != _currentWeaponImage ? image : null;
        _currentWeaponImage?.SetToggleSetActive(true);
        if (_currentWeaponImage is null)
            _weaponCustomisation?.LocalScale = Vector3.Zero;
        else if (!variantTriggered)
            _weaponCustomisation?.LocalScale = isUnlocked && spawner.customisationOptions.Count > 0 ? Vector3.One : Vector3.Zero;
    }

    /// <summary>Brings every pip, and every lock with it, up to date.</summary>
    public void UpdatePips()
    {
        foreach (var button in weapons)
        {
            button.SetAchievementStatus();
            foreach (var (index, variant) in button.childVariants.Index())
            {
                button.SetPip(index, PipUnlocked(variant.spawner));
                variant.SetAchievementStatus();
            }
        }
    }

    protected override void OnStart()
    {
        instance = this;
        CallLater(CheckTweens, PanelCheckInterval, PanelCheckInterval);
    }

    protected override void OnEnable()
    {
        AchievementsController.onAchievementCompletedE += UpdatePips;
        LevelController.onLevelAchievedHandlerE += UpdatePips;
    }

    protected override void OnDisable()
    {
        AchievementsController.onAchievementCompletedE -= UpdatePips;
        LevelController.onLevelAchievedHandlerE -= UpdatePips;
    }

    static void PaintPanel(Tween panel, bool selected)
    {
        var icon = panel.Transform.Children is [var first, ..] ? first.SceneObject.Get<Image>() : null;
        ColourController.Paint(panel.Get<Image>(), icon, null, selected);
    }

    [OnLaunch]
    static void ResetStatics() => instance = null;

    void UpdatePips(Achievement completed) => UpdatePips();

    void CheckTweens()
    {
        if (_nextTween is not null)
            ShowWeaponMenu(_nextTween);
    }

    // Whatever the manager was doing is given up: a request that it dropped would leave a row on the screen with its weapon off.
    void AnimateRow(UIToggleSetWeapon parent, bool close)
    {
        var manager = variantTweenManager;
        (manager.objectsToTween, manager.scaleIn, manager.currentState) = (parent.scaleTween.objectsToTween, close, Tween.CurrentState.Idle);
        manager.TriggerTransition(close);
    }

    /// <summary>The definitions that ask for a place come first, by their order; the rest keep theirs.</summary>
    void PositionList() => spawnerObjects = [.. spawnerObjects.OrderBy(weapon => weapon.overrideOrdering ? weapon.order : long.MaxValue)];

    void GenerateWeaponButtons()
    {
        foreach (var panel in weaponCategories)
        {
            AddSpacers(panel.container, panel.preSpacers);
            GeneratePrimaryButtons(panel);
            if (!ScreenOrientationListener.IsPortrait())
                AddSpacers(panel.container, panel.postSpacers);
        }
    }

    /// <summary>A button for each weapon of the panel's category that is no variant and is shown.</summary>
    void GeneratePrimaryButtons(WeaponCategories panel) =>
        panel.tween.objectsToTween = [.. spawnerObjects
            .Where(weapon => weapon is { status: WeaponSpawner.WeaponStatus.Primary, showInUI: true } && weapon.category == panel.weaponCategory)
            .Select(weapon => GenerateButton(weapon, panel.container).Transform)];

    void AddSpacers(Transform container, int count)
    {
        for (var i = 0; i < count && spacerObj?.CreateObject(container) is { } spacer; i++)
        {
            spacer.SetActive(!ScreenOrientationListener.IsPortrait());
            UIDynamicDeviceModeQuarnell.instance?.rectSubGroupGridLayoutSpacers.Add(spacer);
        }
    }

    UIToggleSetWeapon GenerateButton(WeaponSpawner weapon, Transform container)
    {
        var button = buttonWeaponObj.CreateInactive(container).Require<UIToggleSetWeapon>();
        button.SceneObject.Name = weapon.WeaponName;
        button.Present(weapon, weaponGroup);
        if (weapon.variants.Count > 0)
            button.childVariants.AddRange(weapon.variants.Prepend(weapon).Select(variant => Spawn(variant, button)));
        button.scaleTween.objectsToTween = [.. button.childVariants.Select(variant => variant.Transform)];
        weapons.Add(button);
        return button;
    }

    UIToggleSetWeaponVariant Spawn(WeaponSpawner variant, UIToggleSetWeapon parent)
    {
        var toggle = buttonWeaponVariantObj.CreateInactive(variantTransform).Require<UIToggleSetWeaponVariant>();
        (toggle.SceneObject.Name, toggle.parentWeaponToggle) = (variant.Name, parent);
        ConfigureSpawn(toggle, variant);
        return toggle;
    }

    /// <summary>Makes a new toggle of a row stand for its definition, in the row's group and hidden until the row opens.</summary>
    void ConfigureSpawn(UIToggleSetWeaponVariant toggle, WeaponSpawner variant) => toggle.Present(variant, variantToggleGroup);

    /// <summary>A category's panel: the parent of its buttons, the tween that shows them, and the spacers before and after.</summary>
    public sealed record WeaponCategories(
        WeaponSpawner.WeaponCategory weaponCategory, ScaleTween tween, Transform container, int preSpacers = 0, int postSpacers = 0);
}
