namespace Kestrune.Content.DeveloperScenes.DeviceTableFiller;

/// <summary>Two exports in the shape that the device-table filler reads: the supported adapters, and how well each has run.</summary>
public static class DeviceExports
{
    /// <summary>Manufacturer, marketing name, device and model, after a header line.</summary>
    public const string SupportedDevices = """
        Manufacturer,Marketing Name,Device,Model Name
        Intel,Iris 5100,hsw-gt3,Iris Graphics 5100
        Intel,Iris 5100,hsw-gt3,Iris Pro Graphics 5200
        Intel,HD 5500,bdw-gt2,HD Graphics 5500
        Intel,HD 620,kbl-gt2,HD Graphics 620
        AMD,Radeon Vega 8,raven,Radeon Vega 8 Graphics
        Nvidia,GeForce 940MX,gm108,GeForce 940MX
        """;

    /// <summary>
    /// Eighteen fields after a header line: the device, its manufacturer and marketing name in fields 1 to 3, its installs in field 13,
    /// and its rates of hangs, crashes and slow sessions below 30 and 20 frames a second in fields 14 to 17, each with a per cent sign.
    /// </summary>
    public const string KnownDevices = """
        Date,Device,Manufacturer,Marketing Name,RAM,CPU,Cores,GPU,Screen,Density,OS,Locale,Sessions,Installs,ANR,Crashes,Slow 30,Slow 20
        2026-12,hsw-gt3,Intel,Iris 5100,4096,x64,4,hsw,1366x768,96,10,en,5100,900,0.08%,0.4%,31.2%,12.5%
        2026-12,hsw-gt3,Intel,Iris 5100,8192,x64,4,hsw,1920x1080,96,11,de,2200,300,0.11%,0.6%,28.0%,10.1%
        2026-12,bdw-gt2,Intel,HD 5500,8192,x64,4,bdw,1920x1080,96,11,fr,9800,1500,0.02%,0.2%,12.4%,4.0%
        2026-12,kbl-gt2,Intel,HD 620,8192,x64,4,kbl,1920x1080,96,11,en,4000,60,0.5%,2%,40%,20%
        2026-12,raven,AMD,Radeon Vega 8,8192,x64,8,raven,1920x1080,96,11,es,7000,2100,0%,0%,0%,0%
        2026-12,gm108,Nvidia,GeForce 940MX,8192,x64,4,gm108,1920x1080,96,10,ja,3100,400,0.01%,0.1%,3.2%,1.1%
        """;
}
