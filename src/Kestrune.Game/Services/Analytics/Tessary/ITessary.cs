namespace Kestrune.Services.Analytics.Tessary;

/// <summary>The analytics client as the events use it. Callbacks come on the main thread, in a later frame.</summary>
public interface ITessary
{
    TessaryLogger Logger { get; }

    /// <summary>Hands an event to be sent when it can be; false when it was not taken.</summary>
    bool Queue(string eventName, string json);

    /// <summary>Sends an event at once, in a request of its own, and tells how that ended.</summary>
    void TransmitWithResponse(string eventName, string json, Action<TransmitResponse> callback);

    /// <summary>True for about that share of the calls, so that frequent events can be sampled.</summary>
    bool ShouldQueue(uint percentage);
}
