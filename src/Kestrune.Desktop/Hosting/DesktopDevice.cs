using System.Net.NetworkInformation;
using System.Text;
using System.Text.RegularExpressions;
using Silk.NET.OpenGL;

namespace Kestrune.Desktop.Hosting;

/// <summary>Describes this computer to the game. Its graphics adapter stands for its model, since that decides what it can draw.</summary>
static partial class DesktopDevice
{
    public const string IdentifierFile = "device-id";

    public static DeviceInfo Describe(GL gl, string dataFolder) => new()
    {
        Model = ModelOf(gl.GetStringS(StringName.Vendor), gl.GetStringS(StringName.Renderer)),
        MemoryMegabytes = SDL.SDL3.SDL_GetSystemRAM(),
        UniqueIdentifier = Identifier(Path.Combine(dataFolder, IdentifierFile)),
        IsNetworkReachable = NetworkInterface.GetIsNetworkAvailable,
    };

    /// <summary>The maker as one word, then the adapter without the driver details that change with every update.</summary>
    public static string ModelOf(string vendor, string renderer)
    {
        var maker = vendor.Split(' ', '/')[0];
        var words = DriverDetails().Replace(renderer, "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return string.Join(' ', words.SkipWhile(word => word == "Mesa" || word == maker).Prepend(maker));
    }

    /// <summary>Random, so that it says nothing about the hardware or its owner.</summary>
    static string Identifier(string path)
    {
        var identifier = Guid.NewGuid().ToString("N");
        try
        {
            if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out var stored))
                return stored.ToString("N");
            AtomicFile.Write(path, Encoding.ASCII.GetBytes(identifier));
        }
        catch (Exception error) when (AtomicFile.IsFileFault(error))
        {
            Log.Warning($"The device identifier will last for this run only: {error.Message}");
        }

        return identifier;
    }

    [GeneratedRegex(@"\((R|TM)\)| \(.*|/.*")]
    private static partial Regex DriverDetails();
}
