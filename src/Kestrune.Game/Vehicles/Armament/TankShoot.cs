namespace Kestrune.Vehicles.Armament;

/// <summary>A shell or a bullet that flies where it is pointed. With a radius above 1 it blasts; otherwise it hurts only what it hits.</summary>
public sealed class TankShoot : Shell
{
    public Template<ParticleSystem>? smokeParticles;
    public TrailRenderer? trail;

    /// <summary>Whether its hits count towards the achievements of tanks.</summary>
    public bool isTankWeapon = true;

    ParticleSystem? smokeObj;

    public override void OnInitialiseWeapon(RaycastHit hit)
    {
        (isActive, Hit) = (false, hit);
        UpdateBodyPositionAndRotation();
    }

    public override void OnUseWeapon()
    {
        AudioController.PlaySound3D(InstantiatedAudio, Transform.Position);
        rb?.Velocity = Transform.Forward * Speed;
        isActive = true;
        smokeObj = smokeParticles?.Create(Transform.Position, Transform.Rotation, Transform);
    }

    protected override void Strike(SceneObject struck, Vector3 point)
    {
        if (smokeObj.Exists())
        {
            smokeObj.Transform.SetParent(null);
            smokeObj.Stop();
        }

        if (Radius > 1f)
            DamageObjects(Radius, Force, Temperature, point, isTank: isTankWeapon);
        else
            DamageObject(struck, point, Force, Temperature, isTank: isTankWeapon);

        // By the time that a contact is reported the shell has already glanced on, so the crater goes where it struck.
        DeformMesh(Radius, Intensity, point);
        trail?.Clear();
    }
}
