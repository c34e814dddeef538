/*
 * Flies a rock at a fixed velocity until it meets the ground or a vehicle. Placement stores the
 * target, use aims near it and works out the velocity, and OnUpdate writes that velocity back
 * every frame. A contact while isActive is set either bursts the rock or deals the mid-air blast
 * and lets it fly on.
 */
using Kestrune.Traffic.Disasters;

namespace Kestrune.Weapons.Disasters;

/// <summary>A rock that flies from above the camera in a straight line, through any building, and bursts on the ground or a vehicle.</summary>
public sealed class Meteor : Weapon, ICollisionEnter
{
    /// <summary>The blast that it deals to whatever it grazes on the way.</summary>
    public float midAirDamage, midAirRange;

    public required ParticleSystem _smokeParticles;

    /// <summary>
    /// Zero until launch, so OnUpdate holds a placed rock still.
    /// </summary>
    Vector3 velocity;

    public override void OnInitialiseWeapon(RaycastHit hit)
    {
        Transform.Position = (CameraControl.cameraObject?.Transform.Position ?? hit.Point) + Vector3.Up * (spawner?.offset.Y ?? 0f);
        (isActive, Hit) = (false, hit);
        UpdateBodyPositionAndRotation();
    }

    public override void OnUseWeapon()
    {
        AudioController.PlaySound3D(InstantiatedAudio, Transform.Position);
        Transform.LookAt(Hit.Point + Rng.InsideUnitSphere);
        // Forward is the direction that LookAt has just set, so the aim must come first.
        rb?.Velocity = velocity = Transform.Forward * Speed;
        isActive = true;
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (!isActive)
            return;
        var point = collision.GetContact(0).Point;
        if (collision.SceneObject.Layer is LayerData.GroundLayer or LayerData.VehicleLayer)
            Burst(point);
        else
            DamageObjects(midAirRange, midAirDamage, Temperature, point);
    }

    protected override void OnStart()
    {
        base.OnStart();
        ObjectPoolManager.CachePoolable(ImpactEffect);
    }

    /// <summary>
    /// Overrides whatever gravity and collisions did to the course since the last frame.
    /// </summary>
    protected override void OnUpdate() => rb?.Velocity = velocity;

    void Burst(Vector3 contact)
    {
        var position = Transform.Position;
        // Cleared before the blast, so that a further contact cannot burst the rock twice.
        isActive = false;
        _smokeParticles.LeaveBehind();
        DeformMesh(Radius, Intensity, position);
        DamageObjects(Radius, Force, Temperature, contact);
        AudioController.PlaySound3DPowerful(ImpactAudio, position);
        OnExitWeapon();
        CameraShaker.ShakeOnce(5f, 8f, 0f, 2f);
        DisasterLocations.AddLocations(position);
        ShowImpactEffect();
    }
}
