namespace Kestrune.Vehicles.Armament;

/// <summary>A vehicle weapon that appears in the air over the pointer, and higher where it would otherwise be inside something.</summary>
public abstract class AircraftWeapon : VehicleWeapon
{
    const float SweepTop = 200f;
    const int Obstacles = 1 << LayerData.DefaultLayer | 1 << LayerData.GroundLayer | 1 << LayerData.BreakableObjectLayer;

    protected abstract float StartHeight { get; }

    protected virtual Quaternion StartRotation => Quaternion.Identity;

    public override void OnInitialiseWeapon(RaycastHit hit)
    {
        var top = hit.Point.WithY(SweepTop) + vehicleBoundaryCentre;
        var blocked = PhysicsWorld.BoxCast(top, vehicleBoundary, StartRotation, Vector3.Down, out var roof, SweepTop - StartHeight, Obstacles);
        Transform.SetPose(hit.Point.WithY(blocked ? SweepTop - roof.Distance : StartHeight), StartRotation);
        base.OnInitialiseWeapon(hit);
    }
}
