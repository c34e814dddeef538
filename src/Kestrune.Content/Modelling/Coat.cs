namespace Kestrune.Content.Modelling;

/// <summary>The colour and finish of a face. A plain colour stands for a matt coat.</summary>
public readonly record struct Coat(Colour Colour, Finish Finish = default)
{
    /// <summary>Takes its object's own paint colour, at this brightness.</summary>
    public static Coat Paint(float shade = 1f, float gloss = 0f) => new(Colour.Grey(shade), new(Paint: 1f, Glass: gloss));

    public static Coat Metal(Colour colour) => new(colour, Finish.Metal);

    /// <summary>Reflects the sky.</summary>
    public static Coat Glass(Colour tint, float strength = 1f) => new(tint, new() { Glass = strength });

    /// <summary>Shines while its object has power.</summary>
    public static Coat Glow(Colour colour, float strength = 1f) => new(colour, new() { Glow = strength });

    public Coat Shaded(float factor) => this with { Colour = Colour.Shaded(factor) };

    public static implicit operator Coat(Colour colour) => new(colour);
}
