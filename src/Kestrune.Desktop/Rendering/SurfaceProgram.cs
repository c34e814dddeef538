/*
 * Builds one compiled variant of a surface by pasting its own GLSL and the declarations of its
 * per-object values into the shared Surface source. The constructor then asks the linked program
 * which underscored uniforms survived, and sorts them into plain values and textures. Use makes
 * the program current and fills the plain values from a material, while the textures are only
 * listed in NamedTextures for the caller to bind.
 */
using System.Text;
using Silk.NET.OpenGL;
using Shader = Kestrune.Engine.Rendering.Shader;

namespace Kestrune.Desktop.Rendering;

/// <summary>A surface's GLSL file joined with the shared vertex and lighting code.</summary>
sealed class SurfaceProgram : IDisposable
{
    /// <summary>
    /// Attributes from here on carry the per-object values, four floats to each.
    /// </summary>
    const int FirstValueAttribute = 8;

    readonly GL gl;
    readonly GlProgram program;
    readonly List<(string Name, int Location, bool IsVector)> uniforms = [];
    readonly List<(string Name, TextureSlot Slot)> namedTextures = [];

    public SurfaceProgram(GL gl, Variant variant)
    {
        this.gl = gl;
        var own = ShaderSource.Read(variant.Shader.Name);
        // A surface that moves vertices is needed in both stages; any other is kept out of the
        // vertex stage. The #line makes compile errors count from the top of the surface's own
        // file.
        var deforms = own.Contains("void deform(");
        var source = ShaderSource.Read("Surface")
            .Replace("#pragma values", DeclareValues(variant.Shader))
            .Replace("#pragma surface", deforms ? $"#line 1\n{own}" : $"#ifndef VERTEX\n#line 1\n{own}\n#endif");
        program = new(gl, variant.Shader.Name, variant.Defines + (deforms ? "#define DEFORMS\n" : ""), source);

        for (uint i = 0, count = (uint)gl.GetProgram(program.Handle, ProgramPropertyARB.ActiveUniforms); i < count; i++)
        {
            var name = gl.GetActiveUniform(program.Handle, i, out _, out var type);
            // Only names that start with an underscore are filled from materials. A uniform inside
            // a block has no location, and is passed over as well.
            var location = name[0] == '_' ? program.Location(name) : -1;
            if (location < 0)
                continue;
            if (type != UniformType.Sampler2D)
            {
                uniforms.Add((name, location, type == UniformType.FloatVec4));
                continue;
            }

            // Samplers get consecutive units in the order the driver lists them. The unit is
            // stored in the program, so it is set once here and not in Use.
            var slot = TextureSlot.Named + namedTextures.Count;
            gl.Uniform1(location, (int)slot);
            namedTextures.Add((name, slot));
        }
    }

    /// <summary>The material's float textures that it samples, and the units that they go in.</summary>
    public IReadOnlyList<(string Name, TextureSlot Slot)> NamedTextures => namedTextures;

    public void Use(Material material)
    {
        program.Use();
        foreach (var (name, location, isVector) in uniforms)
        {
            // The material's own value wins over the global one of the same name.
            if (!material.TryGet(name, out var value))
                value = NamedValues.Global[name];
            // Whatever is not a vec4 is sent as a single float, taken from X.
            if (isVector)
                gl.Uniform4(location, value);
            else
                gl.Uniform1(location, value.X);
        }
    }

    public void Dispose() => program.Dispose();

    /// <summary>Gives each per-object value its name in both stages. The linker drops whatever a stage does not read.</summary>
    static string DeclareValues(Shader shader)
    {
        var (vertex, fragment, passOn) = (new StringBuilder(), new StringBuilder(), new StringBuilder());
        // Rounds up to whole vec4s: 6 floats give values0 and values1, at locations 8 and 9.
        for (var slot = 0; slot * 4 < shader.FloatCount; slot++)
            vertex.AppendLine($"layout(location = {FirstValueAttribute + slot}) in vec4 values{slot};");
        for (var i = 0; i < shader.Values.Length; i++)
        {
            var (value, offset) = (shader.Values[i], shader.OffsetOf(i));
            // A float at offset 6 is read as values1.z. A vector takes the whole of values{offset
            // / 4}, so its offset has to be a multiple of 4.
            var (type, part) = value.IsVector ? ("vec4", "") : ("float", $".{"xyzw"[offset % 4]}");
            // The same name reads the attribute in the vertex stage and the passed-on copy in the
            // fragment stage, so surface code can use it in either. Flat, because the value is the
            // same over the whole object.
            vertex.AppendLine($"flat out {type} own{value.Name};\n#define {value.Name} values{offset / 4}{part}");
            fragment.AppendLine($"flat in {type} own{value.Name};\n#define {value.Name} own{value.Name}");
            passOn.Append($"own{value.Name} = {value.Name}; ");
        }

        return $"#ifdef VERTEX\n{vertex}void passValues() {{ {passOn}}}\n#else\n{fragment}#endif";
    }

    /// <summary>One way of compiling a surface. The blend mode and each feature are defined in the GLSL, in capitals.</summary>
    public readonly record struct Variant(Shader Shader, BlendMode Blend, ShadingFeatures Features)
    {
        /// <summary>
        /// Flags are printed with a comma and a space between them, so Textured and Depth together
        /// become #define TEXTURED and #define DEPTH. No features at all define NONE.
        /// </summary>
        public string Defines => string.Concat($"{Blend}, {Features}".Split(", ").Select(name => $"#define {name.ToUpperInvariant()}\n"));
    }
}
