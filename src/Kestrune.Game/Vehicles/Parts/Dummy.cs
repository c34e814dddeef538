namespace Kestrune.Vehicles.Parts;

/// <summary>A motorbike's rider, whose shader leans him into turns and puts a foot down at a stop.</summary>
public sealed class Dummy : Component
{
    public const string LeanDirection = "_Lean_Direction", StoppedLerp = "_Stopped_Lerp";

    const float FullLean = 30f;

    public required MeshRenderer _meshRenderer;

    public void BikeLeanAni(float leanSpeed, float targetLeanAngle) => _meshRenderer.SetFloat(LeanDirection,
        Scalar.Blend(_meshRenderer.GetFloat(LeanDirection), targetLeanAngle / FullLean, Time.FixedDelta * leanSpeed));

    public void BikeStoppedAni(float currentDriveSpeed, float stopAnimationSpeed) => _meshRenderer.SetFloat(StoppedLerp,
        Scalar.MoveTowards(_meshRenderer.GetFloat(StoppedLerp), currentDriveSpeed < 1f ? 1f : 0f, Time.FixedDelta * stopAnimationSpeed));
}
