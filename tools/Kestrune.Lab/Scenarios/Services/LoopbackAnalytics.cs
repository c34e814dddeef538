using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Kestrune.Services.Analytics.Tessary;

namespace Kestrune.Lab.Scenarios.Services;

/// <summary>
/// A stand-in analytics service on 127.0.0.1 that records every request and answers in the manner that it is set to. It takes a
/// bounded number of requests and stops by itself after a few minutes, whatever its user does.
/// </summary>
public sealed class LoopbackAnalytics : IDisposable
{
    public const string ApiKey = "1f0e4c2a-7b9d-4e35-a8c6-0d2b5f9e1a73", HmacKey = "c9b8a7d6-e5f4-4a3b-9c2d-1e0f9a8b7c6d";

    const int MostRequests = 400;
    static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(3);

    readonly TcpListener listener;
    readonly CancellationTokenSource stopping = new(Lifetime);
    readonly ConcurrentQueue<Request> received = new();
    Task? accepting;

    /// <summary>Nothing listens until <see cref="Start"/>, so that a service that is down can come up on the same port.</summary>
    public LoopbackAnalytics()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        Port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        listener = new(IPAddress.Loopback, Port);
    }

    /// <summary>How it answers.</summary>
    public enum Manner
    {
        /// <summary>With <see cref="Status"/> and <see cref="Answer"/>.</summary>
        Answers,

        /// <summary>The same, but only after <see cref="Delay"/>.</summary>
        Slow,

        /// <summary>With bytes that are not HTTP.</summary>
        NotHttp,
    }

    public int Port { get; }

    public string Address => $"http://127.0.0.1:{Port}/events";

    public Manner How { get; set; }

    public int Status { get; set; } = 200;

    public string Answer { get; set; } = "";

    public TimeSpan Delay { get; set; } = TimeSpan.FromSeconds(3);

    public IReadOnlyList<Request> Received => [.. received];

    /// <summary>Every event of every request, in the order in which they came.</summary>
    public IReadOnlyList<(string Name, string SessionId, JsonElement Data)> Events =>
    [
        .. Received.SelectMany(request => request.Json.GetProperty("events").EnumerateArray())
            .Select(item => (item.GetProperty("name").GetString()!, item.GetProperty("session_id").GetString()!, item.GetProperty("data"))),
    ];

    /// <summary>A settings file that sends the game's analytics here, on the staging keys.</summary>
    public string Settings(double timeoutSeconds = 10, bool reachable = true) => $$"""
        {
          "network": { "reachable": {{(reachable ? "true" : "false")}} },
          "analytics": {
            "address": "{{Address}}",
            "environment": "staging",
            "timeout": {{timeoutSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}},
            "staging": { "apiKey": "{{ApiKey}}", "hmacKey": "{{HmacKey}}" }
          }
        }
        """;

    /// <summary>An answer that puts the player in that group of "scene_resets".</summary>
    public static string SceneResets(string group, bool active = true) =>
        $$"""{"items":[{"type":"user_property","name":"scene_resets","value":"{{group}}","active":{{(active ? "true" : "false")}}}]}""";

    public void Start()
    {
        listener.Start();
        accepting = Accept(stopping.Token);
    }

    /// <summary>Waits for a condition on what has come, in real time, since the client sends from a thread of its own.</summary>
    public bool WaitFor(Func<LoopbackAnalytics, bool> condition, TimeSpan longest, Action? meanwhile = null)
    {
        var until = DateTime.UtcNow + longest;
        while (!condition(this))
        {
            if (DateTime.UtcNow > until)
                return false;
            if (meanwhile is null)
                Thread.Sleep(5);
            else
                meanwhile();
        }

        return true;
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Stop();
        try
        {
            accepting?.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
        }
    }

    async Task Accept(CancellationToken token)
    {
        try
        {
            for (var count = 0; count < MostRequests; count++)
            {
                var client = await listener.AcceptTcpClientAsync(token);
                _ = Serve(client, token);
            }
        }
        catch (Exception error) when (error is OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
        finally
        {
            listener.Stop();
        }
    }

    async Task Serve(TcpClient client, CancellationToken token)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var request = await Read(stream, token);
            received.Enqueue(request);
            if (How == Manner.NotHttp)
            {
                await stream.WriteAsync("\u0016\u0003garbage\0\r\n\r\n"u8.ToArray(), token);
                return;
            }

            if (How == Manner.Slow)
                await Task.Delay(Delay, token);
            var body = Encoding.UTF8.GetBytes(Answer);
            var head = $"HTTP/1.1 {Status} {(Status == 200 ? "OK" : "Other")}\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), token);
            await stream.WriteAsync(body, token);
        }
        catch (Exception error) when (error is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
        {
        }
    }

    static async Task<Request> Read(NetworkStream stream, CancellationToken token)
    {
        var bytes = new List<byte>();
        var buffer = new byte[4096];
        int headEnd;
        while ((headEnd = IndexOfBlankLine(bytes)) < 0)
        {
            var read = await stream.ReadAsync(buffer, token);
            if (read == 0)
                throw new IOException("The request ended early.");
            bytes.AddRange(buffer.AsSpan(0, read));
        }

        var lines = Encoding.ASCII.GetString([.. bytes.Take(headEnd)]).Split("\r\n");
        var headers = lines.Skip(1).Select(line => line.Split(':', 2)).ToDictionary(pair => pair[0].Trim(), pair => pair[1].Trim(), StringComparer.OrdinalIgnoreCase);
        var length = int.Parse(headers.GetValueOrDefault("Content-Length", "0"), System.Globalization.CultureInfo.InvariantCulture);
        while (bytes.Count < headEnd + 4 + length)
        {
            var read = await stream.ReadAsync(buffer, token);
            if (read == 0)
                throw new IOException("The body ended early.");
            bytes.AddRange(buffer.AsSpan(0, read));
        }

        return new(lines[0], headers, [.. bytes.Skip(headEnd + 4).Take(length)]);
    }

    static int IndexOfBlankLine(List<byte> bytes)
    {
        for (var i = 0; i + 3 < bytes.Count; i++)
        {
            if (bytes[i] == '\r' && bytes[i + 1] == '\n' && bytes[i + 2] == '\r' && bytes[i + 3] == '\n')
                return i;
        }

        return -1;
    }

    /// <summary>One request as it came.</summary>
    public sealed record Request(string RequestLine, IReadOnlyDictionary<string, string> Headers, byte[] Body)
    {
        public JsonElement Json => JsonDocument.Parse(Body).RootElement;

        /// <summary>The signature header is the HMAC of the exact body under the key, and the API key header is the key.</summary>
        public bool IsSigned(string apiKey = ApiKey, string hmacKey = HmacKey) =>
            Headers.GetValueOrDefault(TessaryWire.ApiKeyHeader) == apiKey
            && Headers.TryGetValue(TessaryWire.SignatureHeader, out var signature)
            && CryptographicOperations.FixedTimeEquals(
                Encoding.ASCII.GetBytes(signature), Encoding.ASCII.GetBytes(Convert.ToBase64String(HMACSHA256.HashData(Encoding.UTF8.GetBytes(hmacKey), Body))));
    }
}
