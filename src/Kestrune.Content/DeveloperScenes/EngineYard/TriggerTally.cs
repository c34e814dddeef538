/*
 * Keeps running totals that only the trigger callbacks raise and nothing here resets; Stays counts
 * notices, not separate colliders.
 */
namespace Kestrune.Content.DeveloperScenes.EngineYard;

/// <summary>Counts the trigger notices that its object gets.</summary>
public sealed class TriggerTally : Component, ITriggerEnter, ITriggerStay, ITriggerExit
{
    public int Enters { get; private set; }

    public int Stays { get; private set; }

    public int Exits { get; private set; }

    public void OnTriggerEnter(Collider other) => Enters++;

    public void OnTriggerStay(Collider other) => Stays++;

    public void OnTriggerExit(Collider other) => Exits++;
}
