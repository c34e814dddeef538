namespace Kestrune.World;

/// <summary>Marks a roadside advertising board, which is live to the touch while it has power.</summary>
public sealed class Billboard : Component
{
    public MeshRenderer? _meshRenderer;

    /// <summary>As the physics step began: a blow that uproots the board cuts its power before the striker hears of the touch.</summary>
    public bool IsCharged { get; private set; }

    protected override void OnStart() => _meshRenderer = Get<MeshRenderer>();

    protected override void OnFixedUpdate() => IsCharged = _meshRenderer?.GetFloat("_Power") == 1f;
}
