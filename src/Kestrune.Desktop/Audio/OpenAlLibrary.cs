/*
 * Loads the native OpenAL library once and gives access to it through the bindings and through raw
 * function pointers. OpenAlOutput uses the bindings and the filter calls, MixRecorder the two
 * loopback calls. The library is not unloaded here, so the pointers stay valid.
 */
using System.Runtime.InteropServices;
using Silk.NET.Core.Contexts;
using Silk.NET.OpenAL;

namespace Kestrune.Desktop.Audio;

/// <summary>The bundled OpenAL Soft, with the few extension calls that the bindings lack.</summary>
sealed unsafe class OpenAlLibrary
{
    /// <summary>
    /// A failed load is remembered as null and not tried again.
    /// </summary>
    static readonly Lazy<OpenAlLibrary?> loaded = new(() =>
        NativeLibrary.TryLoad("openal", typeof(OpenAlLibrary).Assembly, null, out var handle) ? new(handle) : null);

    public readonly delegate* unmanaged[Cdecl]<byte*, Device*> OpenLoopbackDevice;
    /// <summary>
    /// The last argument counts sample frames, not single values: a stereo frame is one.
    /// </summary>
    public readonly delegate* unmanaged[Cdecl]<Device*, void*, int, void> RenderSamples;
    public readonly delegate* unmanaged[Cdecl]<int, uint*, void> GenFilters;
    public readonly delegate* unmanaged[Cdecl]<uint, int, int, void> SetFilterInteger;
    public readonly delegate* unmanaged[Cdecl]<uint, int, float, void> SetFilterFloat;

    OpenAlLibrary(nint handle)
    {
        var exports = new LamdaNativeContext(name => NativeLibrary.TryGetExport(handle, name, out var address) ? address : 0);
        (Al, Alc) = (new(exports), new(exports));
        // Extension goes through Alc, so these lines must follow its assignment. The casts are
        // unchecked, so each signature has to match the native one exactly.
        OpenLoopbackDevice = (delegate* unmanaged[Cdecl]<byte*, Device*>)Extension("alcLoopbackOpenDeviceSOFT");
        RenderSamples = (delegate* unmanaged[Cdecl]<Device*, void*, int, void>)Extension("alcRenderSamplesSOFT");
        GenFilters = (delegate* unmanaged[Cdecl]<int, uint*, void>)Extension("alGenFilters");
        SetFilterInteger = (delegate* unmanaged[Cdecl]<uint, int, int, void>)Extension("alFilteri");
        SetFilterFloat = (delegate* unmanaged[Cdecl]<uint, int, float, void>)Extension("alFilterf");
    }

    /// <summary>Null on a machine that cannot load it.</summary>
    public static OpenAlLibrary? Instance => loaded.Value;

    public AL Al { get; }

    public ALContext Alc { get; }

    void* Extension(string name) => Alc.GetProcAddress(null, name);
}
