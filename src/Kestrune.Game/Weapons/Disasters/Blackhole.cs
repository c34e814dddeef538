using Kestrune.Traffic.Disasters;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Parts;
using Kestrune.Weapons.Damage;
using Kestrune.Weapons.Environment;
using Kestrune.World.Buildings;

namespace Kestrune.Weapons.Disasters;

/// <summary>Swells and shrinks above a point, tearing buildings apart, drawing in every body in reach and swallowing what arrives.</summary>
public sealed class Blackhole : Weapon
{
    const float Step = 0.02f, BlockDamage = 200f, ForcePerCraterIntensity = 70f;
    const int StepsPerPull = 6;

    /// <summary>Its size by the share of its time that is left, so it is read from 1 back to 0.</summary>
    public required Curve blackHoleSize;

    public float startDelay = 1f;
    public float yOffset = 0.75f;
    public required ParticleSystem dustParticles;
    public float eventHorizonDistance = 3f;

    public override void OnInitialiseWeapon(RaycastHit hit)
    {
        Transform.Position = hit.Point + Vector3.Up * yOffset;
        Transform.LocalScale = Vector3.Zero;
        UpdateBodyPositionAndRotation();
    }

    public override void OnUseWeapon()
    {
        AudioController.controller?.PlaySound(InstantiatedAudio, 1f);
        CameraShaker.ShakeOnce(2f, 5f, 18f, 18f);
        StartRoutine(BlackholeEffect());
        dustParticles.Play();
        DisasterLocations.AddLocations(Transform.Position);
    }

    /// <summary>Wrecks are left to circle, and fall when the hole closes.</summary>
    static void Swallow(Body body)
    {
        if (body.TryGet<Vehicle>(out var vehicle))
            vehicle.InstantDestroy();
        else if (body.SceneObject.Layer == PhysicsController.DummyLayer)
            body.GetInParent<DummyRagdoll>()?.SceneObject.Destroy();
        else if (body.SceneObject.Layer != LayerData.VehicleLayer)
            body.SceneObject.Destroy();
    }

    /// <summary>A step counts the same however long its wait really took, so the hole outlives its nominal duration.</summary>
    IEnumerator<Wait> BlackholeEffect()
    {
        yield return Wait.Seconds(startDelay);
        var steps = 0;
        for (var left = Duration; left > 0f; left -= Step)
        {
            var size = blackHoleSize.Evaluate(left / Duration);
            Transform.LocalScale = new(size);
            if (++steps % StepsPerPull == 0)
            {
                PullObjectsTowardsBlackhole(size);
                DeformMesh(size * Radius, size * Force / ForcePerCraterIntensity, Transform.Position);
            }

            yield return Wait.Seconds(Step);
        }

        OnExitWeapon();
    }

    void PullObjectsTowardsBlackhole(float intensity)
    {
        var (centre, reach) = (Transform.Position, Radius * intensity);
        using var pass = Blast.Sphere(centre, reach);
        foreach (var collider in pass.Colliders)
        {
            if (!collider.Exists())
                continue;
            if (collider.TryGet<Body>(out var body))
            {
                body.AddForce((centre - body.Position).Normalised * Force * intensity, ForceMode.Acceleration);
                if (Vector3.Distance(body.WorldCentreOfMass, centre) < eventHorizonDistance)
                {
                    // A prop is a whole meal: the rest waits for the next pass.
                    if (body.TryGet<BreakableObject>(out var prop))
                    {
                        prop.InstantDestroy();
                        return;
                    }

                    Swallow(body);
                }
            }

            if (collider.GetInParent<BuildingChunk>() is not { } chunk)
                continue;
            chunk.DamageGlassRange(centre, reach * 2f, BlockDamage);
            chunk.DamageVoxelRange(centre, reach, BlockDamage);
        }
    }
}
