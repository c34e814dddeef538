namespace Kestrune.World.Buildings;

/// <summary>Gathers a frame's break effects and debris, and lets out an even sample of them when there are too many to afford.</summary>
public sealed class Wreckage
{
    const int MaxEffectsPerFrame = 24, MaxBodiesPerFrame = 16;

    readonly List<Effect> effects = [];
    readonly List<Debris> bodies = [];

    public void AddEffect(Template? effect, Transform chunk, Vector3 position, int blockRotation, Colour colour)
    {
        if (effect is not null)
            effects.Add(new(effect, position, chunk.Rotation, blockRotation, colour));
    }

    public void AddDebris(in Debris body) => bodies.Add(body);

    public void Release()
    {
        var shown = Math.Min(effects.Count, MaxEffectsPerFrame);
        for (var i = 0; i < shown; i++)
        {
            var effect = effects[i * effects.Count / shown];
            ParticlePool.PlayParticleEffect(effect.Template, effect.Position, effect.Rotation, effect.BlockRotation, effect.Colour);
        }

        var thrown = Math.Min(bodies.Count, MaxBodiesPerFrame);
        for (var i = 0; i < thrown; i++)
            Throw(bodies[i * bodies.Count / thrown]);

        effects.Clear();
        bodies.Clear();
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
