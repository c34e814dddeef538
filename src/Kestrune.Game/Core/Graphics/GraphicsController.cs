/*
 * Picks a graphics level, applies it as a quality preset and tells listeners about it. OnStart
 * takes the stored level if the stored version matches the running one, and otherwise works one
 * out from the device's score, maker and memory. Later changes arrive through the static event of
 * UIButtonGraphics, which leads to GraphicsModified. Both paths end in SetRendering, which also
 * saves the level and raises onGraphicsChangedE, from which the buttons redraw their pips.
 */
namespace Kestrune.Core.Graphics;

/// <summary>Owns the graphics level: chosen for the device at a version's first start, and from then on by the player.</summary>
public sealed class GraphicsController : Singleton<GraphicsController>
{
    public const string VersionKey = "Version", QualityKey = "Quality", ResolutionKey = "Resolution";

    const int Weakest = -1, Strongest = 3, DefaultLevel = 2, InitialLevel = 1, AssumedMemory = 4096;

    public int _maximumGraphicsLevel = Strongest;
    public required KnownDeviceDictionary knownDeviceDictionary;
    public required KnownManufacturerDictionary knownManufacturerDictionary;

    public static event Action<int>? onGraphicsChangedE;

    /// <summary>-1 to 3.</summary>
    public static int graphicsLevel { get; private set; } = InitialLevel;

    /// <summary>Whether the screen was narrower than 16:10 at any scene's start.</summary>
    public static bool isTablet { get; private set; }

    /// <summary>
    /// Turns true at the end of OnStart, when the level has been chosen and applied.
    /// </summary>
    public bool graphicsSet { get; private set; }

    static bool IsFine => graphicsLevel >= 2;

    /// <summary>Applies, stores and announces the level.</summary>
    public void SetRendering()
    {
        SetDefaultGraphics();
        NamedValues.Global.SetFloat("_Fallback", IsFine ? 0f : 1f);
        Preferences.SetInt(QualityKey, graphicsLevel);
        Preferences.Save();
        onGraphicsChangedE?.Invoke(graphicsLevel);
    }

    /// <summary>
    /// Levels -1 and 0 share preset 0, as there is no negative preset.
    /// </summary>
    public void SetDefaultGraphics() => Quality.PresetIndex = Math.Max(graphicsLevel, 0);

    public void SetOrtho(bool state) => SetViewPreset(state, fine: 5, cheap: 6);

    public void SetAC130(bool state) => SetViewPreset(state, fine: 7, cheap: 8);

    /// <summary>The next level, round and round. The weakest devices stay where they are.</summary>
    public void GraphicsModified()
    {
        if (graphicsLevel == Weakest)
            return;
        // With a maximum of 3 the level goes 2, 3, 0, 1. A level at or above the maximum wraps to
        // 0, so a press never leads to -1.
        graphicsLevel = graphicsLevel < _maximumGraphicsLevel ? graphicsLevel + 1 : 0;
        SetRendering();
    }

    protected override void OnEnable() => UIButtonGraphics.onButtonPressedE += GraphicsModified;

    protected override void OnDisable() => UIButtonGraphics.onButtonPressedE -= GraphicsModified;

    protected override void OnStart()
    {
        Initialise();
        SceneObject.KeepAcrossScenes();
        NamedValues.Global.SetFloat("_ThermalVision", 0f);
        Application.TargetFrameRate = 60;
        Application.KeepsScreenAwake = true;

        graphicsLevel = Preferences.GetString(VersionKey) == Application.Version ? StoredLevel() : LevelForDevice(Application.Device);
        // Must come after the comparison above, which needs the old version, and before
        // SetRendering, whose Save then covers version and level together.
        Preferences.SetString(VersionKey, Application.Version);
        SetRendering();
        isTablet |= Screen.Aspect < 1.6f;
        graphicsSet = true;
    }

    /// <summary>
    /// A missing or out-of-range value becomes 2.
    /// </summary>
    static int StoredLevel() => Preferences.GetInt(QualityKey, DefaultLevel) is >= Weakest and <= Strongest and var level ? level : DefaultLevel;

    int LevelForDevice(DeviceInfo device)
    {
        var words = device.Model.ToLowerInvariant().Split(' ', StringSplitOptions.TrimEntries);
        // The first word is taken as the maker and the rest as the model, so "Maker AB 12" is
        // looked up as "ab 12". The table's keys are lower-case, hence the lowering above.
        var score = device.Model == "" ? -1 : knownDeviceDictionary.RetrieveScore(string.Join(' ', words[1..]));
        // High scores are bad, so they give low levels. A device without a positive score is
        // judged by memory, capped by its maker's limit if a maker is known: 5000 MB gives 1, and
        // a limit of 0 lowers that to 0. No branch gives more than 2 unless the table does, and
        // memory stops at 2 as well.
        var level = score switch
        {
            >= 2000 => -1,
            >= 400 => 0,
            >= 100 => 1,
            >= 1 => 2,
            _ when words[0] == "" => LevelForMemory(device),
            _ => Math.Min(LevelForMemory(device), knownManufacturerDictionary.RetrieveManufacturerMaxScore(words[0])),
        };
        // The stored resolution value can only lower the level; when it is missing, the default of
        // 3 lowers nothing.
        return Math.Max(Math.Min(level, Preferences.GetInt(ResolutionKey, Strongest)), Weakest);
    }

    /// <summary>
    /// A reported size of 0 is replaced by 4096, which gives level 1. Exactly 4000 gives 0 and
    /// exactly 2200 gives -1.
    /// </summary>
    static int LevelForMemory(DeviceInfo device) => (device.MemoryMegabytes == 0 ? AssumedMemory : device.MemoryMegabytes) switch
    {
        >= 6000 => 2,
        > 4000 => 1,
        > 2200 => 0,
        _ => -1,
    };

    /// <summary>
    /// The view's preset holds until it is switched off or SetRendering runs, both of which return
    /// to the level's own preset.
    /// </summary>
    void SetViewPreset(bool state, int fine, int cheap)
    {
        if (state)
            Quality.PresetIndex = IsFine ? fine : cheap;
        else
            SetDefaultGraphics();
    }

    [OnLaunch]
    static void ResetStatics() => (graphicsLevel, isTablet, onGraphicsChangedE) = (InitialLevel, false, null);
}
