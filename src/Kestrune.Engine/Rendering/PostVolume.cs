/*
 * Serves the profile of the volume enabled last, its Profile before its SceneProfile, and a shared
 * default when no volume is active.
 */
namespace Kestrune.Engine.Rendering;

/// <summary>Chooses the scene's post-processing profile.</summary>
public sealed class PostVolume : Component
{
    static readonly PostProfile Plain = new();
    static PostVolume? active;

    public static PostProfile CurrentProfile => active?.EffectiveProfile ?? Plain;

    /// <summary>Holds while <see cref="Profile"/> is none.</summary>
    public PostProfile SceneProfile { get; init; } = new();

    public PostProfile? Profile { get; set; }

    public PostProfile EffectiveProfile => Profile ?? SceneProfile;

    protected override void OnEnable() => active = this;

    protected override void OnDisable()
    {
        // A volume enabled later may have taken over, and must stay in force.
        if (active == this)
            active = null;
    }

    [OnLaunch]
    static void ResetStatics() => active = null;
}
