using System.Runtime.InteropServices;

namespace Kestrune.Engine.Rendering;

/// <summary>A light that shines all round, such as a fire or the flash of a blast. The strongest few in view are drawn.</summary>
public sealed class PointLight : Component
{
    static readonly List<PointLight> all = [];

    public static ReadOnlySpan<PointLight> All => CollectionsMarshal.AsSpan(all);

    public Colour Colour { get; set; } = Colour.White;

    /// <summary>1 is about as bright as the sun, close to the light.</summary>
    public float Intensity { get; set; } = 1f;

    public float Range { get; set; } = 10f;

    protected override void OnEnable() => all.Add(this);

    protected override void OnDisable() => all.Remove(this);

    [OnLaunch]
    static void ResetStatics() => all.Clear();
}
