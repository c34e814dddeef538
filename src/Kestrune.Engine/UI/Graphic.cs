using SkiaSharp;

namespace Kestrune.Engine.UI;

/// <summary>Something drawn in its object's <see cref="AnchoredRect"/>. Later objects of the tree lie over earlier ones.</summary>
public abstract class Graphic : Component
{
    public Colour Colour { get; set => Change(ref field, value); } = Colour.White;

    /// <summary>Whether the pointer hits it, and so does not reach the world behind.</summary>
    public bool BlocksPointer { get; set; }

    public AnchoredRect Rect => field ??= Require<AnchoredRect>();

    /// <summary>A control's feedback on top of the colour: above 0 towards white, below 0 towards black.</summary>
    internal float Highlight { get; set => Change(ref field, value); }

    /// <summary>Differs from its last reading whenever the graphic would look different.</summary>
    internal virtual int Version => Changes;

    /// <summary>Its place in the painter's record of the last picture.</summary>
    internal int PaintedIndex { get; set; }

    private protected int Changes { get; private set; }

    /// <summary>The part of the screen that it may touch when its rectangle lies at <paramref name="area"/>.</summary>
    internal virtual Rect Reach(Rect area) => area;

    /// <param name="box">Its rectangle in the canvas's pixels, y down.</param>
    internal abstract void Paint(SKCanvas canvas, SKPaint paint, SKRect box, in PlacedGraphic placed);

    private protected static SKColor Faded(Colour colour, float alpha)
    {
        var packed = colour.WithAlpha(colour.A * alpha).Packed;
        return new((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));
    }

    private protected SKColor Ink(float alpha) =>
        Faded(Colour.Blend(Colour, Highlight > 0f ? Colour.White : Colour.Black, MathF.Abs(Highlight)).WithAlpha(Colour.A), alpha);

    private protected bool Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return false;
        stored = value;
        Changes++;
        return true;
    }
}

/// <summary>Where and how a graphic stands on the screen in this frame. Rectangles are in pixels, y up.</summary>
/// <param name="Clip">What its clipping ancestors and the screen leave visible.</param>
/// <param name="Alpha">The product of its groups' alphas.</param>
/// <param name="Scale">Pixels per unit.</param>
/// <param name="CanvasScale">Pixels per unit if nothing were scaled by an animation.</param>
public readonly record struct PlacedGraphic(Graphic Graphic, Rect Area, Rect Clip, float Alpha, float Scale, float CanvasScale, bool Hittable);
