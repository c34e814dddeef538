namespace Kestrune.World;

/// <summary>Marks a roadside advertising board, which is live to the touch while it has power.</summary>
public sealed class Billboard : Component
{
    public MeshRenderer? _meshRenderer;

    public bool IsCharged => _meshRenderer?.GetFloat("_Power") == 1f;

    protected override void OnStart() => _meshRenderer = Get<MeshRenderer>();
}
