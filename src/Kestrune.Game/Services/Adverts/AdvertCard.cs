namespace Kestrune.Services.Adverts;

/// <summary>One of the game's own adverts: a picture and the key of its line.</summary>
public sealed record AdvertCard(Sprite Picture, string CaptionKey);
