/*
 * Fills its labels on the first update and never again, so rows added to the table later do not
 * appear.
 */
namespace Kestrune.Content.DeveloperScenes.DeviceTableFiller;

/// <summary>Lists the device table, worst first, once the filler has run.</summary>
sealed class TableView : Component
{
    public required KnownDeviceDictionary table;
    public required Label[] lines;

    bool shown;

    protected override void OnUpdate()
    {
        if (shown)
            return;
        shown = true;
        var rows = table.Entries.OrderByDescending(entry => entry.Value).ThenBy(entry => entry.Key, StringComparer.Ordinal).ToArray();
        lines[0].Text = $"{rows.Length} models";
        // Label 0 holds the count, so label 1 takes rows[0]; spare labels are blanked, and rows
        // beyond the last label are dropped.
        for (var i = 1; i < lines.Length; i++)
            lines[i].Text = i <= rows.Length ? $"{rows[i - 1].Key}: {rows[i - 1].Value}" : "";
    }
}
