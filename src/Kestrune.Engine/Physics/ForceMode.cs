namespace Kestrune.Engine.Physics;

/// <summary>How a push is measured.</summary>
public enum ForceMode
{
    /// <summary>Newtons, for the length of the next step.</summary>
    Force,

    /// <summary>Metres a second squared, for the length of the next step, whatever the mass.</summary>
    Acceleration,

    /// <summary>Newton seconds, at once.</summary>
    Impulse,

    /// <summary>Metres a second, at once, whatever the mass.</summary>
    VelocityChange,
}
