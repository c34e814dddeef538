namespace Kestrune.Content.Buildings.Atlas;

/// <summary>The one texture that every building is drawn with. Its channels are the shares of an <see cref="Ink"/>.</summary>
public static class BuildingAtlas
{
    public const int Columns = 16, Rows = 5, FaceSize = 128, Gutter = 8, Variants = 8;

    /// <summary>As a kind's detail offset, this tells the shader that its facade is the first of a run of variants.</summary>
    public static Vector2 HasVariants => new(0f, 1f);

    public static Texture Texture => field ??= Paint();

    /// <summary>How far a picture lies from the first one.</summary>
    public static Vector2 OffsetOf(Face face) => new((float)((int)face % Columns) / Columns, (float)((int)face / Columns) / Rows);

    /// <summary>Where a point of a picture, from 0 to 1, lies in the first one.</summary>
    public static Vector2 Within(Vector2 point) =>
        (new Vector2(Gutter) + Vector2.Clamp(point, Vector2.Zero, Vector2.One) * (FaceSize - 2 * Gutter))
        / new Vector2(Columns * FaceSize, Rows * FaceSize);

    static Texture Paint()
    {
        var atlas = new Texture("Buildings", Columns * FaceSize, Rows * FaceSize) { Repeats = false };
        var painter = new FacePainter();
        foreach (var (face, paint) in Facades.All.Concat(Fittings.All))
        {
            paint(painter);
            painter.Grain(0.05f);
            painter.CopyTo(atlas, (int)face);
        }

        for (var picture = 1; picture < Columns; picture++)
        {
            Facades.Plinth(painter);
            Graffiti.Spray(painter, picture);
            painter.Grain(0.05f);
            painter.CopyTo(atlas, picture);
        }

        return atlas;
    }
}
