using System.Runtime.CompilerServices;

namespace Kestrune.Engine.Rendering;

/// <summary>The volume that a view and projection matrix shows.</summary>
public readonly struct Frustum
{
    readonly Planes planes;

    public Frustum(in Matrix4x4 viewProjection)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        for (var axis = 0; axis < 3; axis++)
        {
            planes[2 * axis] = columns.W + columns[axis];
            planes[2 * axis + 1] = columns.W - columns[axis];
        }
    }

    /// <summary>May also be true for a box just outside a corner.</summary>
    public bool Touches(in Bounds box)
    {
        var (centre, extents) = (new Vector4(box.Centre, 1f), new Vector4(box.Extents, 0f));
        foreach (var plane in planes)
        {
            if (!(Vector4.Sum(plane * centre + Vector4.Abs(plane) * extents) >= 0f))
                return false;
        }

        return true;
    }

    [InlineArray(6)]
    struct Planes
    {
        Vector4 first;
    }
}
