namespace Kestrune.Vehicles.Parts;

/// <summary>Tells a vehicle when the renderer on this object comes into view and leaves it, for a part that stands out of the body.</summary>
public sealed class DelegateOnVisible : Component
{
    public required Vehicle _vehicle;

    protected override void OnCreate() => _vehicle.RelayVisibility(Require<MeshRenderer>());
}
