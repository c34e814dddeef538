namespace Kestrune.Services.Analytics.Tessary;

/// <summary>The keys of one service environment. Nothing may write them out, so it describes itself without them.</summary>
public sealed class EnvironmentProperties(string apiKey, string hmacKey)
{
    /// <summary>Names the game to the service, in a header of every request.</summary>
    public string ApiKey => apiKey;

    /// <summary>Signs every request. It never leaves the machine.</summary>
    public string HmacKey => hmacKey;

    public override string ToString() => nameof(EnvironmentProperties);
}
