namespace Kestrune.Vehicles.Armament;

/// <summary>A trigger volume that draws the bodies in it to its middle and up to its source.</summary>
public sealed class UFOTractorBeam : Component, ITriggerStay
{
    public required Transform beamSource;

    /// <summary>The speed at which things rise.</summary>
    public float beamForce = 5f;

    public void OnTriggerStay(Collider other)
    {
        if (other.Body is not { } body || Transform.IsChildOf(body.Transform))
            return;
        var toSource = beamSource.Position - body.WorldCentreOfMass;
        var pull = (toSource.Normalised + toSource.WithY(0f).Normalised).Normalised;
        body.Velocity = (pull * beamForce + body.Velocity) / 2f;
    }
}
