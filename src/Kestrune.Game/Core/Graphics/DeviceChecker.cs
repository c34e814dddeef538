/*
 * Joins two exports on marketing name and device name, and stores a badness score under each
 * matching lower-case model name. OnStart does it in one pass: it clears the table if asked,
 * indexes the supported devices, then scores the known ones that have enough installs. Without the
 * clearing, new scores merge into the old entries and the worse one stays.
 */
namespace Kestrune.Core.Graphics;

/// <summary>A developer's tool: fills the device table from two comma-separated exports, of devices and of their stability.</summary>
public sealed class DeviceChecker : Component
{
    public required string supportedDevices, knownDevices;
    public required KnownDeviceDictionary knownDeviceDictionary;
    public int installBaseMin = 100;
    public bool clearDictionary;

    protected override void OnStart()
    {
        knownDeviceDictionary.PrepareDictionary();
        if (clearDictionary)
            knownDeviceDictionary.ClearDictionary();

        var deviceList = Rows(supportedDevices, fields: 4).Select(row => new Device(row[1].Trim(), row[2].Trim(), row[3].Trim()));
        // One pair of names can stand for several models, and each gets the score. A pair that is
        // missing from the lookup yields an empty sequence, not an error.
        var models = deviceList.ToLookup(device => (device.MarketingName, device.DeviceName), device => device.ModelName.ToLowerInvariant());
        var knownDeviceList = Rows(knownDevices, fields: 18).Select(KnownDevice.Read);
        // A score of 0 is left out; GraphicsController would treat it like an unknown device
        // anyway.
        foreach (var known in knownDeviceList.Where(known => known.InstallBase >= installBaseMin && known.Score > 0))
        {
            foreach (var model in models[(known.MarketingName, known.DeviceName)])
                knownDeviceDictionary.AddToDictionary(model, known.Score);
        }
    }

    /// <summary>
    /// Drops the header line and rows too short for the columns read later: the highest index is 3
    /// for devices and 17 for known devices. Fields must not contain commas.
    /// </summary>
    static IEnumerable<string[]> Rows(string table, int fields) =>
        table.Split('\n').Skip(1).Select(line => line.TrimEnd('\r').Split(',')).Where(row => row.Length >= fields);

    sealed record Device(string MarketingName, string DeviceName, string ModelName);

    sealed record KnownDevice(
        string MarketingName, string DeviceName, int InstallBase, float ANRRate, float CrashRate, float SlowSessionRate30, float SlowSessionRate20)
    {
        /// <summary>
        /// Rates of 0.2, 1, 10 and 5 give 200 + 50 + 10 + 10 = 270, which GraphicsController turns
        /// into level 1.
        /// </summary>
        public int Score => Scalar.RoundToInt(ANRRate * 1000f + CrashRate * 50f + SlowSessionRate30 + 2f * SlowSessionRate20);

        public static KnownDevice Read(string[] row) => new(
            row[3].Trim(), row[1].Trim(), int.TryParse(row[13], out var installs) ? installs : 0,
            Percentage(row[14]), Percentage(row[15]), Percentage(row[16]), Percentage(row[17]));

        /// <summary>
        /// Cuts off the last character, taken to be the percent sign, so "1.5%" gives 1.5. Empty or
        /// unreadable text counts as 0.
        /// </summary>
        static float Percentage(string text) => text is [.. var number, _] && float.TryParse(number, out var value) ? value : 0f;
    }
}
