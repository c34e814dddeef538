namespace Kestrune.Vehicles.Armament;

/// <summary>An engine with a shell gun in a turret, and a second weapon.</summary>
public interface ITurretEngine
{
    Gunner Gunner { get; }

    /// <summary>Called in every frame for which the button is held.</summary>
    void ShootSecondaryWeapon();
}
