namespace Kestrune.Core.Localisation;

/// <summary>The tables of one language. Each reads, when asked, a flat JSON object of keys and texts.</summary>
/// <param name="Default">The general texts.</param>
/// <param name="App">The game's own texts.</param>
/// <param name="Whistle">The posts of the news feed.</param>
public sealed record LocalisedObject(Language Language, Func<string>? Default, Func<string>? App = null, Func<string>? Whistle = null);
