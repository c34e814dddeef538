namespace Kestrune.Vehicles.Armament;

/// <summary>A bolt that is pushed towards the point aimed at. Whoever fires it sets the range and depth of its crater.</summary>
public sealed class UFOShoot : Shell
{
    const float StrikeForce = 100f;

    public float Range { get; set; }

    public bool Active => isActive;

    public override void OnInitialiseWeapon(RaycastHit hit)
    {
        Transform.Rotation = Quaternion.Identity;
        (Target, Intensity, Range, isActive) = (hit.Point, 0f, 0f, false);
        UpdateBodyPositionAndRotation();
    }

    public override void OnUseWeapon()
    {
        isActive = true;
        rb?.AddRelativeForce((Target - Transform.Position).Normalised * Speed);
    }

    protected override void Strike(SceneObject struck, Vector3 point)
    {
        DamageObject(struck, point, StrikeForce, Temperature);
        DeformMesh(Range, Intensity, point);
    }
}
