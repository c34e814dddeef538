using System.Collections.Concurrent;
using System.Text;

namespace Kestrune.Services.Analytics.Tessary;

/// <summary>
/// Sends events to the analytics service over HTTPS, signed, on a thread of its own, and tries again later with growing pauses
/// while the service cannot be reached. What comes of it is handed back to the main thread by <see cref="Deliver"/>, so nothing
/// here ever holds up a frame.
/// </summary>
public sealed class TessaryClient : ITessary
{
    /// <summary>Events in one request.</summary>
    const int BatchSize = 50;

    /// <summary>Events kept while the service cannot be reached; past that the oldest go.</summary>
    const int QueueLimit = 500;

    const int AnswerLimit = 64 * 1024;

    static readonly TimeSpan FirstRetry = TimeSpan.FromSeconds(1), LongestRetry = TimeSpan.FromSeconds(60);

    readonly Lock gate = new();
    readonly List<TessaryWire.Event> queued = [];
    readonly Queue<(TessaryWire.Event Event, Action<TransmitResponse> Callback)> transmits = [];
    readonly ConcurrentQueue<Action> finished = new();
    readonly SemaphoreSlim wake = new(0);
    readonly RandomStream sampling = new(Guid.NewGuid().GetHashCode() | 1);

    HttpClient? http;
    CancellationTokenSource? stopping, closing;
    Task? sender;
    Uri address = null!;
    EnvironmentProperties keys = null!;
    string userId = "";
    TimeSpan timeout;

    /// <summary>Set from the first failure until the next delivery, so that an outage is logged once.</summary>
    bool warned;

    public TessaryLogger Logger { get; } = new();

    public bool IsStarted => sender is not null;

    /// <summary>Goes with each event queued from now on.</summary>
    public string SessionId { get; set; } = "";

    /// <summary>Events taken and not yet delivered or dropped.</summary>
    public int Waiting
    {
        get
        {
            lock (gate)
                return queued.Count + transmits.Count;
        }
    }

    public void Start(Uri address, EnvironmentProperties keys, string userId, TimeSpan timeout)
    {
        if (sender is not null)
            return;
        (this.address, this.keys, this.userId, this.timeout) = (address, keys, userId, timeout);

        // A redirect would carry the key header to wherever it pointed.
        http = new(new SocketsHttpHandler { AllowAutoRedirect = false, ConnectTimeout = timeout })
        {
            Timeout = timeout,
            MaxResponseContentBufferSize = AnswerLimit,
        };
        (stopping, closing) = (new(), new());
        var (stop, close) = (stopping.Token, closing.Token);
        sender = Task.Run(() => Send(stop, close));
    }

    public bool Queue(string eventName, string json)
    {
        if (!Accepts(eventName, json))
            return false;
        lock (gate)
        {
            if (queued.Count == QueueLimit)
                queued.RemoveAt(0);
            queued.Add(new(eventName, SessionId, json));
        }

        wake.Release();
        return true;
    }

    public void TransmitWithResponse(string eventName, string json, Action<TransmitResponse> callback)
    {
        if (!Accepts(eventName, json))
        {
            finished.Enqueue(() => callback(TransmitResponse.NotStarted));
            return;
        }

        lock (gate)
            transmits.Enqueue((new(eventName, SessionId, json), callback));
        wake.Release();
    }

    public bool ShouldQueue(uint percentage) => percentage >= 100 || sampling.Range(0, 100) < percentage;

    /// <summary>On the main thread, once a frame: logs and answers what the sending thread has finished.</summary>
    public void Deliver()
    {
        while (finished.TryDequeue(out var result))
            result();
    }

    /// <summary>Gives what is queued up to <paramref name="grace"/> to go out, without trying again, then stops for good.</summary>
    public void Stop(TimeSpan grace)
    {
        if (sender is null)
            return;
        closing!.Cancel();
        wake.Release();
        if (!sender.Wait(grace))
            stopping!.Cancel();
        http!.Dispose();
        sender = null;
    }

    bool Accepts(string eventName, string json)
    {
        if (sender is null || closing!.IsCancellationRequested)
            return false;
        if (TessaryWire.IsJsonObject(json))
            return true;
        Logger.Warning($"The analytics event \"{eventName}\" is not one JSON object, so it was not sent.");
        return false;
    }

    async Task Send(CancellationToken stop, CancellationToken close)
    {
        var retry = FirstRetry;
        try
        {
            while (true)
            {
                if (TryTake(out var transmit, out var batch))
                {
                    if (transmit.Callback is { } callback)
                    {
                        var answer = await Post([transmit.Event], stop);
                        finished.Enqueue(() => Finish(answer, events: 1, callback));
                        continue;
                    }

                    var outcome = await Post(batch, stop);
                    if (outcome.Settled)
                    {
                        lock (gate)
                            queued.RemoveAll(batch.Contains);
                    }

                    finished.Enqueue(() => Finish(outcome, batch.Count, null));
                    if (outcome.Settled)
                    {
                        retry = FirstRetry;
                        continue;
                    }

                    if (close.IsCancellationRequested)
                        return;
                    await Task.Delay(retry, close);
                    retry = retry * 2 < LongestRetry ? retry * 2 : LongestRetry;
                }
                else if (close.IsCancellationRequested)
                    return;
                else
                    await wake.WaitAsync(stop);
            }
        }
        catch (OperationCanceledException) when (stop.IsCancellationRequested || close.IsCancellationRequested)
        {
        }
    }

    bool TryTake(out (TessaryWire.Event Event, Action<TransmitResponse>? Callback) transmit, out List<TessaryWire.Event> batch)
    {
        lock (gate)
        {
            (transmit, batch) = (default, []);
            if (transmits.TryDequeue(out var next))
                transmit = next;
            else
                batch.AddRange(queued.Take(BatchSize));
            return transmit.Callback is not null || batch.Count > 0;
        }
    }

    async Task<Outcome> Post(IReadOnlyList<TessaryWire.Event> events, CancellationToken stop)
    {
        try
        {
            var body = TessaryWire.Body(userId, events);
            using var request = new HttpRequestMessage(HttpMethod.Post, address) { Content = new ByteArrayContent(body) };
            request.Content.Headers.ContentType = new("application/json") { CharSet = "utf-8" };
            request.Headers.Add(TessaryWire.ApiKeyHeader, keys.ApiKey);
            request.Headers.Add(TessaryWire.SignatureHeader, TessaryWire.Sign(body, keys.HmacKey));
            using var response = await http!.SendAsync(request, stop);
            var status = TessaryWire.Classify(response.StatusCode);
            if (status != TransmitError.None)
                return new(status, $"the service answered with status {(int)response.StatusCode}");

            // Read as bytes: a made-up character set in the answer must not throw.
            var text = Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync(stop));
            return TessaryWire.TryReadAnswer(text, out var properties)
                ? new(TransmitError.None, "", properties)
                : new(TransmitError.Unreadable, "the service's answer was not the JSON expected", Taken: true);
        }
        catch (OperationCanceledException) when (!stop.IsCancellationRequested)
        {
            return new(TransmitError.TimedOut, $"the service did not answer within {timeout.TotalSeconds:0.#} s");
        }
        catch (HttpRequestException error) when (error.HttpRequestError is HttpRequestError.InvalidResponse or HttpRequestError.ResponseEnded)
        {
            return new(TransmitError.Unreadable, "the service's answer was not HTTP");
        }
        catch (HttpRequestException error)
        {
            return new(TransmitError.Unreachable, $"the service could not be reached ({error.Message})");
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            // The sending thread must outlive whatever the network does to it.
            return new(TransmitError.Unreachable, $"the request failed ({error.Message})");
        }
    }

    /// <summary>On the main thread.</summary>
    void Finish(Outcome outcome, int events, Action<TransmitResponse>? callback)
    {
        var response = new TransmitResponse(outcome.Error, outcome.Properties ?? []);
        if (outcome.Error == TransmitError.None)
            warned = false;
        else if (!warned)
        {
            warned = true;
            var fate = outcome.Error switch
            {
                _ when callback is not null => "the request is not repeated",
                TransmitError.Refused => $"{events} events were dropped",
                _ when outcome.Taken => "the events were delivered",
                _ => "the events wait and go again later",
            };
            Logger.Warning($"Analytics: {outcome.Detail}; {fate}.");
        }

        if (callback is not null)
            callback(response);
        else if (response.UserProperties.Count > 0)
            EventDispatcher.GlobalInstance.Publish(EventDispatcher.UserPropertyEvent, [.. response.UserProperties]);
    }

    /// <param name="Taken">The service has the events, or has refused them for good: they are not sent again.</param>
    readonly record struct Outcome(TransmitError Error, string Detail, IReadOnlyList<UserProperty>? Properties = null, bool Taken = false)
    {
        public bool Settled => Taken || Error is TransmitError.None or TransmitError.Refused;
    }
}
