namespace Kestrune.Engine.UI;

/// <summary>Scales a canvas with the screen, so that its contents can be laid out for one resolution.</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1280f, 720f);

    /// <summary>0 keeps the reference width, 1 the reference height; values between blend the two scales geometrically.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public float ScaleFactor =>
        MathF.Pow(Screen.Width / ReferenceResolution.X, 1f - MatchWidthOrHeight) *
        MathF.Pow(Screen.Height / ReferenceResolution.Y, MatchWidthOrHeight);
}
