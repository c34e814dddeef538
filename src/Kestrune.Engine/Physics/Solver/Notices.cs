/*
 * Tells which notices an object's components listen for, and delivers them. WantedBy folds
 * listener interfaces into Listeners flags. Send for a proxy picks the objects to tell, and Send
 * for an object calls its matching components in order.
 */
namespace Kestrune.Engine.Physics.Solver;

/// <summary>Hands physics notices to the components that listen for them.</summary>
static class Notices
{
    public static Listeners WantedBy(SceneObject? thing)
    {
        var wanted = Listeners.None;
        foreach (var component in thing is null ? [] : thing.Components)
        {
            wanted |= component is ICollisionEnter ? Listeners.CollisionEnter : Listeners.None;
            wanted |= component is ICollisionStay ? Listeners.CollisionStay : Listeners.None;
            wanted |= component is ITriggerEnter or ITriggerStay or ITriggerExit ? Listeners.Trigger : Listeners.None;
        }

        return wanted;
    }

    public static void Send<TListener, TNews>(ColliderProxy to, in TNews news, Action<TListener, TNews> call)
    {
        // A collider without an owner leaves body null; one on the body's own object is told just
        // once.
        var (own, body) = (to.Collider.SceneObject, to.Owner?.Body.SceneObject);
        Send(own, news, call);
        if (body is not null && body != own)
            Send(body, news, call);
    }

    public static void Send<TListener, TNews>(SceneObject to, in TNews news, Action<TListener, TNews> call)
    {
        // Both conditions are read afresh each pass, because a listener may deactivate the object
        // or change its components.
        for (var i = 0; i < to.Components.Length && to.ActiveInHierarchy; i++)
        {
            var component = to.Components[i];
            try
            {
                if (component is TListener listener)
                    call(listener, news);
            }
            catch (Exception error)
            {
                // A listener that throws does not keep the notice from those after it.
                component.Report(error);
            }
        }
    }
}

/// <summary>The kinds of notice that somebody listens for.</summary>
[Flags]
enum Listeners
{
    None = 0,
    CollisionEnter = 1,
    CollisionStay = 2,
    Collision = CollisionEnter | CollisionStay,
    Trigger = 4,
}
