namespace Kestrune.Services.Analytics.Tessary;

/// <summary>An item of a service's answer that sets one value of the remote configuration.</summary>
/// <param name="Value">The item's content when that is a text, otherwise null.</param>
public sealed record UserProperty(string Name, string? Value, bool Active);
