namespace Kestrune.Content.Buildings.Atlas;

/// <summary>What a texel of the atlas is made of: shares of the building's own colour, of glass, of white and of an accent colour.</summary>
/// <remarks>Shares, unlike colours with a mask, stay right when filtered, and cost the shader one fetch.</remarks>
readonly record struct Ink(Vector4 Shares)
{
    public static Ink Glass => new(new(0f, 1f, 0f, 0f));
    public static Ink White => Grey(0.95f);

    /// <summary>The wall colour, or on a roof the roof colour.</summary>
    public static Ink Tint(float level = 1f) => new(new(level, 0f, 0f, 0f));

    public static Ink Grey(float level) => new(new(0f, 0f, level, 0f));

    /// <summary>A bright colour that changes from cell to cell.</summary>
    public static Ink Accent(float level = 1f) => new(new(0f, 0f, 0f, level));

    public static Ink operator +(Ink a, Ink b) => new(a.Shares + b.Shares);

    public static Ink operator *(Ink ink, float level) => new(ink.Shares * level);
}
