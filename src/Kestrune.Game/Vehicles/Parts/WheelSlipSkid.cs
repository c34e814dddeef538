/*
 * Each frame OnUpdate passes every wheel to Mark, which switches its trail and reports whether it
 * skids; the results are gathered in wasSkidding, and Squeal fades one shared sound in or out to
 * match. OnStart checks the setup first, because OnUpdate indexes both arrays together and uses
 * the vehicle without a null check.
 */
namespace Kestrune.Vehicles.Parts;

/// <summary>Lays tyre marks and squeals while the player's vehicle slides sideways.</summary>
public sealed class WheelSlipSkid : Component
{
    const float HeightAboveGround = 0.1f, FadeInRate = 2f, FadeOutRate = 5f;

    public WheelCollider[] wheelColliders = [];

    /// <summary>One for each wheel; a wheel without one leaves no mark.</summary>
    public TrailRenderer?[] skidTrails = [];

    public float sidewaysSlipThreshold = 0.5f;
    public AudioClip? skidSound;
    public Vehicle? vehicle;

    /// <summary>The mask of the layers that take marks.</summary>
    public int groundLayer;

    AudioSource? skidAudioSource;
    bool wasSkidding;

    protected override void OnStart()
    {
        if (wheelColliders.Length != skidTrails.Length)
            Refuse("WheelColliders and SkidTrails arrays must have the same length!");
        else if (vehicle is null)
            Refuse("Vehicle must be set in template");
        // Runs even after a refusal, so no trail is left emitting.
        foreach (var trail in skidTrails)
            trail?.Emitting = false;
    }

    protected override void OnUpdate()
    {
        var driven = vehicle!.Engine.IsControlledByPlayer;
        // When the player lets go in mid-skid, one more pass with driven false switches the trails
        // off.
        if (driven || wasSkidding)
        {
            wasSkidding = false;
            // The |= operator does not short-circuit, so Mark runs for each wheel even after one
            // has been found skidding.
            for (var i = 0; i < wheelColliders.Length; i++)
                wasSkidding |= Mark(wheelColliders[i], skidTrails[i], driven);
        }

        // A source still held needs further calls to fade out and be released.
        if (wasSkidding || skidAudioSource is not null)
            Squeal(wasSkidding);
    }

    protected override void OnDisable() => AudioController.ReleaseAudioSource(ref skidAudioSource);

    void Refuse(string reason)
    {
        Log.Error(reason);
        Enabled = false;
    }

    bool Mark(WheelCollider wheel, TrailRenderer? trail, bool driven)
    {
        // The shift binds before the &, so a collider on layer 8 counts only if bit 8 of
        // groundLayer is set.
        var skids = wheel.GetGroundHit(out var hit) && driven && MathF.Abs(hit.SidewaysSlip) > sidewaysSlipThreshold
            && (groundLayer >> hit.Collider.SceneObject.Layer & 1) != 0;
        trail?.Emitting = skids;
        if (skids)
            trail?.Transform.Position = wheel.Transform.Position.WithY(hit.Point.Y + HeightAboveGround);
        return skids;
    }

    void Squeal(bool skidding)
    {
        // A busy pool may have taken the source back for another sound.
        if (skidAudioSource is not null && (skidAudioSource.IsDestroyed || skidAudioSource.Transform.Parent != Transform))
            skidAudioSource = null;
        if (skidding && skidAudioSource is null)
            (skidAudioSource = AudioController.CaptureAudioSource(Transform, skidSound, loop: true))?.Volume = 0.01f;
        if (skidAudioSource is null)
            return;
        // Rises to full in about half a second, and falls from full to silence in a fifth.
        skidAudioSource.Volume += Time.Delta * (skidding ? FadeInRate : -FadeOutRate);
        if (skidAudioSource.Volume <= 0f)
            AudioController.ReleaseAudioSource(ref skidAudioSource);
    }
}
