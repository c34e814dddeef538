namespace Kestrune.Engine.Rendering;

/// <summary>One trade of looks against drawing time. It never changes the course of the game.</summary>
public sealed record QualityPreset
{
    /// <summary>The scene's share of the screen's width and height; the interface is always sharp.</summary>
    public float RenderScale { get; init; } = 1f;

    /// <summary>The side of the shadow map.</summary>
    public int ShadowMapSize { get; init; }

    /// <summary>How far from the camera shadows reach, in multiples of its height.</summary>
    public float ShadowReach { get; init; } = 3.5f;

    /// <summary>The side of the map that darkens creases; 0 for none.</summary>
    public int OcclusionMapSize { get; init; }

    /// <summary>Wide, filtered shadow edges, and smoother textures.</summary>
    public bool FineShading { get; init; }

    /// <summary>Anything smaller than this on screen, in pixels, is left out.</summary>
    public float SmallestObject { get; init; }

    /// <summary>How far a simplified model may stray from the true one, in pixels.</summary>
    public float ModelError { get; init; }

    public int PointLights { get; init; }

    /// <summary>Samples per pixel along the edges of triangles.</summary>
    public int Samples { get; init; } = 1;

    /// <summary>A cheap filter over jagged edges in the finished picture.</summary>
    public bool SmoothEdges { get; init; }

    public bool Bloom { get; init; }
}
