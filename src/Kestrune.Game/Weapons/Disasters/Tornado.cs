using Kestrune.Traffic.Disasters;

namespace Kestrune.Weapons.Disasters;

/// <summary>A funnel that wanders from where it was set down, wearing away and lifting all that stands in its widening column.</summary>
public sealed class Tornado : Weapon
{
    const string Centre = "_TornadoCentre";
    const float ColumnHeight = 50f, GrowthPerSecond = 0.1f, VolumePerSecond = 0.5f, SecondsToClear = 15f;

    /// <summary>Draws in smoke and dust; its range is also the radius of the column.</summary>
    public required ParticleForceField sceneryForcefield;

    public required ParticleSystem[] particles;

    /// <summary>The shells of the funnel, which snake as its centre travels.</summary>
    public required MeshRenderer[] partRenderer;

    /// <summary>Seconds of activity left.</summary>
    public float life = 10f;

    /// <summary>The longest step of its wandering, along each axis.</summary>
    public float movementDistance = 15f;

    public float damageIntervals = 1f;

    AudioSource? passiveAudio;
    Vector3 newPosition;
    float moveTime, currentDamageTimer = 1f;

    public bool active { get; private set; }

    public override void OnInitialiseWeapon(RaycastHit hit)
    {
        DisasterLocations.AddLocations(hit.Point);
        Transform.Position = hit.Point;
        rb?.IsKinematic = true;
        passiveAudio = AudioController.CapturePassiveAudio(Transform, InstantiatedAudio, loopAudio: true, pitch: 1f, volume: 0f);
        UpdateBodyPositionAndRotation();
    }

    public override void OnUseWeapon()
    {
        active = true;
        SetMovePosition();
        foreach (var system in particles)
            system.Play();
    }

    protected override void OnUpdate()
    {
        foreach (var renderer in partRenderer)
            renderer.SetVector(Centre, new(Transform.Position, 0f));
        if (!active)
            return;

        sceneryForcefield.EndRange = Scalar.Blend(sceneryForcefield.EndRange, Radius, Time.Delta * GrowthPerSecond);
        Transform.Position = Vector3.Blend(Transform.Position, newPosition, Time.Delta * Speed);
        passiveAudio?.Volume = Scalar.Clamp01(passiveAudio.Volume + Time.Delta * VolumePerSecond);
        if (moveTime < Time.Elapsed)
            SetMovePosition();
        if ((life -= Time.Delta) <= 0f)
            BlowOut();
    }

    protected override void OnLateUpdate()
    {
        if (!active || (currentDamageTimer += Time.Delta) <= damageIntervals)
            return;
        currentDamageTimer = 0f;
        var foot = Transform.Position;
        DamageObjectsCapsule(sceneryForcefield.EndRange, Force, foot, foot + Vector3.Up * ColumnHeight);
        DeformMesh(Radius, Intensity, foot);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AudioController.ReleaseAudioSource(ref passiveAudio);
    }

    void SetMovePosition()
    {
        moveTime = Time.Elapsed + Rng.Range(2, 5);
        var step = new Vector2(Rng.Range(-movementDistance, movementDistance), Rng.Range(-movementDistance, movementDistance));
        newPosition = (Transform.Position.XZ + step).AtHeight(0f);
    }

    void BlowOut()
    {
        sceneryForcefield.EndRange = Scalar.Clamp01(sceneryForcefield.EndRange - Time.Delta);
        active = false;
        foreach (var system in particles)
            system.Stop();
        StartRoutine(RemoveTornado());
    }

    IEnumerator<Wait> RemoveTornado()
    {
        yield return Wait.Seconds(SecondsToClear);

        // The source is lent to this object, and would be destroyed with it.
        AudioController.ReleaseAudioSource(ref passiveAudio);
        OnExitWeapon();
    }
}
