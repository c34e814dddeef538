namespace Kestrune.Services.Analytics;

/// <summary>One value of the remote configuration: what a property of that name takes when the service puts the player in that group.</summary>
public sealed class RemoteConfig
{
    public required string propertyName;
    public ControlGroup controlGroup;
    public int value;
}

/// <summary>The groups of an experiment; the service names them in a property's value.</summary>
public enum ControlGroup
{
    Control,
    A,
    B,
}
