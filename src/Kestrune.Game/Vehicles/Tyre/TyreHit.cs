namespace Kestrune.Vehicles.Tyre;

/// <summary>What a tyre reports of its contact: its slip ratio, its slip angle in degrees and the force it put on the body.</summary>
public sealed class TyreHit
{
    public float ForwardSlip { get; set; }

    public float SidewaysSlip { get; set; }

    public Vector3 Force { get; set; }
}
