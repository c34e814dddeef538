namespace Kestrune.Interface.News;

/// <summary>A set of interchangeable posts, or of names to draw from.</summary>
/// <param name="name">In upper case and followed by an entry number, it is that entry's localisation key.</param>
public sealed class AlternateTexts(string name)
{
    public int Length;

    /// <summary>For sets of names and channels, which are shown as they are.</summary>
    public List<string> Keys = [];

    public string KeyPrefix { get; } = name.ToUpperInvariant();
}
