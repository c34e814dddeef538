/*
 * Loads the engine yard once and runs the effect, panel and physics checks in that same scene, so
 * a later section meets the yard as the earlier ones left it.
 */
using Kestrune.Content.DeveloperScenes.EngineYard;

namespace Kestrune.Lab.Scenarios.EngineYard;

/// <summary>Walks through the engine yard, one section after another.</summary>
sealed class EngineYardScenario : Scenario
{
    public override string Summary => "Physics, effects, interface and input at work in a small yard.";

    public override void Play(LabDriver game)
    {
        game.Load(EngineYardScene.Definition);
        game.Shot("yard");
        EffectChecks.Play(game);
        PanelChecks.Play(game);
        PhysicsSection.Play(game);
    }
}
