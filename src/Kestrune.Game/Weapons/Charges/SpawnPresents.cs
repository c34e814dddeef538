using Kestrune.World.Terrain;

namespace Kestrune.Weapons.Charges;

/// <summary>Scatters gift boxes over the city. They are never armed, so they take knocks but do not pop.</summary>
public sealed class SpawnPresents : Component
{
    const float DropHeight = 500f, Clearance = 2f;

    /// <summary>The least count, and the bound that the count stays below.</summary>
    public Vector2Int presentsToSpawn;

    /// <summary>The margin kept free along the ground's edges.</summary>
    public float edgeLimit = 10f;

    public required WeaponSpawner present;

    public void Initialise()
    {
        if (TerrainSpawner.Instance is { } ground)
        {
            var reach = new Vector2(ground.GetTerrainXEdge(), ground.GetTerrainYEdge()) - new Vector2(edgeLimit);

            // The count is drawn afresh after each attempt, which favours the lower end.
            for (var attempts = 0; attempts < Rng.Range(presentsToSpawn.X, presentsToSpawn.Y); attempts++)
                Drop(new(Rng.Range(-reach.X, reach.X), DropHeight, Rng.Range(-reach.Y, reach.Y)));
        }

        SceneObject.Destroy();
    }

    void Drop(Vector3 from)
    {
        if (!PhysicsWorld.SphereCast(from, Clearance, Vector3.Down, out var hit, DropHeight, PhysicsWorld.AllLayers))
            return;
        var box = present.spawnObj!.CreateObject().Require<Weapon>();
        box.SceneObject.Name = present.Name;
        box.OnConfigureWeapon(present);
        box.OnInitialiseWeapon(hit);
    }
}
