using System.Globalization;
using Kestrune.TestScenarios.DemoCars;

namespace Kestrune.Content.DeveloperScenes.TyreBenches;

/// <summary>Each demo car's speed, gear and engine turns, and the waypoint that the AI car makes for.</summary>
public sealed class DemoCarsReadout(AICarController ai, PlayerCarController player) : Component
{
    public Label Text => field ??= Require<Label>();

    protected override void OnUpdate() => Text.Text = string.Format(
        CultureInfo.InvariantCulture,
        "\nAI car      {0,5:F1} m/s  gear {1}  {2,6:F0} rpm  waypoint {3}\nplayer car  {4,5:F1} m/s  gear {5}  {6,6:F0} rpm",
        ai.rigidBody?.Velocity.Length() ?? 0f, ai.CurrentGear + 1, ai.EngineRPM, ai.currentWaypoint,
        player.rigidBody?.Velocity.Length() ?? 0f, player.CurrentGear + 1, player.EngineRPM);
}
