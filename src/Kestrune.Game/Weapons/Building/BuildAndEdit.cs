
namespace Kestrune.Weapons.Building;

/// <summary>A piece that the player places by hand. While its definition is selected, time stands still.</summary>
public class BuildAndEdit : Weapon, IWeaponUISelected, IWeaponSelected, IOnStaticResetCallback
{
    public static bool IsBuildingAndEditingEnabled { get; private set; }

    public void OnWeaponUISelected() => (Time.Scale, IsBuildingAndEditingEnabled) = (0f, true);

    public void OnWeaponUIDeselected()
    {
        (Time.Scale, IsBuildingAndEditingEnabled) = (1f, false);
        UICity.HideBuildAndEditRadialMenu();
        InputController.Instance?.ClearSelectedBuildAndEditObject();
    }

    public void OnWeaponSelected() => Log.Info($"{SceneObject.Name} : OnWeaponSelected");

    public void OnWeaponDeselected() => Log.Info($"{SceneObject.Name} : OnWeaponDeselected");

    public override void OnInitialiseWeapon(RaycastHit hit)
    {
        Transform.Position = hit.Point;
        UICity.ShowBuildAndEditRadialMenu(Transform);
        InputController.Instance?.SelectBuildAndEditObject(this);
        base.OnInitialiseWeapon(hit);
    }

    /// <summary>Placing it was all there was to do.</summary>
    public override void OnUseWeapon() { }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (UICity.GetBuildAndEditFollowTarget(out var followed) && followed == Transform)
            UICity.HideBuildAndEditRadialMenu();
    }

    [OnLaunch]
    static void OnStaticResetCallback() => IsBuildingAndEditingEnabled = false;
}

/// <summary>A cube, for walls and towers.</summary>
public sealed class Block : BuildAndEdit;

/// <summary>A long board, for bridges and see-saws.</summary>
public sealed class Plank : BuildAndEdit;

/// <summary>A ramp.</summary>
public sealed class Wedge : BuildAndEdit;
