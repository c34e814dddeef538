namespace Kestrune.World.Buildings;

/// <summary>Lets out the effects and debris of broken blocks a few each frame, so that no blast can stall the game.</summary>
public sealed class Wreckage
{
    const int BurstsPerFrame = 20, ShowersPerFrame = 8, BodiesPerFrame = 12;

    /// <summary>What cannot be shown within this many frames is left out.</summary>
    const int Patience = 10;

    // Windows break far more widely than blocks do, and would crowd them out of a shared sample.
    readonly Backlog<Effect> bursts = new(BurstsPerFrame * Patience), showers = new(ShowersPerFrame * Patience);
    readonly Backlog<Debris> bodies = new(BodiesPerFrame * Patience);

    public void AddBurst(Template? effect, Transform chunk, Vector3 position, int blockRotation, Colour colour)
    {
        if (effect is not null)
            bursts.Offer(new(effect, position, chunk.Rotation, blockRotation, colour));
    }

    public void AddGlassShower(Template effect, Transform chunk, Vector3 position, int blockRotation) =>
        showers.Offer(new(effect, position, chunk.Rotation, blockRotation, Colour.White));

    public void AddDebris(in Debris body) => bodies.Offer(body);

    public void Release()
    {
        Play(bursts, BurstsPerFrame);
        Play(showers, ShowersPerFrame);
        for (var i = 0; i < BodiesPerFrame && bodies.TryTake(out var body); i++)
            Throw(body);
    }

    static void Play(Backlog<Effect> effects, int most)
    {
        for (var i = 0; i < most && effects.TryTake(out var effect); i++)
            ParticlePool.PlayParticleEffect(effect.Template, effect.Position, effect.Rotation, effect.BlockRotation, effect.Colour);
    }

    static void Throw(in Debris body)
    {
        var debris = body.Template.CreateInactive();
        debris.Transform.SetPose(body.Position, body.Rotation);
        debris.Transform.LocalScale = body.Scale;
        debris.Get<MeshRenderer>()?.SetColour("_ObjectColour", body.Colour);
        debris.SetActive(true);
        debris.Get<Body>()?.AddExplosionForce(body.Force, body.PushPoint, body.PushRadius);
    }

    /// <summary>A piece of debris, and the blast that throws it.</summary>
    public readonly record struct Debris(
        Template Template, Vector3 Position, Quaternion Rotation, Vector3 Scale, Colour Colour, float Force, Vector3 PushPoint, float PushRadius);

    readonly record struct Effect(Template Template, Vector3 Position, Quaternion Rotation, int BlockRotation, Colour Colour);
}
