namespace Kestrune.Desktop.Rendering;

/// <summary>Fills whatever the solid things left uncovered with the sky and its clouds.</summary>
sealed class SkyPass(ScreenPrograms programs, TextureCache textures)
{
    const int Side = 256;

    /// <summary>Red is the density of cloud, green how much of the sun's side of a cloud a point is on.</summary>
    readonly Lazy<Texture> clouds = new(() =>
    {
        var density = new float[Side * Side];
        for (var i = 0; i < density.Length; i++)
            density[i] = Density(i % Side, i / Side);
        return Texture.FromPixels("Clouds", Side, Side, (x, y) =>
            new(density[y * Side + x], 0.5f + 3f * (density[y * Side + x] - density[(y + 3) % Side * Side + (x + 2) % Side]), 0f));
    });

    public void Draw()
    {
        textures.Bind(clouds.Value);
        programs.Use("Sky");
        programs.Draw();
    }

    static float Density(int x, int y)
    {
        var (sum, weight) = (0f, 0.5f);
        for (var cells = 6; cells <= 96; cells *= 2, weight *= 0.5f)
            sum += weight * TilingNoise(x * cells / (float)Side, y * cells / (float)Side, cells);
        return sum;
    }

    static float TilingNoise(float x, float y, int period)
    {
        var (column, row) = ((int)x, (int)y);
        return Scalar.SmoothStep(Along(row), Along(row + 1), y - row);

        float Along(int line) => Scalar.SmoothStep(Corner(column, line), Corner(column + 1, line), x - column);

        float Corner(int i, int j) => Noise.Cell(i % period + period, j % period);
    }
}
