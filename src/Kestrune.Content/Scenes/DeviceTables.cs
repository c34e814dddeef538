namespace Kestrune.Content.Scenes;

/// <summary>What is known of graphics adapters, for choosing the first graphics level.</summary>
public static class DeviceTables
{
    /// <summary>The scores that give levels 1 and 0.</summary>
    const int Slow = 200, VerySlow = 600;

    public static KnownDeviceDictionary Devices { get; } = new(

        // Software renderers.
        ("llvmpipe", Slow),
        ("softpipe", Slow),
        ("swr", Slow),
        ("swiftshader", Slow),
        ("software renderer", Slow),
        ("software rasterizer", Slow),

        // Early integrated adapters.
        ("hd graphics 2000", VerySlow),
        ("hd graphics 2500", VerySlow),
        ("hd graphics 3000", VerySlow),
        ("hd graphics 4000", Slow),
        ("hd graphics 4400", Slow),
        ("uhd graphics 600", Slow));

    /// <summary>A virtual machine's adapter is slower than its host's memory suggests.</summary>
    public static KnownManufacturerDictionary Manufacturers { get; } = new(new("mesa", 1), new("vmware,", 1), new("parallels", 1), new("microsoft", 1));
}
