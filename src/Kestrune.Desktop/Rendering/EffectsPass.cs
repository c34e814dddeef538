using Kestrune.Engine.Particles.Drawing;
using Silk.NET.OpenGL;

namespace Kestrune.Desktop.Rendering;

/// <summary>Draws all particles, trails and lines in two calls: the solid chunks, then everything that blends.</summary>
sealed unsafe class EffectsPass : IScenePass
{
    const float SoftwareOverdrawLimit = 3f;

    readonly GL gl;
    readonly GlProgram program;
    readonly EffectGeometry geometry = new();
    readonly uint vertexArray, vertexBuffer, indexBuffer;
    int indexedQuads;

    public EffectsPass(GL gl)
    {
        this.gl = gl;
        program = new(gl, "Effects");
        if (gl.IsSoftware)
            geometry.OverdrawLimit = SoftwareOverdrawLimit;

        (vertexArray, vertexBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        Attribute(0, 3, VertexAttribPointerType.Float, offset: 0);
        Attribute(1, 2, VertexAttribPointerType.Float, offset: 12);
        Attribute(2, 4, VertexAttribPointerType.UnsignedByte, offset: 20);
        Attribute(3, 2, VertexAttribPointerType.Float, offset: 24);
        gl.BindVertexArray(0);
    }

    public void Draw(in PassContext context)
    {
        geometry.Build(context.Camera);
        if (geometry.Chunks.IsEmpty && geometry.Quads.IsEmpty)
            return;

        program.Use();
        context.Textures.Bind(SpriteAtlas.Texture);
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrc1Alpha);
        if (!geometry.Chunks.IsEmpty)
        {
            gl.BufferData(BufferTargetARB.ArrayBuffer, geometry.Chunks, BufferUsageARB.StreamDraw);
            gl.DepthMask(true);
            gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)geometry.Chunks.Length);
            gl.DepthMask(false);
            context.Counter.Add(geometry.Chunks.Length / 3);
        }

        if (geometry.Quads.Length / 4 is > 0 and var quads)
        {
            Index(quads);
            gl.BufferData(BufferTargetARB.ArrayBuffer, geometry.Quads, BufferUsageARB.StreamDraw);
            gl.DrawElements(PrimitiveType.Triangles, (uint)quads * 6, DrawElementsType.UnsignedInt, null);
            context.Counter.Add(quads * 2);
        }

        Blending.Transparent(gl);
        gl.BindVertexArray(0);
    }

    public void Dispose()
    {
        gl.DeleteBuffers([vertexBuffer, indexBuffer]);
        gl.DeleteVertexArray(vertexArray);
        program.Dispose();
    }

    void Attribute(uint location, int size, VertexAttribPointerType type, int offset)
    {
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(location, size, type, type != VertexAttribPointerType.Float, (uint)sizeof(EffectVertex), (void*)offset);
    }

    void Index(int quads)
    {
        if (quads <= indexedQuads)
            return;
        indexedQuads = Math.Max(quads * 2, 4096);
        ReadOnlySpan<int> pattern = [0, 1, 2, 0, 2, 3];
        var indices = new int[indexedQuads * 6];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = i / 6 * 4 + pattern[i % 6];
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }
}
