namespace Kestrune.World;

/// <summary>Marks a roadside advertising board, which is live to the touch while it has power.</summary>
public sealed class Billboard : Component
{
    public MeshRenderer? _meshRenderer;

    protected override void OnStart() => _meshRenderer = Get<MeshRenderer>();
}
