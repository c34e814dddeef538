using Kestrune.Traffic.Disasters;

namespace Kestrune.Weapons.Charges;

/// <summary>Leaves a blast effect at the aimed point and goes; any damage is the effect's doing.</summary>
public sealed class SpawnBlast : Weapon
{
    public required Template blastEffect;

    public override void OnInitialiseWeapon(RaycastHit hit)
    {
        (Transform.Position, Transform.LocalScale) = (hit.Point, Vector3.Zero);
        UpdateBodyPositionAndRotation();
    }

    public override void OnUseWeapon()
    {
        AudioController.PlaySound3DPowerful(InstantiatedAudio, Transform.Position);
        blastEffect.CreateObject(Transform.Position, Quaternion.Identity);
        DisasterLocations.AddLocations(Transform.Position);
        OnExitWeapon();
    }
}
