namespace Kestrune.Core.Developer;

/// <summary>A text that the game ships, under its name.</summary>
public sealed record TextAsset(string name, string text);
