namespace Kestrune.Vehicles.Parts;

/// <summary>Tells a vehicle when the renderer on this object comes into view and leaves it.</summary>
public sealed class DelegateOnVisible : Component
{
    public required Vehicle _vehicle;

    protected override void OnCreate()
    {
        var renderer = Require<MeshRenderer>();
        renderer.BecameVisible += _vehicle.OnBecameVisible;
        renderer.BecameInvisible += _vehicle.OnBecameInvisible;
    }
}
