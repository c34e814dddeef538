namespace Kestrune.Core.Developer;

/// <summary>Takes every box collider off its object, including any added later.</summary>
public sealed class RemoveBoxColl : Component
{
    protected override void OnStart() => RemoveAll();

    protected override void OnUpdate() => RemoveAll();

    void RemoveAll()
    {
        foreach (var component in SceneObject.Components)
        {
            if (component is BoxCollider { Enabled: true } box)
            {
                // Off at once, so that it takes no part in the next physics step; the component itself goes after the updates.
                box.Enabled = false;
                box.DestroyComponent();
            }
        }
    }
}
