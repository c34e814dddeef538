namespace Kestrune.World;

/// <summary>Destroys whatever falls into its trigger volume.</summary>
public sealed class ObjectDespawner : Component, ITriggerEnter
{
    public void OnTriggerEnter(Collider other) => (other.Body?.SceneObject ?? other.SceneObject).Destroy();
}
