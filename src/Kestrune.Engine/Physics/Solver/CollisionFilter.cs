/*
 * Answers whether two colliders may meet from three sources: the table of layer bits held here,
 * the ignore lists kept on the proxies, and the joints of the first one's body.
 */
namespace Kestrune.Engine.Physics.Solver;

/// <summary>Decides which colliders may meet: by layer, by ignored pair and by joint.</summary>
sealed class CollisionFilter
{
    /// <summary>
    /// One row for each layer, in which bit n set shuts out layer n; all start clear, so layers
    /// meet until SetLayers parts them.
    /// </summary>
    readonly int[] excluded = new int[32];

    /// <returns>Whether that changed anything.</returns>
    public static bool SetIgnored(ColliderProxy first, ColliderProxy second, bool ignore)
    {
        if (first == second || first.Ignores(second) == ignore)
            return false;
        // Noted on both sides, since the checks here ask only the first proxy of a pair.
        Note(first, second);
        Note(second, first);
        return true;

        void Note(ColliderProxy on, ColliderProxy other)
        {
            (on.Ignored ??= []).RemoveAll(static gone => gone.Collider.IsDestroyed);
            if (ignore)
                on.Ignored.Add(other);
            else
                on.Ignored.Remove(other);
        }
    }

    public bool LayersCollide(int first, int second) => (excluded[first] & (1 << second)) == 0;

    public void SetLayers(int first, int second, bool collide)
    {
        excluded[first] = collide ? excluded[first] & ~(1 << second) : excluded[first] | (1 << second);
        excluded[second] = collide ? excluded[second] & ~(1 << first) : excluded[second] | (1 << first);
    }

    public bool Allows(ColliderProxy first, ColliderProxy second) =>
        LayersCollide(first.Layer, second.Layer) && !first.Ignores(second) && first.Owner?.IsJointedTo(second.Owner) != true;
}
