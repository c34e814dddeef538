namespace Kestrune.Vehicles.Parts;

/// <summary>A motorbike's rider, whose shader leans him into turns and puts a foot down at a stop.</summary>
public sealed class Dummy : Component
{
    public const string LeanDirection = "_Lean_Direction", StoppedLerp = "_Stopped_Lerp";

    const float FullLean = 30f;

    public required MeshRenderer _meshRenderer;

    /// <summary>What he is shown as, sitting still, where the graphics cannot animate him.</summary>
    public Mesh? _unsupportedMesh;

    /// <inheritdoc cref="_unsupportedMesh"/>
    public Material? _unsupportedMaterial;

    bool animationSupported = true;

    public void BikeLeanAni(float leanSpeed, float targetLeanAngle)
    {
        if (animationSupported)
            _meshRenderer.SetFloat(LeanDirection, Scalar.Blend(_meshRenderer.GetFloat(LeanDirection), targetLeanAngle / FullLean, Time.FixedDelta * leanSpeed));
    }

    public void BikeStoppedAni(float currentDriveSpeed, float stopAnimationSpeed)
    {
        if (animationSupported)
            _meshRenderer.SetFloat(StoppedLerp, Scalar.MoveTowards(_meshRenderer.GetFloat(StoppedLerp), currentDriveSpeed < 1f ? 1f : 0f, Time.FixedDelta * stopAnimationSpeed));
    }

    protected override void OnStart()
    {
        animationSupported = Application.Device.SupportsFloatTextures;
        if (animationSupported)
            return;
        _meshRenderer.Mesh = _unsupportedMesh ?? _meshRenderer.Mesh;
        _meshRenderer.Material = _unsupportedMaterial ?? _meshRenderer.Material;
    }
}
