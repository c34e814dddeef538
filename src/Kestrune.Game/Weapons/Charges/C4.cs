using Kestrune.Traffic.Disasters;
using Kestrune.Vehicles;

namespace Kestrune.Weapons.Charges;

/// <summary>Sticks to what it is put on, and goes off on command or at the least blast or hit.</summary>
public sealed class C4 : Charge, ICollisionEnter
{
    /// <summary>Light enough to ride on anything without pushing it.</summary>
    const float RidingMass = 0.0001f;

    bool destroyed;

    public override void OnInitialiseWeapon(RaycastHit hit)
    {
        Transform.SetPose(hit.Point, Quaternion.LookAlong(hit.Normal));
        AudioController.PlaySound3D(InstantiatedAudio, hit.Point);
        ObjectPoolManager.CachePoolable(ImpactEffect);
        UpdateBodyPositionAndRotation();
        StickTo(hit);
        destroyed = false;
    }

    /// <summary>Detonates it.</summary>
    public override void OnUseWeapon()
    {
        if (destroyed)
            return;
        destroyed = true;
        var position = Transform.Position;
        CameraShaker.ShakeOnce(2f, 5f, 0f, 1f);
        AudioController.PlaySound3D(ImpactAudio, position);
        ShowImpactEffect();
        DamageObjects(Radius, Force, Temperature, position, isC4: true);
        DeformMesh(Radius, Force, position);
        SceneObject.Destroy();
        DisasterLocations.AddLocations(position);
    }

    public override void InstantDestroy(float temperature = 0f) => OnUseWeapon();

    public override void TakeDamage(float damage, float temperature) => OnUseWeapon();

    public void Unstick() => rb?.Mass = 1f;

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.Body is not null && rb.Exists())
            (rb.Mass, rb.Constraints, rb.Velocity) = (RidingMass, BodyConstraints.FreezeRotation, Vector3.Zero);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        WeaponController.RemoveActiveRemoteWeapon(this);
    }

    void StickTo(RaycastHit hit)
    {
        if (hit.Transform.SceneObject.TryGet<Vehicle>(out var vehicle))
        {
            // Removal waits for the end of the frame, and a physics step may come first.
            rb?.Enabled = false;
            rb?.DestroyComponent();
            rb = null;
            Transform.SetParent(vehicle.Transform);
        }
        else if (hit.Collider.GetInParent<Body>() is { } carrier)
        {
            SceneObject.Add(new FixedJoint { ConnectedBody = carrier });
        }
    }
}
