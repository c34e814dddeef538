namespace Kestrune.World.Buildings.Blocks;

/// <summary>The meshes of a block kind: whole, and as face pieces, where piece i belongs to neighbour slot i.</summary>
public sealed class BlockCacheMix
{
    public BlockCache defaultBlock = BlockCache.Empty;
    public BlockCache[] fullTris = [];
    public BlockCache[] damagedTris = [];

    /// <summary>The floors and linings of a whole block. Drawn only near a breach, which saves a building most of its faces.</summary>
    public BlockCache inside = BlockCache.Empty;
}
