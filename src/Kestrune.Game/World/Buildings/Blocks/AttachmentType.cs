namespace Kestrune.World.Buildings.Blocks;

/// <summary>A prop that belongs to a cell: plant on a roof, or a balcony under a window.</summary>
public sealed class AttachmentType
{
    public required BlockCache blockCache;
    public Vector3 colliderSize, colliderCentre;
    public Template? breakEffect;

    public void SpawnAttachment(BuildingChunk chunk, Vector3 pos, Quaternion rot)
    {
        BuildingChunk.AddShape(blockCache, pos, rot);
        var variation = chunk.generator.VariationAt(pos);
        foreach (var uv in blockCache.uvs)
        {
            BuildingChunk.uv0.Add(new(uv, 0f, 0f));
            BuildingChunk.uv1.Add(new(uv, 0f, variation));
            BuildingChunk.colours.Add(Colour.Clear);
        }
    }
}
