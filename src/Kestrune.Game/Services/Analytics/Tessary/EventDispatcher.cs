namespace Kestrune.Services.Analytics.Tessary;

/// <summary>Named notices of the analytics library, such as the configuration items of an answer. Main thread only.</summary>
public sealed class EventDispatcher
{
    public const string UserPropertyEvent = "user_property";

    readonly List<(string EventName, Action<object[]> Callback, object? Subscriber)> subscribers = [];

    public static EventDispatcher GlobalInstance { get; private set; } = new();

    /// <param name="subscriber">Whose subscription it is, or null.</param>
    public void AddSubscriber(string eventName, Action<object[]> callback, object? subscriber) => subscribers.Add((eventName, callback, subscriber));

    /// <summary>Calls each subscriber to the event, in the order in which they subscribed, with all the arguments.</summary>
    public void Publish(string eventName, object[] arguments)
    {
        foreach (var (name, callback, _) in subscribers.ToArray())
        {
            if (name == eventName)
                callback(arguments);
        }
    }

    [OnLaunch]
    static void ResetStatics() => GlobalInstance = new();
}
