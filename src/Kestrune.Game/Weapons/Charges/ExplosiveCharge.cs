using Kestrune.Traffic.Disasters;

namespace Kestrune.Weapons.Charges;

/// <summary>A charge that blows up once armed: its intensity, in hundreds, is the blast, and its force digs the crater.</summary>
public abstract class ExplosiveCharge : Charge
{
    const float ForcePerIntensity = 100f;

    public override void InstantDestroy(float temperature = 0f) => Explode();

    protected void Explode()
    {
        if (!isActive)
            return;
        isActive = false;
        var position = Transform.Position;
        AudioController.PlaySound3DPowerful(ImpactAudio, position);
        CameraShaker.ShakeOnce(2f, 5f, 0f, 1f);
        ShowImpactEffect();
        DamageObjects(Radius, Intensity * ForcePerIntensity, Temperature, position, isC4: true);
        DeformMesh(Radius, Force, position);
        OnExitWeapon();
        DisasterLocations.AddLocations(position);
    }
}
