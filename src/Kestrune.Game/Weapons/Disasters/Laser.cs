using Kestrune.Traffic.Disasters;

namespace Kestrune.Weapons.Disasters;

/// <summary>A beam from the sky that trails the held pointer, and burns the ground and the first thing under it.</summary>
public sealed class Laser : Weapon
{
    /// <summary>How far its light has travelled, and the game time at which it was last fed.</summary>
    const string Fire = "_Fire", Clear = "_Clear";

    const float Height = 100f, PlacementReach = 200f, BeamReach = 1000f;
    const float FollowRate = 5f, LightSpeed = 900f, Afterglow = 0.2f;

    /// <summary>Reaches one unit down from the emitter.</summary>
    public required MeshRenderer beam;

    /// <summary>Found among the emitter's children by its tag at the first placement; until then there is no fire to show.</summary>
    ParticleSystem? impactParticleSystem;

    public required AudioSource beamAudioSource;

    /// <summary>It fires only above these layers.</summary>
    public int collisionMask;

    /// <summary>Several rays, so that the beam cannot slip down a crack.</summary>
    public Vector3[] raycastPos = [default, new(0.25f, 0f, 0f), new(-0.25f, 0f, 0f), new(0f, 0f, 0.25f), new(0f, 0f, -0.25f)];

    bool spawned;
    float coolDown;

    public override void OnInitialiseWeapon(RaycastHit hit)
    {
        if (!spawned)
            Transform.Position = hit.Point.WithY(Height);
        (spawned, Target, Hit) = (true, hit.Point, hit);
        if (!PhysicsWorld.Raycast(new(Transform.Position, Vector3.Down), out var below, PlacementReach, collisionMask))
        {
            OnExitWeapon();
            return;
        }

        DisasterLocations.AddLocations(below.Point);
        if (beamAudioSource.Clip is null)
        {
            beamAudioSource.Clip = InstantiatedAudio;
            FindParts();
        }

        UpdateBodyPositionAndRotation();
    }

    /// <summary>Of several children so tagged, the last wins.</summary>
    void FindParts()
    {
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.Tag == Tags.LaserBeamImpact && child.SceneObject.Get<ParticleSystem>() is { } fire)
                impactParticleSystem = fire;
        }
    }

    public override void OnUseWeapon()
    {
        // A refused placement has ended the hold, so no release would come to stop the sound.
        if (spawned && !beamAudioSource.IsPlaying)
            beamAudioSource.Play();
        beam.Enabled = true;
        beam.SetFloat(Clear, Time.Elapsed);
        Transform.Position = Vector3.Blend(Transform.Position, Hit.Point.WithY(Height), Time.Delta * FollowRate);
        coolDown = Afterglow;
    }

    public override void OnExitWeapon()
    {
        (spawned, coolDown) = (false, Afterglow);
        beamAudioSource.Stop();
        RemoveWeapon();
    }

    protected override void OnUpdate()
    {
        if (coolDown <= 0f)
            return;
        beam.SetFloat(Fire, beam.GetFloat(Fire) + Time.Delta * LightSpeed);
        coolDown -= Time.Delta;
        ImpactBeam();
        if (coolDown > 0f)
            return;
        beam.SetFloat(Fire, 0f);
        beam.SetFloat(Clear, 0f);
        beam.Enabled = false;
    }

    void ImpactBeam()
    {
        if (NearestHit() is not { } hit)
            return;
        var struck = hit.Transform.SceneObject;
        DeformMesh(Radius, Force, hit.Point, holdToFire: true);
        DamageObject(struck, hit.Point, Force * Time.Delta, Temperature * Time.Delta);
        if (impactParticleSystem is { } fire)
        {
            fire.Transform.Position = hit.Point;
            if (!fire.IsEmitting)
                fire.Play();
        }

        beam.Transform.LocalScale = beam.Transform.LocalScale.WithY(Vector3.Distance(Transform.Position, hit.Point));
    }

    RaycastHit? NearestHit()
    {
        var mask = InputController.Instance?.GetInteractableMask() ?? PhysicsWorld.DefaultLayers;
        RaycastHit? nearest = null;
        var least = float.MaxValue;
        foreach (var offset in raycastPos)
        {
            if (!PhysicsWorld.Raycast(new(Transform.Position + offset, Vector3.Down), out var hit, BeamReach, mask))
                continue;
            var distance = Vector3.Distance(Transform.Position, hit.Point);
            if (distance < least)
                (nearest, least) = (hit, distance);
        }

        return nearest;
    }
}
