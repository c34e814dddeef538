namespace Kestrune.Core.Messaging;

/// <summary>A synchronous channel for one message type. A subscription ends by itself when its owner is destroyed.</summary>
public static class MessageBroker<T>
{
    static readonly List<SubscriberInfo> subscribers = [];

    public static void Subscribe(Action<T>? handler, Component? caller)
    {
        MessageBroker.Register(typeof(T), ClearSubscribers);
        subscribers.Add(new(handler, caller));
    }

    public static void Unsubscribe(Action<T> handler) => subscribers.RemoveAll(subscriber => subscriber.callback == handler);

    /// <summary>Serves the newest subscriber first.</summary>
    public static void Publish(T message)
    {
        for (var i = subscribers.Count - 1; i >= 0; i = Math.Min(i, subscribers.Count) - 1)
        {
            if (subscribers[i].objectToCallback.Exists())
                subscribers[i].callback?.Invoke(message);
            else
                subscribers.RemoveAt(i);
        }
    }

    public static void ClearSubscribers() => subscribers.Clear();

    readonly record struct SubscriberInfo(Action<T>? callback, Component? objectToCallback);
}

/// <summary>Remembers which channels have had subscribers, so that all can be cleared at once.</summary>
public static class MessageBroker
{
    static readonly Dictionary<Type, Action> clearers = [];

    public static HashSet<Type> MessageTypesUsed { get; set; } = [];

    [OnLaunch]
    public static void Clear()
    {
        foreach (var type in MessageTypesUsed)
            clearers.GetValueOrDefault(type)?.Invoke();
        MessageTypesUsed.Clear();
    }

    internal static void Register(Type messageType, Action clear)
    {
        MessageTypesUsed.Add(messageType);
        clearers[messageType] = clear;
    }
}
