using System.Text;
using Kestrune.Services.Analytics.Tessary;

namespace Kestrune.Services.Analytics.Events;

/// <summary>"client_init": what the game runs on, the second report of a session. Every field comes from the device defaults.</summary>
public sealed class ClientInit : TessaryEvent
{
    static readonly string[] JsonNames =
    [
        "advertising_tracking_enabled", "bundle_id", "client_game_version", "client_module_version", "device_architecture",
        "device_display_height", "device_display_width", "device_id", "device_language", "device_name", "device_nr_cores",
        "device_ram", "os_version", "platform", "timezone", "vendor_id",
    ];

    bool advertisingTrackingEnabled, askedTracking, askedDeviceId;
    string bundleId = "", clientGameVersion = "", clientModuleVersion = "", deviceArchitecture = "", deviceId = "";
    string deviceLanguage = "", deviceName = "", osVersion = "", platform = "", timezone = "", vendorId = "";
    double deviceDisplayHeight, deviceDisplayWidth;
    int deviceNrCores;
    long deviceRam;

    public override string EventName => "client_init";

    public bool AdvertisingTrackingEnabled
    {
        get => advertisingTrackingEnabled;
        set => Set(0, ref advertisingTrackingEnabled, value, nameof(AdvertisingTrackingEnabled));
    }

    public string BundleId
    {
        get => bundleId;
        set => SetText(1, ref bundleId, value, nameof(BundleId), required: true);
    }

    public string ClientGameVersion
    {
        get => clientGameVersion;
        set => SetText(2, ref clientGameVersion, value, nameof(ClientGameVersion));
    }

    public string ClientModuleVersion
    {
        get => clientModuleVersion;
        set => SetText(3, ref clientModuleVersion, value, nameof(ClientModuleVersion), required: true);
    }

    public string DeviceArchitecture
    {
        get => deviceArchitecture;
        set => SetText(4, ref deviceArchitecture, value, nameof(DeviceArchitecture));
    }

    public double DeviceDisplayHeight
    {
        get => deviceDisplayHeight;
        set => Set(5, ref deviceDisplayHeight, value, nameof(DeviceDisplayHeight));
    }

    public double DeviceDisplayWidth
    {
        get => deviceDisplayWidth;
        set => Set(6, ref deviceDisplayWidth, value, nameof(DeviceDisplayWidth));
    }

    public string DeviceId
    {
        get => deviceId;
        set => SetText(7, ref deviceId, value, nameof(DeviceId), required: true);
    }

    public string DeviceLanguage
    {
        get => deviceLanguage;
        set => SetText(8, ref deviceLanguage, value, nameof(DeviceLanguage));
    }

    public string DeviceName
    {
        get => deviceName;
        set => SetText(9, ref deviceName, value, nameof(DeviceName));
    }

    public int DeviceNrCores
    {
        get => deviceNrCores;
        set => Set(10, ref deviceNrCores, value, nameof(DeviceNrCores));
    }

    public long DeviceRam
    {
        get => deviceRam;
        set => Set(11, ref deviceRam, value, nameof(DeviceRam));
    }

    public string OsVersion
    {
        get => osVersion;
        set => SetText(12, ref osVersion, value, nameof(OsVersion));
    }

    public string Platform
    {
        get => platform;
        set => SetText(13, ref platform, value, nameof(Platform), required: true);
    }

    public string Timezone
    {
        get => timezone;
        set => SetText(14, ref timezone, value, nameof(Timezone), required: true);
    }

    public string VendorId
    {
        get => vendorId;
        set => SetText(15, ref vendorId, value, nameof(VendorId));
    }

    protected override int FieldCount => JsonNames.Length;

    /// <summary>
    /// The two answers that come later each run the fill again when they arrive. Each is asked for once, so one that brings no
    /// value leaves its field out instead of asking for ever.
    /// </summary>
    public override bool Fill(Action completion)
    {
        FillFromDefaults();
        if (!IsSet(0) && !askedTracking)
        {
            askedTracking = true;
            TessaryDefaults.GetAdvertisingTrackingEnabled(enabled =>
            {
                AdvertisingTrackingEnabled = enabled;
                Fill(completion);
            });
            return false;
        }

        if (!IsSet(7) && !askedDeviceId)
        {
            askedDeviceId = true;
            TessaryDefaults.GetDeviceId(id =>
            {
                DeviceId = id;
                Fill(completion);
            });
            return false;
        }

        completion();
        return false;
    }

    protected override string JsonName(int bit) => JsonNames[bit];

    protected override void WriteValue(int bit, StringBuilder json)
    {
        switch (bit)
        {
            case 0:
                WriteFlag(json, advertisingTrackingEnabled);
                break;
            case 5:
                WriteReal(json, deviceDisplayHeight);
                break;
            case 6:
                WriteReal(json, deviceDisplayWidth);
                break;
            case 10:
                WriteInteger(json, deviceNrCores);
                break;
            case 11:
                WriteInteger(json, deviceRam);
                break;
            default:
                WriteText(json, Text(bit));
                break;
        }
    }

    string Text(int bit) => bit switch
    {
        1 => bundleId,
        2 => clientGameVersion,
        3 => clientModuleVersion,
        4 => deviceArchitecture,
        7 => deviceId,
        8 => deviceLanguage,
        9 => deviceName,
        12 => osVersion,
        13 => platform,
        14 => timezone,
        _ => vendorId,
    };

    void FillFromDefaults()
    {
        if (!IsSet(1))
            BundleId = TessaryDefaults.BundleId;
        if (!IsSet(2))
            ClientGameVersion = TessaryDefaults.ClientGameVersion;
        if (!IsSet(3))
            ClientModuleVersion = TessaryDefaults.ClientModuleVersion;
        if (!IsSet(4))
            DeviceArchitecture = TessaryDefaults.DeviceArchitecture;
        if (!IsSet(5))
            DeviceDisplayHeight = TessaryDefaults.DeviceDisplayHeight;
        if (!IsSet(6))
            DeviceDisplayWidth = TessaryDefaults.DeviceDisplayWidth;
        if (!IsSet(8))
            DeviceLanguage = TessaryDefaults.DeviceLanguage;
        if (!IsSet(9))
            DeviceName = TessaryDefaults.DeviceName;
        if (!IsSet(10))
            DeviceNrCores = TessaryDefaults.DeviceNrCores;
        if (!IsSet(11))
            DeviceRam = TessaryDefaults.DeviceRam;
        if (!IsSet(12))
            OsVersion = TessaryDefaults.OsVersion;
        if (!IsSet(13))
            Platform = TessaryDefaults.Platform;
        if (!IsSet(14))
            Timezone = TessaryDefaults.Timezone;
        if (!IsSet(15))
            VendorId = TessaryDefaults.VendorId;
    }
}
