namespace Kestrune.Engine.Rendering;

/// <summary>What a vertex is made of, as the standard shaders read it from the second uv channel. The default is matt.</summary>
/// <param name="Paint">How far the object's own colour tints the vertex colour, 0..1.</param>
/// <param name="Glass">How much of the sky it mirrors: about 0.3 for car paint, 1 for a window.</param>
/// <param name="Glow">The light it gives off in its own colour; 1 is a lit lamp.</param>
/// <param name="Sway">How far the wind moves it: 0 at a root, 1 at a tree top.</param>
public readonly record struct Finish(float Paint = 0f, float Glass = 0f, float Glow = 0f, float Sway = 0f)
{
    public static Finish Matt => default;
    public static Finish Painted => new(Paint: 1f);
    public static Finish Metal => new(Glass: 0.35f);
    public static Finish Window => new(Glass: 1f);
    public static Finish Lamp => new(Glow: 1f);
    public static Finish Foliage => new(Sway: 1f);

    public static implicit operator Vector4(Finish finish) => new(finish.Paint, finish.Glass, finish.Glow, finish.Sway);
}
