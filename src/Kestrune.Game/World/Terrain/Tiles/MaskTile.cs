namespace Kestrune.World.Terrain.Tiles;

/// <summary>A kind that joins up with its like as paths do.</summary>
/// <param name="byShape">Atlas cells in the order of <see cref="TileShapes.Shapes"/>.</param>
/// <param name="variants">Atlas cells that replace every shape, variant 1 first.</param>
public abstract class MaskTile(Vector2[] byShape, Vector2[] variants) : DecoratedTile
{
    public override int LastVariant => variants.Length;

    protected virtual ReadOnlySpan<int> Rotations => TileShapes.Rotations;

    public override TilePicture GetPicture(int tileIndex, int variantID) => new(
        variantID >= 1 && variantID <= variants.Length ? variants[variantID - 1] : byShape[TileShapes.Shapes[tileIndex]],
        Rotations[tileIndex]);
}
