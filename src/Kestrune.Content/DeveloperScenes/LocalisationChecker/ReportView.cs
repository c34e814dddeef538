/*
 * Watches the checker's Report and, when it is replaced, sorts its lines by their leading colour
 * tag, counts both kinds and refills the labels. Lines that begin with neither tag are neither
 * counted nor shown.
 */
namespace Kestrune.Content.DeveloperScenes.LocalisationChecker;

/// <summary>Shows the checker's report in its colours: the missing keys first, then the files searched, as many as there are lines.</summary>
sealed class ReportView : Component
{
    const string Red = "<color=#FF0000>", Green = "<color=#00FF00>", End = "</color>";

    public required UILocalisedFilesChecker checker;
    public required Label summary;
    public required Label[] lines;

    string shown = "";

    protected override void OnUpdate()
    {
        // Compares references, not text, so the check costs little each frame, and a new string
        // with equal text is written out again.
        if (ReferenceEquals(shown, checker.Report))
            return;
        shown = checker.Report;
        var all = shown.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var missing = all.Where(line => line.StartsWith(Red, StringComparison.Ordinal)).ToArray();
        var searched = all.Where(line => line.StartsWith(Green, StringComparison.Ordinal)).ToArray();
        summary.Text = $"Searched {searched.Length} files; missing keys: {missing.Length}";
        summary.Colour = missing.Length == 0 ? Colour.Hex(0x00FF00) : Colour.Hex(0xFF0000);
        string[] listed = [.. missing, .. searched];
        for (var i = 0; i < lines.Length; i++)
        {
            // Labels past the end of the list get blank text, which clears an earlier, longer
            // report. With 3 missing keys, 10 files and 16 labels, the last 3 are blank.
            var line = listed.ElementAtOrDefault(i) ?? "";
            // The tags are removed because the label's own colour takes their place.
            lines[i].Text = line.Replace(Red, "", StringComparison.Ordinal).Replace(Green, "", StringComparison.Ordinal).Replace(End, "", StringComparison.Ordinal);
            lines[i].Colour = line.StartsWith(Red, StringComparison.Ordinal) ? Colour.Hex(0xFF0000) : Colour.Hex(0x00FF00);
        }
    }
}
