using Kestrune.Engine.Physics.Solver;

namespace Kestrune.Engine.Physics;

/// <summary>A touch between two colliders, as one of them sees it.</summary>
public readonly struct Collision
{
    readonly FourOf<ContactPoint> contacts;

    internal Collision(in ContactPatch patch, bool seenByFirst)
    {
        var (own, other) = seenByFirst ? (patch.First, patch.Second) : (patch.Second, patch.First);
        var sign = seenByFirst ? 1f : -1f;
        (OwnCollider, Collider, Body) = (own.Collider, other.Collider, other.Owner?.Body);
        RelativeVelocity = patch.RelativeVelocity * sign;
        ContactCount = patch.Count;
        for (var i = 0; i < patch.Count; i++)
            contacts[i] = new(patch.Points[i].OnFirst, patch.Points[i].Normal * -sign);
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    public Collider OwnCollider { get; }

    /// <summary>The other collider's body, if it has one.</summary>
    public Body? Body { get; }

    /// <summary>The object of the other body, or of the other collider when it is static.</summary>
    public SceneObject SceneObject => Body?.SceneObject ?? Collider.SceneObject;

    /// <summary>The other's velocity less this one's, before the impact slowed them.</summary>
    public Vector3 RelativeVelocity { get; }

    /// <summary>At least one.</summary>
    public int ContactCount { get; }

    public ContactPoint GetContact(int index) => contacts[index];

    /// <returns>How many were written.</returns>
    public int GetContacts(Span<ContactPoint> results)
    {
        var count = Math.Min(ContactCount, results.Length);
        contacts[..count].CopyTo(results);
        return count;
    }
}

/// <summary>A point of a collision; the normal points out of the other collider.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);
