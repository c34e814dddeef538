using System.Text.RegularExpressions;

namespace Kestrune.Desktop.Rendering;

/// <summary>The GLSL files built into the executable.</summary>
static partial class ShaderSource
{
    /// <summary>The file of that name under Shaders, with its includes filled in.</summary>
    public static string Read(string name)
    {
        using var stream = typeof(ShaderSource).Assembly.GetManifestResourceStream($"{name}.glsl")
            ?? throw new InvalidOperationException($"There is no shader file {name}.glsl.");
        using var reader = new StreamReader(stream);
        return Include().Replace(reader.ReadToEnd(), match => Read(match.Groups[1].Value));
    }

    [GeneratedRegex("""^#include "(\w+)\.glsl"$""", RegexOptions.Multiline)]
    private static partial Regex Include();
}
