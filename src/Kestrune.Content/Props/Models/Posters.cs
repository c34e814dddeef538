using Kestrune.Content.Modelling;
using Kestrune.Services.Adverts;
using SkiaSharp;

namespace Kestrune.Content.Props.Models;

/// <summary>The town's own advertisements, and the panels that show them. The same pictures hang in the city and fill the game's own adverts.</summary>
public static class Posters
{
    const int Width = 256, Height = 120, TallWidth = 64, TallHeight = 96;

    /// <summary>A unit square that faces +z and shows a whole texture; it is lit while its prop has power.</summary>
    public static readonly Model Panel = new("Poster", mesh => mesh.Panel(default, Vector2.One, Vector3.Forward, Coat.Glow(Colour.White, 0.12f)));

    static readonly Art Fizzlo = new("ADVERT_FIZZLO", Width, Height, paint =>
    {
        paint.Ground(0xE23D3D);
        paint.Disc(208f, 60f, 66f, 0xFFD54A);
        paint.Bar(208f, 74f, 32f, 66f, 0x7A1F1F, rounding: 10f);
        paint.Bar(208f, 30f, 13f, 34f, 0x7A1F1F, rounding: 3f);
        paint.Bar(208f, 74f, 32f, 22f, 0xFFFFFF);
        paint.Text("FIZZLO", 74f, 48f, 36f, 0xFFFFFF);
        paint.Text("a real blast", 74f, 82f, 18f, 0xFFE9A8);
    });

    static readonly Art SafeIsh = new("ADVERT_SAFEISH", Width, Height, paint =>
    {
        paint.Ground(0x14477D);
        paint.Disc(48f, 58f, 36f, 0xFFC93C);
        paint.Bar(48f, 80f, 80f, 44f, 0x14477D);
        paint.Bar(48f, 76f, 5f, 38f, 0xFFFFFF, rounding: 2f);
        paint.Text("SAFE-ISH", 168f, 46f, 32f, 0xFFFFFF);
        paint.Text("meteor insurance", 168f, 78f, 17f, 0x8FD3FF);
    });

    static readonly Art GetAway = new("ADVERT_GETAWAY", Width, Height, paint =>
    {
        paint.Ground(0x35C2D6);
        paint.Disc(216f, 74f, 30f, 0xFFE14D);
        paint.Bar(128f, 104f, Width, 34f, 0x1479B8);
        paint.Text("GET AWAY", 96f, 42f, 33f, 0xFFFFFF);
        paint.Text("while you still can", 96f, 103f, 17f, 0xFFFFFF);
    });

    static readonly Art Rebuild = new("ADVERT_REBUILD", Width, Height, paint =>
    {
        paint.Ground(0xFFC928);
        for (var brick = 0; brick < 6; brick++)
            paint.Bar(brick * 50f, 106f, 45f, 20f, 0xB8452B, rounding: 2f);
        paint.Text("REBUILD & SONS", 128f, 36f, 28f, 0x262626);
        paint.Text("never short of work", 128f, 68f, 18f, 0x7A3A12);
    });

    static readonly Art Yum = new("ADVERT_YUM", TallWidth, TallHeight, paint =>
    {
        paint.Ground(0x7B3FC4);
        paint.Disc(32f, 36f, 23f, 0xFF8FB8);
        paint.Disc(32f, 36f, 8f, 0x7B3FC4);
        paint.Text("YUM", 32f, 77f, 22f, 0xFFFFFF);
    });

    static readonly Art[] WideArt = [Fizzlo, SafeIsh, GetAway, Rebuild];

    public static Material[] Wide => field ??= Array.ConvertAll(WideArt, art => art.Material);

    public static Material Tall => Yum.Material;

    /// <summary>What a panel shows before the adverts of the city have started, or when they never do.</summary>
    public static Material Blank => field ??= Poster(8, 8, paint => paint.Ground(0xD8DADF));

    /// <summary>The businesses' posters as the game's own adverts.</summary>
    public static AdvertCard[] Cards => field ??= [.. WideArt.Append(Yum).Select(art => new AdvertCard(art.Sprite, art.Key))];

    static Material Poster(int width, int height, Action<SignWriter> paint)
    {
        var texture = Texture.Paint("Poster", width, height, canvas => paint(new(canvas)));
        texture.Repeats = false;
        return new(Shader.Lit) { Texture = texture };
    }

    /// <summary>One picture, painted once as a texture for the city and drawn as needed for the interface.</summary>
    sealed class Art(string key, int width, int height, Action<SignWriter> paint)
    {
        public string Key => key;

        public Material Material => field ??= Poster(width, height, paint);

        public Sprite Sprite => field ??= new Drawing(width, height, (SKCanvas canvas) => paint(new(canvas)));
    }
}
