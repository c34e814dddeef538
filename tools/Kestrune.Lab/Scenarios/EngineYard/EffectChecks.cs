/*
 * Checks the yard's fire, trail and blast in a scene that must already be loaded: it first runs
 * two seconds so that the particles and the trail have built up, then creates a blast and waits
 * for it to destroy itself.
 */
using Kestrune.Content.DeveloperScenes.EngineYard;
using Kestrune.Content.VisualEffects;

namespace Kestrune.Lab.Scenarios.EngineYard;

/// <summary>Watches the yard's fire and firework, and sets off a blast beside them.</summary>
static class EffectChecks
{
    public static void Play(LabDriver game)
    {
        EngineYardScene.Look(EffectsYard.Place + new Vector3(2f, 9f, -20f), EffectsYard.Place + new Vector3(2f, 4f, 0f));
        game.Run(2f);
        game.CheckBetween(game.Find("Fire").Require<ParticleSystem>().Particles.Length, 8, 20, "flames in the fire");
        var trail = game.Find<TrailRenderer>();
        // The first point's age must have reached the trail's lifetime but passed it by no more
        // than 0.1 seconds.
        game.CheckBetween(Time.Elapsed - trail.Points[0].Time, trail.Lifetime, trail.Lifetime + 0.1, "seconds of path in the trail");

        var blast = Effects.BlastSmall.Create(EffectsYard.Place + new Vector3(11f, 0f, 3f), Quaternion.Identity);
        game.Run(0.35f);
        game.Shot("effects");
        game.CheckBetween(game.RunUntil(() => blast.IsDestroyed), 3, 9, "seconds until the blast has cleared itself away");
    }
}
