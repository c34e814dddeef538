namespace Kestrune.World.Buildings;

/// <summary>Gives a falling chunk the weight that a rigid body lacks: it tips over its cut, ploughs through what it crushes, and snaps.</summary>
sealed class LoosePiece(BuildingChunk chunk, Body body) : Component, ICollisionEnter, ICollisionStay
{
    /// <summary>The push ends once it is past its balance, or after this long against something that props it up.</summary>
    const float ToppleSeconds = 3.5f;

    /// <summary>In radians a second squared.</summary>
    const float ToppleAcceleration = 0.3f;

    // Heights over widths: a squat piece only slumps, and a slender one gets the whole push.
    const float Squat = 0.9f, Slender = 1.8f;

    /// <summary>Crushing one block takes the momentum of this many.</summary>
    const float CrushCost = 1f;

    /// <summary>Once it is this far from upright, in degrees, and has crushed this share of its own mass, its back breaks.</summary>
    const float SnapLean = 60f, SnapWear = 0.12f;

    const float PushRange = 4f;

    Vector3 toppleSpin, toppleDrift;
    float toppleTimeLeft, balanceLean;
    Vector3 velocityBefore, spinBefore;
    int crushed, crushedWhileLying;

    float Lean => Vector3.Angle(Transform.Up, Vector3.Up);

    /// <summary>
    /// Tips it towards the cut that freed it, as a tree falls towards its notch. A level gives way all at once, so a tower would
    /// otherwise drop a storey and stand there.
    /// </summary>
    public void Topple(Bounds piece, Vector3 cut)
    {
        var strength = Scalar.InverseBlend(Squat, Slender, piece.Size.Y / MathF.Min(piece.Size.X, piece.Size.Z));
        if (strength <= 0f)
            return;
        var towards = (cut - piece.Centre).WithY(0f);
        if (towards.Length() < 1f)
            towards = Rng.InsideUnitCircle.AtHeight(0f);
        toppleSpin = Vector3.Cross(Vector3.Up, towards.Normalised) * ToppleAcceleration * strength;

        // It turns about its foot, not about its middle.
        toppleDrift = Vector3.Cross(toppleSpin, Vector3.Up * piece.Extents.Y);
        toppleTimeLeft = ToppleSeconds;
        balanceLean = MathF.Atan2(piece.Size.XZ.Length(), piece.Size.Y) * Scalar.RadToDeg;
    }

    /// <summary>The solver stopped it against blocks that have since broken, so it gets back most of the motion that it had.</summary>
    public void Crush(int blocks)
    {
        if (blocks == 0)
            return;
        crushed += blocks;
        var kept = Scalar.Clamp01(1f - CrushCost * crushed * BuildingChunk.BlockMass / body.Mass);
        (body.Velocity, body.AngularVelocity) = (velocityBefore * kept, spinBefore * kept);
    }

    public void OnCollisionEnter(Collision collision) => Grind(collision);

    public void OnCollisionStay(Collision collision) => Grind(collision);

    protected override void OnFixedUpdate()
    {
        if (crushed > 0 && Lean > SnapLean)
            BearSlam();
        (velocityBefore, spinBefore, crushed) = (body.Velocity, body.AngularVelocity, 0);
        if (toppleTimeLeft <= 0f)
            return;
        toppleTimeLeft = Lean > balanceLean ? 0f : toppleTimeLeft - Time.Delta;
        body.AddTorque(toppleSpin, ForceMode.Acceleration);
        body.AddForce(toppleDrift, ForceMode.Acceleration);
    }

    void BearSlam()
    {
        crushedWhileLying += crushed;
        if (crushedWhileLying * BuildingChunk.BlockMass < SnapWear * body.Mass)
            return;
        crushedWhileLying = 0;
        chunk.DamageGlassRange(body.WorldCentreOfMass, body.Bounds.Extents.Length(), 2f * BuildingBlocks.FullHealth);
        chunk.Snap();
    }

    /// <summary>
    /// Breaks the two blocks that meet, for as long as it is fast. An impact's own radius misses a block struck on its corner, and
    /// that one block would then stop the whole piece dead.
    /// </summary>
    void Grind(in Collision collision)
    {
        var hitsDebris = collision.Body is { Mass: < BuildingChunk.BlockMass };
        if (hitsDebris || collision.RelativeVelocity.Length() <= ChunkDamage.BreakingSpeed || collision.OwnCollider.Body != body)
            return;
        var (point, normal) = collision.GetContact(0);
        var ownBlock = collision.OwnCollider.Transform.Position;
        var blocks = chunk.Damage.HitBlock(ownBlock, Vector3.Zero, PushRange, ChunkDamage.ImpactOf(collision.Body)) ? 1 : 0;
        if (collision.Collider.GetInParent<BuildingChunk>() is { activeObject: false } standing)
            blocks += standing.Damage.HitBlock(point, normal, PushRange, ChunkDamage.ImpactOf(body)) ? 1 : 0;
        Crush(blocks);
    }
}
