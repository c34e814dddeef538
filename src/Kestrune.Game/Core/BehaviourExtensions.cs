using System.Reflection;
using System.Runtime.InteropServices;

namespace Kestrune.Core;

/// <summary>Delayed calls, distance sorting and the passes of the static-reset protocol.</summary>
public static class BehaviourExtensions
{
    /// <summary>No hook reads what another resets; the order is fixed only so that runs repeat.</summary>
    static readonly string[] HookOrder =
    [
        "DamageCountController", "DisasterLocations", "RoadWayPoint", "RoadWaypointsContainer", "TrafficLight", "CloseBtn",
        "UIMaxCarsReachedNotification", "ParticlePool", "PhysicsUtility", "VehicleEdgeSpawner", "DamageBase", "ObjectPoolManager",
        "BuildAndEdit", "OrbitalShip", "WeaponController", "AudioController", "HelicopterEngine", "HelicopterStateController",
    ];

    static Vector3 _sortReferencePoint;

    /// <summary>Runs the action after game seconds, unless the component is destroyed or its object deactivated first.</summary>
    public static Routine? InvokeDelayed(this Component? component, Action action, float delay) =>
        component.Exists() ? component.InvokeDelayed(action, Wait.Seconds(delay)) : null;

    /// <inheritdoc cref="InvokeDelayed(Component?, Action, float)"/>
    public static Routine InvokeDelayed(this Component component, Action action, Wait wait) => component.StartRoutine(After(wait, action));

    /// <inheritdoc cref="InvokeDelayed(Component?, Action, float)"/>
    public static Routine InvokeDelayed<T>(this T component, Action<T> action, float delay) where T : Component =>
        component.InvokeDelayed(() => action(component), Wait.Seconds(delay));

    /// <summary>Sets or clears ignoring between every two active colliders of the object and its children.</summary>
    public static void IgnoreCollisionWithItself(this Component component, bool ignoreCollision)
    {
        var colliders = component.SceneObject.GetAllInChildren<Collider>();
        for (var i = 0; i < colliders.Count; i++)
        {
            for (var j = i + 1; j < colliders.Count; j++)
                PhysicsWorld.IgnoreCollision(colliders[i], colliders[j], ignoreCollision);
        }
    }

    /// <summary>Nearest first.</summary>
    public static void SortByDistance(this List<SceneObject> objects, Vector3 point)
    {
        _sortReferencePoint = point;
        CollectionsMarshal.AsSpan(objects).Sort(static (a, b) => CompareDistances(a.Transform, b.Transform));
    }

    /// <summary>Nearest first.</summary>
    public static void SortByDistance<T>(this List<T> components, Vector3 point) where T : Component
    {
        _sortReferencePoint = point;
        CollectionsMarshal.AsSpan(components).Sort(static (a, b) => CompareDistances(a.Transform, b.Transform));
    }

    /// <summary>Runs the hook of every concrete class that carries the marker <typeparamref name="T"/> and declares the hook itself.</summary>
    public static void InvokeStaticMethods<T>(string methodName)
    {
        var participants = typeof(T).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => (uint)Array.IndexOf(HookOrder, type.Name));
        foreach (var type in participants)
            type.GetMethod(methodName, BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)?.Invoke(null, null);
    }

    static IEnumerator<Wait> After(Wait wait, Action action)
    {
        yield return wait;
        action();
    }

    static int CompareDistances(Transform a, Transform b) =>
        Vector3.DistanceSquared(a.Position, _sortReferencePoint).CompareTo(Vector3.DistanceSquared(b.Position, _sortReferencePoint));
}
