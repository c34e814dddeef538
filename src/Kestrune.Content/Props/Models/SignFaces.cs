/*
 * Paints sign faces into one texture, a grid of square cells, and builds plates that show them.
 * The texture is painted when Material is first read: Paint walks the faces and Draw fills the
 * cell of each. Plate finds the same cell again from the face's number, so both must agree on the
 * grid. Canvas rows count down from the top while texture coordinates count up from the bottom,
 * which is why Plate subtracts from 1.
 */
using Kestrune.Content.Modelling;
using SkiaSharp;

namespace Kestrune.Content.Props.Models;

/// <summary>The painted faces of signs, in one texture whose lower left corner is white for the rest of each model.</summary>
static class SignFaces
{
    /// <summary>
    /// FirstStreetName stays last, because the values from it upwards stand for entries of
    /// StreetNames and have no names of their own.
    /// </summary>
    public enum Face { Stop, Speed, Parking, Bus, Backboard, FirstStreetName }

    /// <summary>
    /// Five faces and seven streets fill cells 0 to 11. Cell 12 is the lower left one that must
    /// stay white, so another face or street needs a larger grid.
    /// </summary>
    const int Columns = 4, Rows = 4, Cell = 64;

    public static readonly string[] StreetNames = ["ELM ST", "MILL RD", "HIGH ST", "PARK AV", "KILN LN", "BAY RD", "OAK AV"];

    public static Material Material => field ??= new(Shader.Lit) { Texture = Paint() };

    /// <summary>A plate with a face on its front, which is its +z side, and a plain back unless it is painted on both.</summary>
    public static void Plate(this MeshBuilder mesh, Vector3 centre, Vector2[] outline, Face face, bool bothSides = false)
    {
        // Dividing by the largest extent on each axis makes an outline of any size fill its cell;
        // corners at 0.85 and 0.21 both become 1.
        var reach = outline.Select(Vector2.Abs).Aggregate(Vector2.Max);
        var middle = new Vector2(((int)face % Columns + 0.5f) / Columns, 1f - ((int)face / Columns + 0.5f) / Rows);
        // Stopping at 0.49 instead of 0.5 keeps the edge about 0.6 pixels away from the
        // neighbouring cell. The minus makes u run against x, so that lettering is not mirrored
        // from the front.
        var halfCell = new Vector2(-0.49f / Columns, 0.49f / Rows);
        var front = outline.Select(point => new MeshBuilder.Vertex(new(point, 0f), Vector3.Forward, Colour.White,
            middle + point / reach * halfCell));

        using var _ = mesh.At(centre);
        mesh.Face([.. front]);
        using var turned = mesh.At(default, Quaternion.Yaw(180f));
        // The default Uv is the white corner, which leaves the steel colour as it is.
        mesh.Face([.. front.Select(corner => bothSides ? corner : corner with { Coat = PropCoats.Steel, Uv = default })]);
    }

    static Texture Paint()
    {
        var texture = Texture.Paint("Sign faces", Columns * Cell, Rows * Cell, canvas =>
        {
            canvas.Clear(SKColors.White);
            for (var face = default(Face); face < Face.FirstStreetName + StreetNames.Length; face++)
            {
                using var _ = new SKAutoCanvasRestore(canvas);
                canvas.Translate(((int)face % Columns + 0.5f) * Cell, ((int)face / Columns + 0.5f) * Cell);
                // Ground floods all that the clip allows, so without this each face would paint
                // over the others.
                canvas.ClipRect(SKRect.Create(-Cell / 2f, -Cell / 2f, Cell, Cell));
                Draw(new(canvas), face);
            }
        });
        texture.Repeats = false;
        return texture;
    }

    static void Draw(SignWriter paint, Face face)
    {
        const uint Red = 0xD0281E, Blue = 0x1F5FBF, Green = 0x1D7A4C, White = 0xFFFFFF, Black = 0x1A1A1A;
        paint.Ground(face switch { Face.Stop or Face.Speed or Face.Backboard => Red, >= Face.FirstStreetName => Green, _ => Blue });
        switch (face)
        {
            case Face.Stop:
                paint.Text("STOP", 0f, 0f, 21f, White);
                break;
            case Face.Speed:
                paint.Disc(0f, 0f, 24f, White);
                paint.Text("30", 0f, 0f, 30f, Black);
                break;
            case Face.Parking:
                paint.Text("P", 0f, 0f, 56f, White);
                break;
            case Face.Bus:
                paint.Bar(0f, -2f, 34f, 36f, White, rounding: 6f);
                paint.Bar(0f, -7f, 26f, 15f, Blue, rounding: 2f);
                paint.Bar(-10f, 18f, 7f, 9f, White);
                paint.Bar(10f, 18f, 7f, 9f, White);
                paint.Disc(-10f, 8f, 3f, Blue);
                paint.Disc(10f, 8f, 3f, Blue);
                break;
            case >= Face.FirstStreetName:
                // The square cell is stretched about four times as wide as high on a 1.7 by 0.42
                // plate, which brings quarter-width letters back to normal.
                paint.Text(StreetNames[face - Face.FirstStreetName], 0f, 0f, 54f, White, squeeze: 0.25f);
                break;
            case Face.Backboard:
                paint.Bar(0f, 0f, 58f, 55f, White);
                paint.Bar(0f, 11f, 24f, 24f, Red);
                paint.Bar(0f, 11f, 18f, 16f, White);
                break;
        }
    }
}
