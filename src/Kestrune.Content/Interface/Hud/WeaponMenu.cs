/*
 * Builds the weapon picker: a line of category toggles, a panel of weapons for each category, and
 * a row for variants. A category's toggle triggers the ScaleTween on its panel. The grids and
 * rects also go to the device mode, which places them, and UIWeaponMenu gets the weapons, the
 * panels and the tile templates with which to fill them.
 */
using Kestrune.Weapons;
using Kestrune.Weapons.Menu;
using static Kestrune.Weapons.WeaponSpawner;

namespace Kestrune.Content.Interface.Hud;

/// <summary>The line of categories, with a panel for each one's weapons and the row for variants.</summary>
static class WeaponMenu
{
    const float UnfoldSeconds = 0.12f;

    static readonly (WeaponCategory Category, Sprite Icon, string Key)[] Categories =
    [
        (WeaponCategory.Explosive, Icons.Explosives, "CATEGORY_EXPLOSIVES"),
        (WeaponCategory.Elemental, Icons.Disasters, "CATEGORY_DISASTERS"),
        (WeaponCategory.Special, Icons.Special, "CATEGORY_SPECIAL"),
        (WeaponCategory.Controllable, Icons.Pilot, "CATEGORY_PILOT"),
        (WeaponCategory.SpawnVehicles, Icons.Vehicles, "CATEGORY_VEHICLES"),
        (WeaponCategory.BuildAndEdit, Icons.Build, "CATEGORY_BUILD"),
    ];

    public static void AddTo(AnchoredRect parent, UIDynamicDeviceModeQuarnell mode, IReadOnlyList<WeaponSpawner> weapons)
    {
        var menu = parent.AddChild("Weapons");
        var line = mode.rightGroupGridLayout = AddGrid(menu, "Categories");
        var lineRect = mode.rightGroupRect = line.Require<AnchoredRect>();
        var oneCategory = lineRect.Add(new ToggleGroup());
        lineRect.FitWidth = true;

        List<UIWeaponMenu.WeaponCategories> panels = [];
        // A category without weapons gets neither toggle nor panel; the others keep the order of
        // the table above.
        foreach (var (category, icon, key) in Categories.Where(row => weapons.Any(weapon => weapon.category == row.Category)))
        {
            var panel = AddGrid(menu, $"{category} weapons").SceneObject;
            // The tween sits on the panel's own object, beside its rect and grid, which is why
            // both can be found through it after the loop.
            var tween = panel.Add(new ScaleTween { length = UnfoldSeconds });
            lineRect.AddTileFace($"{category}", icon, key).AsToggle(new UIToggleTriggerTween { scaleTween = tween }, oneCategory);
            panels.Add(new(category, tween, panel.Transform));
        }

        // Both lists follow the order of panels, so the same index means the same category in
        // each.
        mode.rightSubGroupRect = [.. panels.Select(panel => panel.tween.Require<AnchoredRect>())];
        mode.rectSubGroupGridLayout = [.. panels.Select(panel => panel.tween.Require<GridLayout>())];
        var variants = mode.variantsGridLayout = AddGrid(menu, "Variants");
        var row = mode.variantsRect = variants.Require<AnchoredRect>();
        // Comes after the loop because it takes the finished list of panel grids.
        menu.Add(new WeaponPanelWrap { categories = line, panels = mode.rectSubGroupGridLayout, variants = variants });
        // Weapons and variants get separate toggle groups, so choosing a variant does not switch
        // off the chosen weapon.
        menu.Add(new UIWeaponMenu
        {
            spawnerObjects = weapons,
            weaponCategories = panels,
            buttonWeaponObj = WeaponTiles.Weapon,
            buttonWeaponVariantObj = WeaponTiles.Variant,
            weaponGroup = menu.Add(new ToggleGroup()),
            variantToggleGroup = row.Add(new ToggleGroup()),
            variantTransform = row.Transform,
            variantTweenManager = row.Add(new ScaleTween()),
        });
    }

    /// <summary>
    /// Categories, weapons and variants share one cell size, on which HudPlaces also bases the
    /// distance between their lines.
    /// </summary>
    static GridLayout AddGrid(AnchoredRect menu, string name) =>
        menu.AddChild(name).Add(new GridLayout { CellSize = WeaponTiles.Size, ShrinkToFit = true });
}
