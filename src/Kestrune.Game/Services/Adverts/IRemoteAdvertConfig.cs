namespace Kestrune.Services.Adverts;

/// <summary>What the remote configuration decides about adverts; the configuration holder registers itself with <see cref="MediationController.remoteConfig"/>.</summary>
public interface IRemoteAdvertConfig
{
    /// <summary>The counted offers that come before an interstitial is shown.</summary>
    int SceneResetAdDisplayCount { get; }
}
