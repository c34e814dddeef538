namespace Kestrune.Engine.Rendering;

/// <summary>The quality presets, and which of them is in force.</summary>
public static class Quality
{
    const int Initial = 1;

    static readonly QualityPreset Low = new()
    {
        RenderScale = 0.75f,
        ShadowMapSize = 1024,
        SmallestObject = 5f,
        ModelError = 2.5f,
        PointLights = 2,
    };

    static readonly QualityPreset Medium = new()
    {
        ShadowMapSize = 2048,
        OcclusionMapSize = 512,
        SmallestObject = 4f,
        ModelError = 1.5f,
        PointLights = 2,
        SmoothEdges = true,
    };

    static readonly QualityPreset High = new()
    {
        ShadowMapSize = 2048,
        OcclusionMapSize = 1024,
        FineShading = true,
        SmallestObject = 2f,
        ModelError = 0.7f,
        PointLights = 6,
        Samples = 2,
        SmoothEdges = true,
        Bloom = true,
    };

    static readonly QualityPreset Highest = High with
    {
        ShadowMapSize = 4096,
        ShadowReach = 5f,
        SmallestObject = 1f,
        ModelError = 0f,
        PointLights = 8,
        Samples = 4,
        SmoothEdges = false,
    };

    static readonly Dictionary<int, QualityPreset> presets = new()
    {
        [0] = Low,
        [1] = Medium,
        [2] = High,
        [3] = Highest,

        // The map view is close and shows few things, so they can be whole and crisp.
        [5] = Highest with { ShadowReach = 8f, PointLights = 6 },
        [6] = Medium with { ShadowReach = 8f, ShadowMapSize = 1024, ModelError = 1f },

        // The gunship looks from afar for small targets, through a grainy lens that hides rough edges.
        [7] = High with { ShadowReach = 6f, SmallestObject = 1f, SmoothEdges = false },
        [8] = Medium with { ShadowReach = 6f, SmallestObject = 3f, SmoothEdges = false },
    };

    /// <summary>0 to 3 rise in cost; 5 and 6 are the fine and cheap map views, 7 and 8 the fine and cheap gunship views.</summary>
    public static int PresetIndex
    {
        get;
        set => field = presets.ContainsKey(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "No such preset.");
    } = Initial;

    public static QualityPreset Preset => presets[PresetIndex];

    [OnLaunch]
    static void ResetStatics() => PresetIndex = Initial;
}
