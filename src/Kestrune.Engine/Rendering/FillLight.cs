using System.Runtime.InteropServices;

namespace Kestrune.Engine.Rendering;

/// <summary>A soft light over the whole scene, shining along its object's forward axis. It casts no shadows.</summary>
public sealed class FillLight : Component
{
    static readonly List<FillLight> all = [];

    public static ReadOnlySpan<FillLight> All => CollectionsMarshal.AsSpan(all);

    public Colour Colour { get; set; } = Colour.White;

    /// <summary>1 is about as bright as the sky.</summary>
    public float Intensity { get; set; } = 1f;

    protected override void OnEnable() => all.Add(this);

    protected override void OnDisable() => all.Remove(this);

    [OnLaunch]
    static void ResetStatics() => all.Clear();
}
