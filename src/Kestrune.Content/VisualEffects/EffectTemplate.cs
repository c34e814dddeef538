namespace Kestrune.Content.VisualEffects;

/// <summary>Stacks particle styles into one effect: the first on the object itself, and the rest on children that play with it.</summary>
public static class EffectTemplate
{
    /// <summary>An effect that clears itself away once it has stopped: into its pool if it came from one, and otherwise for good.</summary>
    public static Template<ParticleSystem> Passing(string name, ParticleStyle[] layers, Action<SceneObject>? more = null, int pooled = 3) =>
        new(name, root =>
        {
            var system = root.AddParticles(layers);
            var poolable = root.Add(new Poolable { ps = system, initialPoolCapacity = pooled });
            system.Stopped += () =>
            {
                if (poolable.pool is null)
                    root.Destroy();
            };
            more?.Invoke(root);
            return system;
        });

    /// <summary>An effect that stays after it has stopped, to be played again.</summary>
    public static Template<ParticleSystem> Replayed(string name, ParticleStyle[] layers) => new(name, root => root.AddParticles(layers));

    public static ParticleSystem AddParticles(this SceneObject target, ParticleStyle[] layers, bool playOnEnable = true)
    {
        foreach (var layer in layers.AsSpan(1))
            target.AddChild(layer.Sprite.ToString()).Add(new ParticleSystem(layer) { PlayOnEnable = playOnEnable });
        return target.Add(new ParticleSystem(layers[0]) { PlayOnEnable = playOnEnable });
    }
}
