namespace Kestrune.Engine.Platform;

/// <summary>Whether the network can be reached: the system's word, unless the settings say otherwise.</summary>
public static class Reachability
{
    /// <summary>true or false here overrides the system.</summary>
    public const string Setting = "network.reachable";

    public static bool IsReachable => Settings.GetFlag(Setting) ?? Application.Device.IsNetworkReachable();
}
