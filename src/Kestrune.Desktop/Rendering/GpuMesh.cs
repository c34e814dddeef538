using System.Buffers;
using Silk.NET.OpenGL;

namespace Kestrune.Desktop.Rendering;

/// <summary>A mesh in graphics memory, with each sub-mesh's triangles grouped by <see cref="Facings"/>.</summary>
sealed unsafe class GpuMesh(GL gl) : IDisposable
{
    const uint FirstInstanceAttribute = 5;

    readonly uint layout = gl.GenVertexArray(), vertices = gl.GenBuffer(), indices = gl.GenBuffer();
    int[] starts = [];
    uint instanceAttributesEnd = FirstInstanceAttribute;

    public int Version { get; private set; } = -1;
    public int UsedIn { get; set; }

    /// <summary>What a shader reads from a channel that the mesh lacks.</summary>
    public static void SetMissingChannels(GL gl)
    {
        gl.VertexAttrib4(1, 0f, 1f, 0f, 0f);
        gl.VertexAttrib4(2, 1f, 1f, 1f, 1f);
        gl.VertexAttrib4(3, 0f, 0f, 0f, 0f);
        gl.VertexAttrib4(4, 0f, 0f, 0f, 0f);
    }

    public void Upload(Mesh mesh)
    {
        Version = mesh.Version;
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        var floats = 3 * (mesh.VertexCount + mesh.Normals.Length) + 4 * (mesh.Colours.Length + mesh.Uvs.Length + mesh.Uvs2.Length);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)floats * sizeof(float), null, BufferUsageARB.StaticDraw);
        nint offset = 0;
        Channel(0, mesh.Positions);
        Channel(1, mesh.Normals);
        Channel(2, mesh.Colours);
        Channel(3, mesh.Uvs);
        Channel(4, mesh.Uvs2);
        UploadTriangles(mesh);

        void Channel<T>(uint attribute, ReadOnlySpan<T> values) where T : unmanaged
        {
            if (values.IsEmpty || values.Length != mesh.VertexCount)
            {
                gl.DisableVertexAttribArray(attribute);
                return;
            }

            gl.BufferSubData(BufferTargetARB.ArrayBuffer, offset, values);
            gl.EnableVertexAttribArray(attribute);
            gl.VertexAttribPointer(attribute, sizeof(T) / sizeof(float), VertexAttribPointerType.Float, false, 0, (void*)offset);
            offset += values.Length * sizeof(T);
        }
    }

    /// <summary>Draws instances from the bound array buffer, and returns the number of triangles.</summary>
    public int Draw(int subMesh, int facings, int firstFloat, int floatsEach, int instances)
    {
        gl.BindVertexArray(layout);
        PointAtInstances(firstFloat, floatsEach);
        var start = starts.AsSpan(subMesh * Facings.Count, Facings.Count + 1);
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
        gl.DeleteBuffer(vertices);
        gl.DeleteBuffer(indices);
    }

    void PointAtInstances(int firstFloat, int floatsEach)
    {
        var end = FirstInstanceAttribute + (uint)floatsEach / 4;
        for (var attribute = FirstInstanceAttribute; attribute < end; attribute++, firstFloat += 4)
            gl.VertexAttribPointer(attribute, 4, VertexAttribPointerType.Float, false, (uint)floatsEach * 4, (void*)(firstFloat * 4));
        for (; instanceAttributesEnd < end; instanceAttributesEnd++)
        {
            gl.EnableVertexAttribArray(instanceAttributesEnd);
            gl.VertexAttribDivisor(instanceAttributesEnd, 1);
        }

        while (instanceAttributesEnd > end)
            gl.DisableVertexAttribArray(--instanceAttributesEnd);
    }

    void UploadTriangles(Mesh mesh)
    {
        Array.Resize(ref starts, mesh.SubMeshCount * Facings.Count + 1);
        Array.Clear(starts);
        var points = mesh.Positions;
        for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            for (var rest = mesh.GetTriangles(subMesh); rest.Length >= 3; rest = rest[3..])
                starts[subMesh * Facings.Count + Facings.Of(points[rest[0]], points[rest[1]], points[rest[2]]) + 1] += 3;
        }

        for (var group = 1; group < starts.Length; group++)
            starts[group] += starts[group - 1];

        var sorted = ArrayPool<int>.Shared.Rent(starts[^1]);
        Span<int> next = stackalloc int[Facings.Count];
        for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            starts.AsSpan(subMesh * Facings.Count, Facings.Count).CopyTo(next);
            for (var rest = mesh.GetTriangles(subMesh); rest.Length >= 3; rest = rest[3..])
            {
                ref var place = ref next[Facings.Of(points[rest[0]], points[rest[1]], points[rest[2]])];
                rest[..3].CopyTo(sorted.AsSpan(place));
                place += 3;
            }
        }

        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, sorted.AsSpan(0, starts[^1]), BufferUsageARB.StaticDraw);
        ArrayPool<int>.Shared.Return(sorted);
    }
}
