using Kestrune.Services.Analytics.Tessary;

namespace Kestrune.Services.Analytics;

/// <summary>The keys of the analytics service's environments, which only the settings give.</summary>
public static class EnvironmentsDefinition
{
    public const string Staging = "staging", Production = "production";

    /// <summary>The pair of "staging" or "production", or null for another name or when a key is missing or not one plain word.</summary>
    public static EnvironmentProperties? GetEnvironmentProperties(string environment)
    {
        if (environment is not (Staging or Production))
            return null;
        var (apiKey, hmacKey) = (Settings.Get($"analytics.{environment}.apiKey"), Settings.Get($"analytics.{environment}.hmacKey"));
        return IsKey(apiKey) && IsKey(hmacKey) ? new(apiKey, hmacKey) : null;
    }

    /// <summary>The API key goes into a header, where spaces and control characters have no place.</summary>
    static bool IsKey(string text) => text.Length > 0 && text.All(character => character is > ' ' and <= '~');
}
