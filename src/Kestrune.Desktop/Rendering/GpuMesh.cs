/*
 * Holds a mesh's vertex channels and indices, and draws a sub-mesh without the facings that cannot
 * be seen. Upload sorts the triangles of each sub-mesh into groups by facing and notes in a table
 * where each group starts; Draw turns a mask of facings into index ranges through that table.
 * Upload has to come before the first Draw. The vertex array keeps the mesh's own attributes,
 * while those of the instances are pointed anew at each Draw into the array buffer that the caller
 * has bound.
 */
using System.Buffers;
using Silk.NET.OpenGL;

namespace Kestrune.Desktop.Rendering;

/// <summary>A mesh in graphics memory, with each sub-mesh's triangles grouped by <see cref="Facings"/>.</summary>
sealed unsafe class GpuMesh(GL gl) : IDisposable
{
    const uint FirstInstanceAttribute = 5;

    readonly uint layout = gl.GenVertexArray(), indices = gl.GenBuffer();
    readonly uint[] channels = [gl.GenBuffer(), gl.GenBuffer(), gl.GenBuffer(), gl.GenBuffer(), gl.GenBuffer()];
    /// <summary>
    /// The group of facing f in sub-mesh s starts at entry s * 7 + f, counted in indices, and ends
    /// where the next entry starts. The last entry is the total.
    /// </summary>
    int[] starts = [];
    /// <summary>
    /// One past the last instance attribute that is enabled in this vertex array.
    /// </summary>
    uint instanceAttributesEnd = FirstInstanceAttribute;

    public int Version { get; private set; } = -1;
    public int UsedIn { get; set; }

    /// <summary>
    /// Every mesh meets the shaders in one layout: each channel in a buffer of its own, and one that the mesh lacks filled with what a
    /// shader should read from it. A software driver compiles a surface's vertex stage again for each layout, and channels packed one
    /// after another into a buffer lie at offsets that follow the number of vertices, so a small mesh of a new size cost a weapon's
    /// first blast a compile in each pass.
    /// </summary>
    public void Upload(Mesh mesh)
    {
        Version = mesh.Version;
        gl.BindVertexArray(layout);
        Channel(0, mesh.Positions, default);
        Channel(1, mesh.Normals, Vector3.Up);
        Channel(2, mesh.Colours, Colour.White);
        Channel(3, mesh.Uvs, default(Vector4));
        Channel(4, mesh.Uvs2, default(Vector4));
        UploadTriangles(mesh);

        void Channel<T>(uint attribute, ReadOnlySpan<T> values, T missing) where T : unmanaged
        {
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, channels[attribute]);
            // A channel of any other length than the vertex count is treated as missing.
            if (values.Length == mesh.VertexCount)
                gl.BufferData(BufferTargetARB.ArrayBuffer, values, BufferUsageARB.StaticDraw);
            else
            {
                // A rented array may be longer than asked for, so only the part in use is filled
                // and sent.
                var filled = ArrayPool<T>.Shared.Rent(mesh.VertexCount);
                filled.AsSpan(0, mesh.VertexCount).Fill(missing);
                gl.BufferData<T>(BufferTargetARB.ArrayBuffer, filled.AsSpan(0, mesh.VertexCount), BufferUsageARB.StaticDraw);
                ArrayPool<T>.Shared.Return(filled);
            }

            gl.EnableVertexAttribArray(attribute);
            // The number of components follows from the size of T, 12 bytes giving 3, so T must
            // consist of floats alone. The pointer keeps the buffer bound above.
            gl.VertexAttribPointer(attribute, sizeof(T) / sizeof(float), VertexAttribPointerType.Float, false, 0, null);
        }
    }

    /// <summary>Draws instances from the bound array buffer, and returns the number of triangles.</summary>
    public int Draw(int subMesh, int facings, int firstFloat, int floatsEach, int instances)
    {
        gl.BindVertexArray(layout);
        PointAtInstances(firstFloat, floatsEach);
        // The extra entry is the start of the next sub-mesh or the total, and so the end of the
        // last group.
        var start = starts.AsSpan(subMesh * Facings.Count, Facings.Count + 1);
        // Several instances share one unbroken range from the first seen facing to the last,
        // including unseen groups between them: a mask of facings 0 and 2 draws group 1 too. The
        // mask needs at least one bit here.
        if (instances > 1)
        {
            var first = start[BitOperations.TrailingZeroCount(facings)];
            var count = start[BitOperations.Log2((uint)facings) + 1] - first;
            var offset = (void*)(first * sizeof(int));
            gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, offset, (uint)instances);
            return count / 3 * instances;
        }

        var counts = stackalloc uint[Facings.Count];
        var offsets = stackalloc void*[Facings.Count];
        var (runs, total, end) = (0, 0, -1);
        for (var facing = 0; facing < Facings.Count; facing++)
        {
            var count = start[facing + 1] - start[facing];
            if (count == 0 || (facings >> facing & 1) == 0)
                continue;
            // Groups that touch are joined into one run. If groups 0 to 2 hold six indices each
            // and only 0 and 2 are seen, the runs start at 0 and 12; with all three seen there is
            // one run of 18. Empty groups do not break a run.
            if (start[facing] != end)
            {
                counts[runs] = 0;
                offsets[runs++] = (void*)(start[facing] * 4);
            }

            counts[runs - 1] += (uint)count;
            (total, end) = (total + count, start[facing + 1]);
        }

        gl.MultiDrawElements(PrimitiveType.Triangles, counts, DrawElementsType.UnsignedInt, offsets, (uint)runs);
        return total / 3;
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffers(channels);
        gl.DeleteBuffer(indices);
    }

    void PointAtInstances(int firstFloat, int floatsEach)
    {
        // Four floats fill one attribute, so 12 floats use attributes 5 to 7 and 16 use 5 to 8.
        var end = FirstInstanceAttribute + (uint)floatsEach / 4;
        // Moving the pointers selects the batch's first instance within the shared buffer. Offset
        // and stride are in bytes, hence the factor of 4.
        for (var attribute = FirstInstanceAttribute; attribute < end; attribute++, firstFloat += 4)
            gl.VertexAttribPointer(attribute, 4, VertexAttribPointerType.Float, false, (uint)floatsEach * 4, (void*)(firstFloat * 4));
        // The vertex array remembers these switches, so only a change in their number costs calls.
        // A divisor of 1 moves on once per instance rather than per vertex.
        for (; instanceAttributesEnd < end; instanceAttributesEnd++)
        {
            gl.EnableVertexAttribArray(instanceAttributesEnd);
            gl.VertexAttribDivisor(instanceAttributesEnd, 1);
        }

        // Attributes left from a material with more values would go on reading through their old
        // pointers.
        while (instanceAttributesEnd > end)
            gl.DisableVertexAttribArray(--instanceAttributesEnd);
    }

    void UploadTriangles(Mesh mesh)
    {
        // The table is cleared because Resize keeps the counts of the previous upload.
        Array.Resize(ref starts, mesh.SubMeshCount * Facings.Count + 1);
        Array.Clear(starts);
        var points = mesh.Positions;
        for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            // Each count goes one entry past its own group, so that the running sum below turns
            // counts into starts: 6 and 3 are stored as 0, 6, 3 and become 0, 6, 9. Fewer than
            // three leftover indices are ignored.
            for (var rest = mesh.GetTriangles(subMesh); rest.Length >= 3; rest = rest[3..])
                starts[subMesh * Facings.Count + Facings.Of(points[rest[0]], points[rest[1]], points[rest[2]]) + 1] += 3;
        }

        for (var group = 1; group < starts.Length; group++)
            starts[group] += starts[group - 1];

        var sorted = ArrayPool<int>.Shared.Rent(starts[^1]);
        Span<int> next = stackalloc int[Facings.Count];
        for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            // The places to write next are a copy, since Draw still needs the starts themselves.
            starts.AsSpan(subMesh * Facings.Count, Facings.Count).CopyTo(next);
            for (var rest = mesh.GetTriangles(subMesh); rest.Length >= 3; rest = rest[3..])
            {
                // Must sort exactly as the counting pass did, or a group would run over into its
                // neighbour. Triangles keep their order within a group.
                ref var place = ref next[Facings.Of(points[rest[0]], points[rest[1]], points[rest[2]])];
                rest[..3].CopyTo(sorted.AsSpan(place));
                place += 3;
            }
        }

        // The vertex array that Upload bound takes on this index buffer, so it must still be bound
        // here.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, sorted.AsSpan(0, starts[^1]), BufferUsageARB.StaticDraw);
        ArrayPool<int>.Shared.Return(sorted);
    }
}
