using Kestrune.Content.Interface;

namespace Kestrune.Content.Progress;

/// <summary>An icon on a coloured disc with a pale rim, at the left end of a plate.</summary>
sealed record Medal(Image Rim, Image Disc, Image Icon)
{
    public static Medal AddTo(AnchoredRect plate, Sprite icon, float size)
    {
        var rim = plate.AddPill("Medal", Theme.Ink);
        var disc = rim.Rect.Pin(Align.Left, Theme.Gap, 0f, size, size).AddPill("Disc", Theme.Accent);
        var picture = disc.Rect.Fill(new(5f, 5f, 5f, 5f)).AddIcon(icon);
        picture.Rect.Span(new(0.17f), new(0.83f));
        return new(rim, disc, picture);
    }
}
