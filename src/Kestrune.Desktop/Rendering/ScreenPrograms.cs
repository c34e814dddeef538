/*
 * Compiles each shader file once for every pair of options asked for, and draws it over the target
 * as a strip of four vertices. Use makes a program current, and Draw then runs whichever program
 * is current, so a caller sets its uniforms between the two.
 */
using Silk.NET.OpenGL;

namespace Kestrune.Desktop.Rendering;

/// <summary>Shaders that cover the whole target, compiled on first use.</summary>
sealed class ScreenPrograms(GL gl, DrawCounter counter) : IDisposable
{
    readonly Dictionary<(string, string, string), GlProgram> programs = [];
    readonly uint noVertices = gl.GenVertexArray();

    /// <summary>Selects the file's program, with up to two symbols defined.</summary>
    public GlProgram Use(string file, string option = "PLAIN", string secondOption = "PLAIN")
    {
        // With both options left out PLAIN is defined twice, which GLSL allows because the
        // definitions are identical.
        if (!programs.TryGetValue((file, option, secondOption), out var program))
            programs[(file, option, secondOption)] = program = new(gl, file, $"#define {option}\n#define {secondOption}");
        program.Use();
        return program;
    }

    public void Draw()
    {
        gl.BindVertexArray(noVertices);
        // No attribute feeds these four vertices, yet a core context still needs a vertex array
        // bound.
        gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
        counter.Add(2);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(noVertices);
        foreach (var program in programs.Values)
            program.Dispose();
    }
}
