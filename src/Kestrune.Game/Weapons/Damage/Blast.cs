namespace Kestrune.Weapons.Damage;

/// <summary>
/// One blast's pass over the colliders that it reaches, with the record of what it has hit. A struck charge explodes inside the
/// pass, so every level of nesting has results and a record of its own.
/// </summary>
public sealed class Blast : IDisposable
{
    static readonly Stack<Blast> idle = new();

    readonly Collider[] colliders = new Collider[PhysicsUtility.Capacity];
    readonly HashSet<SceneObject> damageObjectRef = new(256);
    int count;

    Blast() { }

    public ReadOnlySpan<Collider> Colliders => colliders.AsSpan(0, count);

    public static Blast Sphere(Vector3 centre, float radius, int mask = PhysicsWorld.AllLayers, bool hitTriggers = false)
    {
        var blast = Begin();
        blast.count = PhysicsWorld.OverlapSphere(centre, radius, blast.colliders, mask, hitTriggers);
        return blast;
    }

    public static Blast Capsule(Vector3 from, Vector3 to, float radius)
    {
        var blast = Begin();
        blast.count = PhysicsWorld.OverlapCapsule(from, to, radius, blast.colliders);
        return blast;
    }

    /// <summary>Records a hit, and tells whether it is this blast's first on that object.</summary>
    public bool FirstHitOn(SceneObject target) => damageObjectRef.Add(target);

    /// <summary>Ends the blast, letting go of everything that it touched.</summary>
    public void Dispose()
    {
        colliders.AsSpan(0, count).Clear();
        damageObjectRef.Clear();
        idle.Push(this);
    }

    static Blast Begin() => idle.TryPop(out var blast) ? blast : new();
}
