/*
 * Queues destruction and carries it out in Flush, which SceneLoader also calls after taking down a
 * scene's roots. Delayed requests wait by due time until a flush finds them due.
 */
namespace Kestrune.Engine.Scenes;

/// <summary>Holds requests for destruction until the frame's updates are over.</summary>
static class Destruction
{
    static readonly Queue<IDestroyable> requests = new();
    static readonly PriorityQueue<SceneObject, (double Due, int Id)> timed = new();

    public static void Request(IDestroyable thing) => requests.Enqueue(thing);

    /// <summary>
    /// Equal due times fall to the lower Id, as the queue itself promises no order among equals.
    /// </summary>
    public static void Request(SceneObject thing, float delay) => timed.Enqueue(thing, (Time.PreciseElapsed + delay, thing.Id));

    public static void Flush()
    {
        // Timers go first because Destroy only files a request, which the next loop then carries
        // out.
        while (timed.TryPeek(out _, out var when) && when.Due <= Time.PreciseElapsed)
            timed.Dequeue().Destroy();

        while (requests.TryDequeue(out var thing))
        {
            if (thing.IsDestroyed)
                continue;
            if (thing is Component component)
                component.SceneObject.RemoveNow(component);
            else
                ((SceneObject)thing).DestroyNow();
        }
    }

    /// <summary>Forgets the timers of objects that went with their scene.</summary>
    public static void DropDestroyed()
    {
        var waiting = timed.UnorderedItems.Where(item => !item.Element.IsDestroyed).ToArray();
        timed.Clear();
        timed.EnqueueRange(waiting);
    }
}
