namespace Kestrune.Interface.News;

/// <summary>One post of the news feed.</summary>
/// <param name="Json">The key prefix of its text set.</param>
/// <param name="ShowCheck">True for a post by a news channel.</param>
public readonly record struct Whistle(string Username, string Json, int JsonEntry, bool ShowCheck = false)
{
    public string Key => Json + JsonEntry;
}
