/*
 * Describes the device and the installed game in one event, filled just before it is sent. Queue,
 * MaybeQueue or TransmitWithResponse in the base class leads to Fill, which takes the defaults at
 * hand, then asks for the tracking answer and after it for the device id. Each callback enters
 * Fill again, until nothing is left to ask and the completion serialises the set fields. The two
 * asked flags and the base class's JSON values carry the progress from one pass to the next.
 */
using Kestrune.Services.Analytics.Tessary;

namespace Kestrune.Services.Analytics.Events;

/// <summary>"client_init": what the game runs on, the second report of a session. Every field comes from the device defaults.</summary>
public sealed class ClientInit() : TessaryEvent(JsonNames)
{
    /// <summary>
    /// A name's position is the field number used by the setters and the IsSet checks, so 7 means
    /// device_id throughout. Moving or inserting a name means renumbering those, and it changes the
    /// order on the wire.
    /// </summary>
    static readonly string[] JsonNames =
    [
        "advertising_tracking_enabled", "bundle_id", "client_game_version", "client_module_version", "device_architecture",
        "device_display_height", "device_display_width", "device_id", "device_language", "device_name", "device_nr_cores",
        "device_ram", "os_version", "platform", "timezone", "vendor_id",
    ];

    bool askedTracking, askedDeviceId;

    public override string EventName => "client_init";

    /// <summary>
    /// False is an answer too: it is stored as JSON text, so field 0 then counts as set and is
    /// sent.
    /// </summary>
    public bool AdvertisingTrackingEnabled { get; set => Set(0, ref field, value, nameof(AdvertisingTrackingEnabled)); }

    public string BundleId { get; set => SetText(1, ref field, value, nameof(BundleId), required: true); } = "";

    public string ClientGameVersion { get; set => SetText(2, ref field, value, nameof(ClientGameVersion)); } = "";

    public string ClientModuleVersion { get; set => SetText(3, ref field, value, nameof(ClientModuleVersion), required: true); } = "";

    public string DeviceArchitecture { get; set => SetText(4, ref field, value, nameof(DeviceArchitecture)); } = "";

    public double DeviceDisplayHeight { get; set => Set(5, ref field, value, nameof(DeviceDisplayHeight)); }

    public double DeviceDisplayWidth { get; set => Set(6, ref field, value, nameof(DeviceDisplayWidth)); }

    /// <summary>
    /// Being required only adds an error to the log: with an empty id the report still goes,
    /// without this field.
    /// </summary>
    public string DeviceId { get; set => SetText(7, ref field, value, nameof(DeviceId), required: true); } = "";

    public string DeviceLanguage { get; set => SetText(8, ref field, value, nameof(DeviceLanguage)); } = "";

    public string DeviceName { get; set => SetText(9, ref field, value, nameof(DeviceName)); } = "";

    public int DeviceNrCores { get; set => Set(10, ref field, value, nameof(DeviceNrCores)); }

    public long DeviceRam { get; set => Set(11, ref field, value, nameof(DeviceRam)); }

    public string OsVersion { get; set => SetText(12, ref field, value, nameof(OsVersion)); } = "";

    public string Platform { get; set => SetText(13, ref field, value, nameof(Platform), required: true); } = "";

    public string Timezone { get; set => SetText(14, ref field, value, nameof(Timezone), required: true); } = "";

    public string VendorId { get; set => SetText(15, ref field, value, nameof(VendorId)); } = "";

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
            // Ends this pass, because the callback's pass carries the completion on; continuing
            // here as well could run it twice.
            return false;
        }

        if (!IsSet(7) && !askedDeviceId)
        {
            // Set before the call, since a callback that ran at once with an empty id would find
            // field 7 still unset and ask again without end.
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

    /// <summary>
    /// Runs on every pass, so the checks keep values that are already set from being overwritten
    /// with a warning. A text default that was empty stays unset and is read again next time.
    /// Fields 0 and 7 are left to the callbacks in Fill.
    /// </summary>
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
