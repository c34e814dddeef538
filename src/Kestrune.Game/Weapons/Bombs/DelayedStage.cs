namespace Kestrune.Weapons.Bombs;

/// <summary>Switches on a later stage of a blast when its time has come.</summary>
public sealed class DelayedStage(SceneObject stage, float seconds) : Component
{
    protected override void OnStart() => CallLater(() => stage.SetActive(true), seconds);
}
