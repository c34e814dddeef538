using Silk.NET.OpenGL;

namespace Kestrune.Desktop.Rendering;

/// <summary>A linked pair of shaders from one source text, which tells its stages apart by VERTEX.</summary>
public sealed class GlProgram : IDisposable
{
    readonly GL gl;
    readonly Dictionary<string, int> locations = [];

    /// <summary>Compiles the file of that name under Shaders.</summary>
    public GlProgram(GL gl, string file, string defines = "") : this(gl, file, defines, ShaderSource.Read(file)) { }

    internal GlProgram(GL gl, string name, string defines, string source)
    {
        this.gl = gl;
        Handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, name, $"#define VERTEX\n{defines}\n{source}");
        Attach(ShaderType.FragmentShader, name, $"{defines}\n{source}");
        gl.LinkProgram(Handle);
        if (gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"The shader {name} does not link: {gl.GetProgramInfoLog(Handle)}");

        Use();
        foreach (var unit in Enum.GetValues<TextureSlot>())
            gl.Uniform1(Location(char.ToLowerInvariant(unit.ToString()[0]) + unit.ToString()[1..]), (int)unit);
        if (gl.GetUniformBlockIndex(Handle, "Frame") is var block and not uint.MaxValue)
            gl.UniformBlockBinding(Handle, block, FrameUniforms.Binding);
    }

    public uint Handle { get; }

    public void Use() => gl.UseProgram(Handle);

    public int Location(string uniform) =>
        locations.TryGetValue(uniform, out var location) ? location : locations[uniform] = gl.GetUniformLocation(Handle, uniform);

    public void Set(string uniform, float value) => gl.Uniform1(Location(uniform), value);

    public void Set(string uniform, Vector2 value) => gl.Uniform2(Location(uniform), value);

    public void Set(string uniform, Vector4 value) => gl.Uniform4(Location(uniform), value);

    public unsafe void Set(string uniform, Matrix4x4 value) => gl.UniformMatrix4(Location(uniform), 1, false, (float*)&value);

    public void Dispose() => gl.DeleteProgram(Handle);

    void Attach(ShaderType stage, string name, string source)
    {
        var shader = gl.CreateShader(stage);
        gl.ShaderSource(shader, $"#version 330 core\n{source}");
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"The {stage} of {name} does not compile: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(Handle, shader);
        gl.DeleteShader(shader);
    }
}

/// <summary>The texture units. A sampler of the same name in camel case is connected to each.</summary>
public enum TextureSlot
{
    MainTexture,
    SecondTexture,
    ShadowMap,
    OcclusionMap,

    /// <summary>The first of those that a surface names itself, such as "_DummyAnimation"; each further one takes the next unit.</summary>
    Named,
}
