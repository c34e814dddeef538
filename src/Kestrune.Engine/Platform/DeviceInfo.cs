namespace Kestrune.Engine.Platform;

/// <summary>What the host knows of the machine. The defaults describe the plain machine that tests run on.</summary>
public sealed record DeviceInfo
{
    /// <summary>The maker's name, then the model's; on a desktop, those of the graphics adapter.</summary>
    public string Model { get; init; } = "";

    /// <summary>0 when unknown.</summary>
    public int MemoryMegabytes { get; init; } = 8192;

    /// <summary>The same in every run of one installation.</summary>
    public string UniqueIdentifier { get; init; } = "00000000000000000000000000000000";

    public bool SupportsFloatTextures { get; init; } = true;

    public Func<bool> IsNetworkReachable { get; init; } = () => false;
}
