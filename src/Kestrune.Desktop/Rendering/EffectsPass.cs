/*
 * Rebuilds the particle geometry for the camera at each Draw and streams it through one vertex
 * buffer. Solid chunks go first as plain triangles that write depth; the quads follow through an
 * index buffer and leave depth alone. The index buffer holds one repeating pattern, so it is
 * rewritten only when more quads arrive than it has room for. Once the sprite atlas is painted,
 * blank geometry is drawn if nothing has been drawn yet.
 */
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
    /// <summary>
    /// How many quads the index buffer has room for.
    /// </summary>
    int indexedQuads;
    bool warm;

    public EffectsPass(GL gl)
    {
        this.gl = gl;
        program = new(gl, "Effects");
        if (gl.IsSoftware)
            geometry.OverdrawLimit = SoftwareOverdrawLimit;

        (vertexArray, vertexBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        // The vertex array remembers the index buffer and the attributes set while it is bound, so
        // Draw only has to bind the array again.
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        // The offsets must follow the fields of EffectVertex: three floats fill bytes 0 to 11, two
        // floats 12 to 19, four bytes 20 to 23, and two floats start at 24.
        Attribute(0, 3, VertexAttribPointerType.Float, offset: 0);
        Attribute(1, 2, VertexAttribPointerType.Float, offset: 12);
        Attribute(2, 4, VertexAttribPointerType.UnsignedByte, offset: 20);
        Attribute(3, 2, VertexAttribPointerType.Float, offset: 24);
        gl.BindVertexArray(0);
    }

    /// <summary>
    /// The blank vertices make one triangle and one quad, enough to go through both draw calls of
    /// the other overload.
    /// </summary>
    public void Draw(in PassContext context)
    {
        // A software driver compiles a shader when it first draws with it; better on nothing, early, than in the first blast.
        if (!warm && SpriteAtlas.Painting.IsCompleted)
            Draw(context, new EffectVertex[3], new EffectVertex[4]);

        geometry.Build(context.Camera);
        if (!geometry.Chunks.IsEmpty || !geometry.Quads.IsEmpty)
            Draw(context, geometry.Chunks, geometry.Quads);
    }

    public void Dispose()
    {
        gl.DeleteBuffers([vertexBuffer, indexBuffer]);
        gl.DeleteVertexArray(vertexArray);
        program.Dispose();
    }

    void Draw(in PassContext context, ReadOnlySpan<EffectVertex> chunks, ReadOnlySpan<EffectVertex> quads)
    {
        // Real effects warm the shader as well as blank ones do, so either ends the need for the
        // blank draw.
        warm = true;
        program.Use();
        context.Textures.Bind(SpriteAtlas.Painting.Result);
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        // The colour is added as it is, while the alpha of the fragment shader's second output
        // says how much of the background to remove.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrc1Alpha);
        if (!chunks.IsEmpty)
        {
            gl.BufferData(BufferTargetARB.ArrayBuffer, chunks, BufferUsageARB.StreamDraw);
            // Chunks write depth so that quads behind them can be hidden.
            gl.DepthMask(true);
            gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)chunks.Length);
            gl.DepthMask(false);
            context.Counter.Add(chunks.Length / 3);
        }

        // Four vertices make a quad; a remainder of fewer than four is not drawn.
        if (quads.Length / 4 is > 0 and var count)
        {
            Index(count);
            // This replaces the chunks in the same buffer, which does not disturb their draw call
            // because it has already been issued.
            gl.BufferData(BufferTargetARB.ArrayBuffer, quads, BufferUsageARB.StreamDraw);
            gl.DrawElements(PrimitiveType.Triangles, (uint)count * 6, DrawElementsType.UnsignedInt, null);
            context.Counter.Add(count * 2);
        }

        Blending.Transparent(gl);
        gl.BindVertexArray(0);
    }

    void Attribute(uint location, int size, VertexAttribPointerType type, int offset)
    {
        gl.EnableVertexAttribArray(location);
        // Whole-number types are normalised, so a byte of 255 reaches the shader as 1.
        gl.VertexAttribPointer(location, size, type, type != VertexAttribPointerType.Float, (uint)sizeof(EffectVertex), (void*)offset);
    }

    /// <summary>
    /// Needs the vertex array bound, since the index buffer is reached through it. Room grows to
    /// twice the need and at least 4096 quads: 100 quads make room for 4096, and 5000 for 10000.
    /// </summary>
    void Index(int quads)
    {
        if (quads <= indexedQuads)
            return;
        indexedQuads = Math.Max(quads * 2, 4096);
        ReadOnlySpan<int> pattern = [0, 1, 2, 0, 2, 3];
        var indices = new int[indexedQuads * 6];
        // Index 7 belongs to quad 1, so it becomes 4 + 1 = 5; the whole of quad 1 reads 4, 5, 6,
        // 4, 6, 7.
        for (var i = 0; i < indices.Length; i++)
            indices[i] = i / 6 * 4 + pattern[i % 6];
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }
}
