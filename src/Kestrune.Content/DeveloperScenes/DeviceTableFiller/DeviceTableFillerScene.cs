/*
 * Sets up a scene in which a DeviceChecker and a TableView work on the same table object, one
 * given the exports to read and the other the panel lines to write.
 */
using Kestrune.Content.Scenes;

namespace Kestrune.Content.DeveloperScenes.DeviceTableFiller;

/// <summary>Fills a copy of the shipped device table from two exports and lists what it then holds.</summary>
public static class DeviceTableFillerScene
{
    public static SceneDefinition Definition { get; } = new("device-table-filler", Build);

    static void Build()
    {
        new SceneObject("Camera").Add(new Camera());
        var panel = ToolPanel.Build("Device table filler", "Scores of the well-run devices in the exports, added to the shipped table.", width: 1400f);
        // A new dictionary made from the shipped entries, so devices added to it don't join the
        // shipped table.
        var table = new KnownDeviceDictionary([.. DeviceTables.Devices.Entries.Select(entry => (entry.Key, entry.Value))]);
        var filler = new SceneObject("Filler");
        filler.Add(new DeviceChecker
        {
            supportedDevices = DeviceExports.SupportedDevices,
            knownDevices = DeviceExports.KnownDevices,
            knownDeviceDictionary = table,
        });
        // The view gets 20 lines, made here in advance.
        filler.Add(new TableView { table = table, lines = [.. Enumerable.Range(0, 20).Select(i => panel.AddLine($"Line {i}", 40f))] });
    }
}
