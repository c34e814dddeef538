namespace Kestrune.Engine.UI;

/// <summary>Room left free along the four edges of a rectangle.</summary>
public readonly record struct Margins(float Left = 0f, float Top = 0f, float Right = 0f, float Bottom = 0f)
{
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Margins(float all) => new(all, all, all, all);

    public Rect Inside(Vector2 size) => new(Left, Bottom, size.X - Total.X, size.Y - Total.Y);
}
