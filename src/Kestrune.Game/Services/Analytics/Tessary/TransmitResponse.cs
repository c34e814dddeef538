namespace Kestrune.Services.Analytics.Tessary;

/// <summary>How one request ended, and the configuration items of the answer.</summary>
public sealed record TransmitResponse(TransmitError Error, IReadOnlyList<UserProperty> UserProperties)
{
    public static readonly TransmitResponse NotStarted = new(TransmitError.NotStarted, []);
}

/// <summary>Why a request failed, or <see cref="None"/>.</summary>
public enum TransmitError
{
    None,

    /// <summary>The client was never set up, or has stopped.</summary>
    NotStarted,

    /// <summary>No connection could be made, or it broke.</summary>
    Unreachable,

    /// <summary>No whole answer came within the timeout.</summary>
    TimedOut,

    /// <summary>A status that says the request itself is at fault, such as a bad signature. Sending it again will not help.</summary>
    Refused,

    /// <summary>A status that says the service is at fault for now.</summary>
    ServerFault,

    /// <summary>The answer was not HTTP, or its body was not the JSON expected.</summary>
    Unreadable,
}
