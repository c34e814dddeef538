using Kestrune.Traffic.Disasters;
using Kestrune.Weapons.Damage;

namespace Kestrune.Weapons.Disasters;

/// <summary>Cracks the ground, tosses loose things about and breaks the feet of buildings, in pulses that reach ever further.</summary>
public sealed class Earthquake : Weapon
{
    const int Pulses = 20;
    const float CrackDepthPerPulse = 0.1f, ShakeOverrun = 1.5f;

    /// <summary>Its red channel is pressed into the ground.</summary>
    public required Texture crackMap;

    /// <summary>Of the camera's shake; the magnitude also scales the push on bodies.</summary>
    public float magnitude = 5f, roughness = 5f;

    /// <summary>Small blasts in each pulse.</summary>
    public int damagePoints = 3;

    /// <summary>Grows by one with each pulse.</summary>
    public float range = 30f;

    Vector2 crackOrigin;

    public override void OnInitialiseWeapon(RaycastHit hit)
    {
        Transform.Position = hit.Point;
        UpdateBodyPositionAndRotation();
    }

    public override void OnUseWeapon()
    {
        AudioController.PlaySound3D(InstantiatedAudio, Transform.Position);
        crackOrigin = new(NearMiddle(crackMap.Width), NearMiddle(crackMap.Height));
        StartRoutine(StartEarthquake());
        DisasterLocations.AddLocations(Transform.Position);

        static int NearMiddle(int size) => size / 2 + Rng.Range(-(size / 4), size / 4);
    }

    IEnumerator<Wait> StartEarthquake()
    {
        CameraShaker.ShakeOnce(magnitude, roughness, Duration + ShakeOverrun, Duration + ShakeOverrun);
        StartRoutine(Impact());
        yield return Wait.Seconds(Duration);
        OnExitWeapon();
    }

    /// <summary>Ends with the object.</summary>
    IEnumerator<Wait> Impact()
    {
        while (true)
        {
            DeformMeshTexture(Transform.Position, crackMap, CrackDepthPerPulse, 1f, Intensity, range, crackOrigin);
            range++;
            TossBodies();
            for (var i = 0; i < damagePoints; i++)
            {
                var point = (Transform.Position.XZ + Rng.InsideUnitCircle * range).AtHeight(Rng.Range(0, 10));
                DamageObjects(Rng.Range(4, 8), Force, 0f, point);
            }

            yield return Wait.Seconds(Duration / Pulses);
        }
    }

    void TossBodies()
    {
        using var pulse = Blast.Sphere(Transform.Position, range);
        foreach (var collider in pulse.Colliders)
        {
            if (collider.TryGet<Body>(out var body) && pulse.FirstHitOn(collider.SceneObject))
                body.AddForce(Rng.InsideUnitSphere * magnitude * Force, ForceMode.Impulse);
        }
    }
}
