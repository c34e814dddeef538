using Kestrune.World.Buildings;
using Kestrune.World.Terrain;

namespace Kestrune.Weapons.Damage;

/// <summary>The ways in which anything that explodes, strikes or shakes acts on the city; the base of weapons and shockwaves.</summary>
public class DamageBase : Component
{
    /// <summary>A blast looks this much further than its radius, since windows break beyond it.</summary>
    protected const float QueryReach = 1.5f;

    /// <summary>A column throws bodies towards the point this far above its foot.</summary>
    const float ColumnThrowHeight = 30f;

    const float CraterMargin = 4f;

    /// <summary>One cell; any less reaches no window at all.</summary>
    const float DirectGlassRange = 4f;

    /// <summary>Its blasts throw things as if they went off this much lower.</summary>
    protected virtual float UpwardsModifier => 10f;

    public static void CheckAchievements(IDamageTaker? damageTaker, bool isTank, bool isC4) => damageTaker?.CheckAchievement(isTank, isC4);

    /// <summary>A hit on one object. Repeated hits in a frame all count.</summary>
    public static void DamageObject(SceneObject collider, Vector3 position, float force, float temperature, bool isC4 = false, bool isTank = false)
    {
        var taker = collider.GetInParent<IDamageTaker>();
        taker?.TakeDamage(force, temperature);
        CheckAchievements(taker, isTank, isC4);

        if (collider.GetInParent<BuildingChunk>() is not { } chunk)
            return;
        chunk.DamageVoxel(position, Vector3.Down * 0.2f, 0.5f, force);
        if (collider.Tag == Tags.GlassChunk)
            chunk.DamageGlassRange(position, DirectGlassRange, force);
    }

    /// <summary>Digs a crater and closes the lanes that ran through it.</summary>
    public static void DeformMesh(float range, float intensity, Vector3 position, bool holdToFire = false, bool linearFalloff = false)
    {
        using var ground = GroundAround(position, range);
        FirstChunk(ground)?.spawner.DamageTerrain(position, range, intensity, holdToFire, linearFalloff);

        // A crater spans half the range, and subdividing the untouched tiles beyond it would be most of a wide blast's cost.
        FinishGround(ground, position, range, linearFalloff ? range : MathF.Min(range, range / 2f + CraterMargin));
    }

    /// <summary>Stamps a texture into the ground and closes the lanes that ran through it.</summary>
    public static void DeformMeshTexture(
        Vector3 position, Texture tex, float intensity, float damageIntensity, float fullIntensity, float range, Vector2 texOrigin,
        bool groundLevelZero = false)
    {
        using var ground = GroundAround(position, range);
        FirstChunk(ground)?.spawner.DeformMeshTexture(position, tex, intensity, damageIntensity, fullIntensity, range, texOrigin, groundLevelZero);
        FinishGround(ground, position, range, range);
    }

    /// <summary>A sphere blast, which hits each object once.</summary>
    public virtual void DamageObjects(
        float radius, float force, float temperature, Vector3 position, bool isC4 = false, bool isTank = false,
        OrbitalWeaponSize orbitalWeaponSize = OrbitalWeaponSize.None, bool instantDestroy = false)
    {
        using var blast = Blast.Sphere(position, radius * QueryReach, NotGround);
        foreach (var collider in blast.Colliders)
        {
            if (!collider.Exists())
                continue;
            var taker = collider.GetInParent<IDamageTaker>();
            CheckAchievements(taker, isTank, isC4);
            var target = BlastIdentity(collider);
            if (!blast.FirstHitOn(target))
                continue;

            if (taker is null)
                target.Get<Body>()?.AddExplosionForce(force, Transform.Position, radius);
            else if (instantDestroy)
                taker.InstantDestroy();
            else
                taker.BlastDamage(position, radius, force, temperature, UpwardsModifier);
            collider.GetInParent<BuildingChunk>()?.DamageVoxelRange(position, radius, force);
        }
    }

    /// <summary>An upright column that damages and throws what stands in it. It never heats.</summary>
    public void DamageObjectsCapsule(float radius, float force, Vector3 bottomPosition, Vector3 topPosition)
    {
        var foot = Transform.Position;
        using var blast = Blast.Capsule(bottomPosition, topPosition, radius * 2f);
        foreach (var collider in blast.Colliders)
        {
            var target = collider.SceneObject.Layer is LayerData.BreakableObjectLayer or LayerData.VehicleLayer
                ? collider.SceneObject
                : collider.Transform.Parent?.SceneObject;
            if (target is null || !blast.FirstHitOn(target))
                continue;

            var place = collider.Transform.Position;
            if (Vector2.Distance(foot.XZ, place.XZ) < radius)
                collider.GetInParent<IDamageTaker>()?.TakeDamage(force, 0f);
            if (collider.TryGet<Body>(out var body) && Vector2.Distance(foot.XZ, body.WorldCentreOfMass.XZ) < radius)
                body.AddForce((foot + Vector3.Up * ColumnThrowHeight - body.WorldCentreOfMass).Normalised * force, ForceMode.VelocityChange);
            collider.GetInParent<BuildingChunk>()?.DamageVoxelRange(bottomPosition.WithY(place.Y), radius, force / 10f, ignoreY: true);
        }
    }

    /// <summary>Colliders under one parent, such as a chunk's blocks, are one target; props, vehicles and weapons count singly.</summary>
    protected virtual SceneObject BlastIdentity(Collider collider) =>
        collider.SceneObject.Layer is LayerData.BreakableObjectLayer or LayerData.VehicleLayer or LayerData.WeaponLayer
            ? collider.SceneObject
            : collider.Transform.Parent?.SceneObject ?? collider.SceneObject;

    /// <summary>
    /// The ground takes no damage from a blast, has no body to throw and stands for no other object, so a blast does not look for it:
    /// telling whether a wide sphere meets a freshly dug ground mesh would be most of a shockwave's cost.
    /// </summary>
    const int NotGround = PhysicsWorld.AllLayers & ~(1 << LayerData.GroundLayer);

    static Blast GroundAround(Vector3 position, float range) => Blast.Sphere(position, range, 1 << LayerData.GroundLayer);

    static TerrainChunk? FirstChunk(Blast ground)
    {
        foreach (var collider in ground.Colliders)
        {
            if (collider.TryGet<TerrainChunk>(out var chunk))
                return chunk;
        }

        return null;
    }

    /// <summary>Marks the lane waypoints in range as destroyed, on the struck tile and the eight around it.</summary>
    public static void DestroyWayPoints(float range, Vector3 position)
    {
        if (TerrainSpawner.Instance is not { } terrain)
            return;
        var struck = terrain.GetTileCoordinatesFromPosition(position);
        for (var x = -1; x <= 1; x++)
        {
            for (var y = 1; y >= -1; y--)
                terrain.GetWayPointContainer(struck + new Vector2Int(x, y))?.DestroyWayPoints(position, range);
        }
    }

    static void FinishGround(Blast ground, Vector3 position, float range, float reshapedRange)
    {
        foreach (var collider in ground.Colliders)
            collider.Get<TerrainChunk>()?.DamageChunk(position, reshapedRange);
        DestroyWayPoints(range, position);
    }
}
