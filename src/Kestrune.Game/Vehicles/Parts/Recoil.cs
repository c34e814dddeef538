using Kestrune.Vehicles.Armament;

namespace Kestrune.Vehicles.Parts;

/// <summary>Slams a gun's tube back when its turret fires, rocks the hull, and runs the tube out again.</summary>
public sealed class Recoil : Component
{
    public required Turret turret;
    public required Body hull;

    /// <summary>How far the tube slides, the seconds that it takes to return, and the speed that the hull is given.</summary>
    public float travel = 0.7f, returnTime = 0.55f, kick = 3f;

    float back;

    protected override void OnCreate() => turret.Fired += Kick;

    protected override void OnUpdate()
    {
        Transform.LocalPosition = Vector3.Back * (travel * back * back);
        back = Scalar.MoveTowards(back, 0f, Time.Delta / returnTime);
    }

    void Kick()
    {
        back = 1f;
        hull.AddForceAtPosition(-Transform.Forward * kick, Transform.Position, ForceMode.VelocityChange);
    }
}
