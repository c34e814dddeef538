/*
 * Packs the floats of all batches into one stream buffer, then walks the batches in the same order
 * with a running offset into it. Shader, textures, culling, depth test and blending are set only
 * when the material differs from the previous batch's. Programs are compiled on first use and kept
 * for each combination of shader, blend mode and features, so Features has to be set before a Draw
 * that should use it.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Kestrune.Desktop.Rendering;

/// <summary>Turns batches into draw calls.</summary>
sealed class BatchDrawer(GL gl, MeshCache meshes, TextureCache textures, DrawCounter counter) : IDisposable
{
    /// <summary>A software driver's threads start on the pixels only at a flush; until then they idle while it works on vertices.</summary>
    const int TrianglesBetweenFlushes = 16000;

    /// <summary>
    /// A null value marks a variant that failed to compile, so that it is not tried again.
    /// </summary>
    readonly Dictionary<SurfaceProgram.Variant, SurfaceProgram?> programs = [];
    readonly uint instanceBuffer = gl.GenBuffer();
    readonly List<float> instances = [];

    public ShadingFeatures Features { get; set; }

    public void Draw(ReadOnlySpan<Batch> batches, bool depthOnly = false)
    {
        if (batches.IsEmpty)
            return;
        UploadInstances(batches);
        var (firstFloat, usable) = (0, false);
        var flushedAt = counter.Triangles;
        Material? current = null;
        foreach (var batch in batches)
        {
            var key = batch.Key;
            // Only neighbouring batches share this setup, since the caller's order is kept.
            if (key.Material != current)
                usable = Use(current = key.Material, depthOnly);
            if (usable)
            {
                var mesh = meshes.Get(key.Mesh);
                // Uploading a mesh binds other array buffers, and the draw points its instance
                // attributes at whichever one is bound.
                gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
                // A mirrored pose reverses the winding of its triangles, so the front side has to
                // be swapped or culling would remove the wrong one.
                gl.FrontFace(key.Mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
                counter.Add(mesh.Draw(key.SubMesh, batch.SeenFacings, firstFloat, batch.FloatsEach, batch.Count));
            }

            // A skipped batch still moves the offset on, because its floats are in the buffer too.
            firstFloat += batch.Floats.Length;
            // Batches of 10000 and 7000 triangles make 17000, so the flush follows the second and
            // the count starts again from there.
            if (counter.Triangles - flushedAt < TrianglesBetweenFlushes)
                continue;
            gl.Flush();
            flushedAt = counter.Triangles;
        }

        // Use may have changed both of these; the blending stays as the last material set it.
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Disable(EnableCap.CullFace);
    }

    public void Dispose()
    {
        gl.DeleteBuffer(instanceBuffer);
        foreach (var program in programs.Values)
            program?.Dispose();
    }

    void UploadInstances(ReadOnlySpan<Batch> batches)
    {
        instances.Clear();
        foreach (var batch in batches)
            instances.AddRange(batch.Floats);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        gl.BufferData<float>(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(instances), BufferUsageARB.StreamDraw);
    }

    /// <summary>Draws the mesh's first triangle once with the material, as a batch would, from the instance in the buffer.</summary>
    public void DrawNothing(Material material, ShadingFeatures features, GpuMesh mesh, uint instance)
    {
        // These features are taken as they are: unlike in Draw, Textured is not added for a
        // material with a texture.
        if (Use(material, features))
        {
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, instance);
            gl.FrontFace(FrontFaceDirection.CW);
            mesh.Draw(0, Facings.All, 0, Batch.FloatsFor(material), 1);
        }

        gl.DepthFunc(DepthFunction.Lequal);
        gl.Disable(EnableCap.CullFace);
    }

    /// <summary>
    /// A depth-only pass replaces Features altogether, but a textured material keeps its texture in
    /// either case.
    /// </summary>
    bool Use(Material material, bool depthOnly) =>
        Use(material, (depthOnly ? ShadingFeatures.Depth : Features) | (material.Texture is null ? 0 : ShadingFeatures.Textured));

    bool Use(Material material, ShadingFeatures features)
    {
        if (ProgramFor(new(material.Shader, material.Blend, features)) is not { } program)
            return false;

        program.Use(material);
        textures.Bind(material.Texture);
        textures.Bind(material.SecondTexture, TextureSlot.SecondTexture);
        var named = program.NamedTextures;
        for (var i = 0; i < named.Count; i++)
            textures.Bind(material.GetFloatTexture(named[i].Name), named[i].Slot);
        gl.Switch(EnableCap.CullFace, !material.TwoSided);
        gl.DepthFunc(material.AlwaysOnTop ? DepthFunction.Always : DepthFunction.Lequal);
        // Other blend modes leave the blending as the caller set it.
        if (material.Blend == BlendMode.Transparent)
            Blending.Transparent(gl);
        else if (material.Blend == BlendMode.Additive)
            Blending.Additive(gl);
        return true;
    }

    /// <summary>A surface that does not compile is logged once and left out; the rest of the scene is still drawn.</summary>
    SurfaceProgram? ProgramFor(SurfaceProgram.Variant variant)
    {
        if (programs.TryGetValue(variant, out var program))
            return program;
        try
        {
            program = new(gl, variant);
        }
        catch (InvalidOperationException error)
        {
            Log.Error(error.Message);
        }

        // After a failure this stores the null.
        return programs[variant] = program;
    }
}
