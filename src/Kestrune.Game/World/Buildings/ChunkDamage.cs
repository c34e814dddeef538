/*
 * Turns hits, blasts and collisions given in world space into cells of the building's grid, and
 * takes health off the blocks and glass there. HitBlock strikes one cell, whichever chunk owns it;
 * HitBlocks and TakeImpact sweep a radius but break only this chunk's blocks. DamageBlock does the
 * breaking for them and hands the effects to Wreckage, while its callers record the cut and queue
 * the rebuild.
 */
using Kestrune.Interface.News;
using Kestrune.Weapons.Damage;

namespace Kestrune.World.Buildings;

/// <summary>Takes health off a chunk's blocks and windows. It only marks the chunk, so any number of hits cost one rebuild.</summary>
sealed class ChunkDamage(BuildingChunk chunk)
{
    public const float BreakingSpeed = 10f;

    const float ShatteringSpeed = 30f;
    const float DebrisForcePerDamage = 1000f;

    readonly BuildingGenerator generator = chunk.generator;

    /// <summary>Where the last blow that destroyed a block landed.</summary>
    public Vector3 LastCut { get; private set; }

    static Wreckage? Wreckage => BuildingManager.Instance?.Wreckage;

    /// <summary>The damage of a fast collision: by the mass of what struck, or one block's health when that has no body.</summary>
    public static float ImpactOf(Body? striker) => (striker is null ? 1f : striker.Mass / BuildingChunk.BlockMass) * BuildingBlocks.FullHealth;

    /// <returns>Whether it destroyed the block.</returns>
    public bool HitBlock(Vector3 position, Vector3 normal, float range, float damage)
    {
        // A contact point lies on the face between two cells, so it moves a tenth of a unit
        // against the normal, into the struck block, before rounding. A zero normal leaves it in
        // place.
        var cell = Vector3Int.Round(ToGrid(position - normal / 10f));
        var index = generator.GetIndex(cell);

        // The cell may have passed to another chunk of the building, and that is the one to rebuild.
        if (!generator.Contains(cell) || generator.OwnerOf(index) is not { } owner)
            return false;
        if (!owner.Damage.DamageBlock(index, damage, position, range, playSound: true))
            return false;
        owner.Damage.NoteCut(position);
        return true;
    }

    /// <returns>How many blocks it destroyed.</returns>
    public int HitBlocks(Vector3 position, float damageRange, float damage, bool ignoreY)
    {
        // Glass goes first, and over twice the range. A window broken here has no glass health
        // left, so its block adds no second shower when it breaks below.
        HitWindows(position, 2f * damageRange, damage);
        var point = ToGrid(position) + new Vector3(0.25f);
        var destroyed = 0;
        foreach (var (cell, _) in new CellRange(generator, point, damageRange, damageRange / BuildingGenerator.CellSize, ignoreY))
        {
            var index = generator.GetIndex(cell);
            if (chunk.Owns(index) && DamageBlock(index, damage, position, damageRange, playSound: false))
                destroyed++;
        }

        if (destroyed > 0)
        {
            PlayImpactSound(position);
            NoteCut(position);
        }

        return destroyed;
    }

    public void HitWindows(Vector3 position, float damageRange, float damage)
    {
        if (!chunk.HasGlass)
            return;
        var radius = damageRange / BuildingGenerator.CellSize;
        var broke = false;
        // Damage falls off in a straight line: with a radius of 4 cells, a window 1 cell away
        // takes 0.75 of it and one at the very edge none. The |= operator goes on striking windows
        // after one has broken.
        foreach (var (cell, distance) in new CellRange(generator, ToGrid(position), damageRange, radius))
            broke |= DamageWindow(generator.GetIndex(cell), (1f - distance / radius) * damage);

        if (!broke)
            return;
        AudioController.PlaySound3D(AudioController.audioLibrary?.GetGlassBreakLarge(), position);
        chunk.SetUpdateGlass();
        TellTheNews();
    }

    /// <returns>How many blocks it destroyed.</returns>
    public int TakeImpact(Vector3 point, float speed, Body? striker)
    {
        if (speed <= BreakingSpeed)
            return 0;
        var damage = ImpactOf(striker);
        var radius = speed > ShatteringSpeed ? 8f : 4f;
        var destroyed = HitBlocks(point, radius, damage, ignoreY: false);
        HitWindows(point, radius + 2f, damage);
        return destroyed;
    }

    /// <summary>True when this destroys the block.</summary>
    public bool DamageBlock(int index, float damage, Vector3 damagePoint, float damageRadius, bool playSound)
    {
        ref var block = ref generator.buildingBlocks[index];
        // A cell with no health is refused, so no block is destroyed twice. The subtraction is
        // stored, so hits add up: from a health of 1, a hit of 0.6 leaves 0.4 and a second one
        // destroys the block.
        if (block.blockHealth <= 0f || (block.blockHealth -= damage) > 0f)
            return false;

        // The kind is copied to a local because it is needed again after Empty, when block, a
        // reference into the grid, shows whatever that call left there.
        var (kind, position, frame) = (block.blockType, chunk.WorldPosition(index), chunk.Transform);
        Wreckage?.AddBurst(kind.breakEffect, frame, position, block.blockRotation, generator.wallColour);
        Wreckage?.AddBurst(block.attachmentType?.breakEffect, frame, position, block.blockRotation, Colour.White);
        if (kind.bodyObject is { } body)
        {
            var (rotation, force) = (frame.Rotation * block.Turn, damage * DebrisForcePerDamage);
            Wreckage?.AddDebris(new(body, position, rotation, frame.LocalScale, generator.wallColour, force, damagePoint, damageRadius));
        }

        if (playSound)
            PlayImpactSound(position);
        DamageCountController.AddCost(chunk.environmentDataBuilding.DrawCost());
        generator.Empty(index);
        generator.RemoveCollider(index);

        if (block.glassHealth > 0f && kind.glassBreak is not null)
        {
            Wreckage?.AddGlassShower(kind.glassBreak, frame, position, block.blockRotation);
            if (playSound)
                AudioController.PlaySound3D(AudioController.audioLibrary?.GetGlassBreakSmall(), position);
        }

        // No rebuild is queued here: the caller does that once, after its last block, as HitBlocks
        // and ChunkSupport do.
        return true;
    }

    static void TellTheNews() => NewsController.instance?._buildingWasDamaged = true;

    void NoteCut(Vector3 position)
    {
        LastCut = position;
        chunk.SetUpdateChunk();
        TellTheNews();
    }

    bool DamageWindow(int index, float damage)
    {
        ref var block = ref generator.buildingBlocks[index];
        if (block.blockType.glass is null || block.glassHealth <= 0f)
            return false;
        // Lesser damage stays in the grid and adds up, but only the hit that breaks the glass can
        // return true and so lead to a sound and a rebuild.
        block.glassHealth -= damage;
        if (block.glassHealth > 0f || block.blockType.glassBreak is null)
            return false;
        Wreckage?.AddGlassShower(block.blockType.glassBreak, chunk.Transform, chunk.WorldPosition(index), block.blockRotation);
        DamageCountController.AddCost(chunk.environmentDataGlass.DrawCost());
        return true;
    }

    void PlayImpactSound(Vector3 position) =>
        AudioController.PlaySound3D(AudioController.audioLibrary?.GetMaterial(chunk.objectMaterialType, heavy: true), position);

    /// <summary>
    /// A loose chunk moves and turns with its body, so the point goes through this chunk's own
    /// transform before the grid's offset comes off. Distances are then in cells, which is why
    /// callers divide their radius by CellSize.
    /// </summary>
    Vector3 ToGrid(Vector3 world) => chunk.Transform.InverseTransformPoint(world) - generator.offset;
}
