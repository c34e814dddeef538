namespace Kestrune.Engine.UI;

/// <summary>Fades, locks or lets the pointer through an object and all its descendants.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => field = Scalar.Clamp01(value); } = 1f;

    /// <summary>When false the controls below ignore the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false the pointer reaches whatever lies behind. A group that is merely transparent still stops it.</summary>
    public bool BlocksPointer { get; set; } = true;
}
