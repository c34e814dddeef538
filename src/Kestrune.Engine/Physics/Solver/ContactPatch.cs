using System.Runtime.CompilerServices;
using Jitter2.Dynamics;

namespace Kestrune.Engine.Physics.Solver;

/// <summary>Up to four points at which two colliders touch, or will within the step.</summary>
struct ContactPatch
{
    /// <summary>Surfaces nearer than this touch.</summary>
    public const float Touching = 0.002f;

    public ColliderProxy First, Second;

    /// <summary>Tells apart the patches of one pair, as when a box lies against both the floor and a wall of one mesh.</summary>
    public int Side;

    public int Count;
    public FourOf<Contact> Points;

    /// <summary>The second's less the first's, before the solve.</summary>
    public Vector3 RelativeVelocity;

    public Arbiter? Arbiter;

    public readonly long Pair => PairOf(First, Second);

    public static long PairOf(ColliderProxy first, ColliderProxy second) => ((long)first.Id << 29) | (uint)second.Id;

    /// <summary>The library's name for a collider's end of a contact.</summary>
    public static ulong KeyOf(ColliderProxy proxy, int side = 0) => ((ulong)proxy.Id << 3) | (uint)side;

    public static bool Involves(ArbiterKey key, ColliderProxy proxy) => (int)(key.Key1 >> 3) == proxy.Id || (int)(key.Key2 >> 3) == proxy.Id;

    /// <summary>Keeps the four contacts that hold the pair best. It reorders them.</summary>
    public void Take(Span<Contact> contacts)
    {
        while (contacts.Length > 4 && Best(contacts, static (contact, _, _) => contact.Gap) is var widest && contacts[widest].Gap > Touching)
        {
            contacts[widest] = contacts[^1];
            contacts = contacts[..^1];
        }

        Count = Math.Min(contacts.Length, 4);
        if (contacts.Length <= 4)
        {
            contacts.CopyTo(Points);
            return;
        }

        // The deepest, the furthest from it, and the furthest to each side of the line between those two.
        Points[0] = contacts[Best(contacts, static (contact, _, _) => -contact.Gap)];
        var start = Points[0].OnSecond;
        Points[1] = contacts[Best(contacts, static (contact, from, _) => Vector3.DistanceSquared(contact.OnSecond, from), start)];
        var across = Vector3.Cross(Points[1].OnSecond - start, Points[0].Normal);
        Points[2] = contacts[Best(contacts, Along, start, across)];
        Points[3] = contacts[Best(contacts, Along, start, -across)];

        static float Along(Contact contact, Vector3 from, Vector3 direction) => Vector3.Dot(contact.OnSecond - from, direction);
    }

    static int Best(ReadOnlySpan<Contact> contacts, Func<Contact, Vector3, Vector3, float> score, Vector3 from = default, Vector3 along = default)
    {
        var (best, highest) = (0, float.MinValue);
        for (var i = 0; i < contacts.Length; i++)
        {
            if (score(contacts[i], from, along) is var value && value > highest)
                (best, highest) = (i, value);
        }

        return best;
    }
}

/// <summary>A point on each of two surfaces, and the normal from the first towards the second.</summary>
readonly record struct Contact(Vector3 OnFirst, Vector3 OnSecond, Vector3 Normal)
{
    /// <summary>Negative while they overlap.</summary>
    public float Gap => Vector3.Dot(OnSecond - OnFirst, Normal);
}

/// <summary>Four values without an array.</summary>
[InlineArray(4)]
struct FourOf<T>
{
    T first;
}
