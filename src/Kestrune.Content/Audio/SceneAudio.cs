/*
 * Assembles a scene's audio object: ambience sources, the environment library and a controller
 * wired to its sources and interface clips. Both public methods only choose the music and ambience
 * and go through Build, which puts everything on one hub and returns the controller. Effect holds
 * the settings common to three of the sources, and Library fills the table of breakage, impact,
 * horn and fire clips.
 */
namespace Kestrune.Content.Audio;

/// <summary>Builds the audio hub of each scene.</summary>
public static class SceneAudio
{
    public static AudioController BuildForMenu() => Build(Sounds.MenuMusic);

    public static AudioController BuildForCity() => Build(Sounds.CityMusic, Sounds.CityAmbience, Sounds.Wind);

    static AudioController Build(AudioClip music, params ReadOnlySpan<AudioClip> ambience)
    {
        // Takes the whole list whichever scene is built, so the menu preloads the city's clips
        // too.
        AudioSystem.Preload(Sounds.All.Select(sound => sound.Clip));
        var hub = new SceneObject("Audio");
        // Empty for the menu, which then gets no ambience children. These sources set
        // PlayOnEnable; the music source below does not.
        foreach (var clip in ambience)
            hub.AddChild(clip.Name)
                .Add(new AudioSource { Clip = clip, Group = GameMixer.Effects, Loop = true, PlayOnEnable = true, Priority = 64 });

        hub.Add(Library());
        // The children and their sources are created while this initialiser runs, so they exist
        // before the controller is added to the hub, as does the library.
        return hub.Add(new AudioController
        {
            audioMixer = GameMixer.Mixer,
            musicSource = hub.AddChild("Music").Add(new AudioSource { Clip = music, Group = GameMixer.Music, Loop = true, Priority = 0 }),
            buttonAudio = hub.AddChild("Buttons").Add(new AudioSource { Group = GameMixer.Menu, Priority = 8 }),
            achievementSource = hub.AddChild("Achievements").Add(new AudioSource { Group = GameMixer.Menu, Priority = 8 }),
            activeSource = hub.AddChild("One-shot").Add(Effect(spatialBlend: 0f, near: 55f, far: 150f, priority: 32)),
            passiveSource = hub.AddChild("Loop").Add(Effect(spatialBlend: 1f, near: 20f, far: 150f, priority: 100)),
            engineSource = hub.AddChild("Engine").Add(Effect(spatialBlend: 1f, near: 10f, far: 45f, priority: 128)),
            buttonSound = Sounds.Button,
            buttonLoopSound = Sounds.ButtonTick,
            buttonFailedSound = Sounds.ButtonFailed,
            placeObjectSound = Sounds.PlaceObject,
            failedPlaceSound = Sounds.PlaceFailed,
            achievementUnlockedSound = Sounds.Achievement,
            achievementSecretUnlockedSound = Sounds.SecretAchievement,
            itemUnlockedSound = Sounds.ItemUnlocked,
            lowPassScale = new(AudioGroup.Unfiltered, 3500f),
            lowPassDist = new(40f, 260f),
        });
    }

    /// <summary>
    /// No clip is set, so whatever plays through these sources has to supply one.
    /// </summary>
    static AudioSource Effect(float spatialBlend, float near, float far, int priority) =>
        new() { Group = GameMixer.Effects, SpatialBlend = spatialBlend, MinDistance = near, MaxDistance = far, Priority = priority };

    /// <summary>
    /// Each field takes an array of clips. Light and heavy pairs come from one recipe at force 0
    /// and force 1, so a change to such a recipe shifts both.
    /// </summary>
    static EnvironmentAudioLibrary Library() => new()
    {
        wallBreakLarge = Sounds.WallBreak,
        glassBreakSmall = Sounds.GlassSmall,
        glassBreakLarge = Sounds.GlassLarge,
        carHorns = Sounds.CarHorns,
        carImpactLight = Sounds.CarImpactLight,
        carImpactHeavy = Sounds.CarImpactHeavy,
        carExplode = Sounds.CarBlast,
        metalPoleLight = Sounds.PoleLight,
        metalPoleHeavy = Sounds.PoleHeavy,
        metalObjectLight = Sounds.MetalLight,
        metalObjectHeavy = Sounds.MetalHeavy,
        metalBarrel = Sounds.BarrelKnock,
        woodenObjectLight = Sounds.WoodLight,
        woodenObjectHeavy = Sounds.WoodHeavy,
        stoneObjectLight = Sounds.StoneLight,
        stoneObjectHeavy = Sounds.StoneHeavy,
        plasticObjectLight = Sounds.PlasticLight,
        plasticObjectHeavy = Sounds.PlasticHeavy,
        treeLight = Sounds.TreeLight,
        treeHeavy = Sounds.TreeHeavy,
        treeTrunkLight = Sounds.TrunkLight,
        treeTrunkHeavy = Sounds.TrunkHeavy,
        fireLoop = Sounds.FireLoops,
    };
}
