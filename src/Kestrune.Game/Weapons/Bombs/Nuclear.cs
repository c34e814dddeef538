using Kestrune.Traffic.Disasters;

namespace Kestrune.Weapons.Bombs;

/// <summary>Falls on the aimed point and leaves its blast there, which does all the damage.</summary>
public sealed class Nuclear : Weapon, ICollisionEnter
{
    /// <summary>The world height that it is dropped from.</summary>
    public float yOffset = 20f;

    public required Template blastEffect;

    bool alive = true;

    public override void OnInitialiseWeapon(RaycastHit hit)
    {
        Transform.Position = hit.Point.WithY(yOffset);
        Transform.LookAt(hit.Point);
        AudioController.PlaySound3D(InstantiatedAudio, Transform.Position);
        UpdateBodyPositionAndRotation();
    }

    /// <summary>Gravity does the rest.</summary>
    public override void OnUseWeapon() { }

    public void OnCollisionEnter(Collision collision)
    {
        if (!alive)
            return;
        alive = false;
        var position = Transform.Position;
        CameraShaker.ShakeOnce(8f, 5f, 2f, 10f);
        AudioController.PlaySound3DPowerful(ImpactAudio, position);
        blastEffect.CreateObject(position, Quaternion.Identity);
        OnExitWeapon();
        DisasterLocations.AddLocations(position);
    }
}
