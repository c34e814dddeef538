namespace Kestrune.World.Buildings.Blocks;

/// <summary>One small mesh in the frame of a unit cell, ready to be copied into a chunk.</summary>
public sealed record BlockCache(int[] triangles, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, Colour[] colours)
{
    public static BlockCache Empty { get; } = new([], [], [], [], []);
}
