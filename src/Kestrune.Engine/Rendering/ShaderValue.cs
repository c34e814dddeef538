namespace Kestrune.Engine.Rendering;

/// <summary>A named value that each object drawn with a shader has for itself. It reaches the GLSL under the same name.</summary>
/// <param name="Name">Starts with an underscore.</param>
/// <param name="Default">Holds until the material or the renderer sets it.</param>
/// <param name="IsVector">A vec4, otherwise a float.</param>
public readonly record struct ShaderValue(string Name, Vector4 Default, bool IsVector)
{
    public static ShaderValue Float(string name, float initial = 0f) => new(name, new(initial, 0f, 0f, 0f), false);

    public static ShaderValue Vector(string name, Vector4 initial = default) => new(name, initial, true);

    /// <summary>White at first.</summary>
    public static ShaderValue Colour(string name) => new(name, Vector4.One, true);
}
