namespace Kestrune.Desktop.Rendering;

/// <summary>What is decided when a surface is compiled, because a software renderer runs both sides of every branch.</summary>
[Flags]
enum ShadingFeatures
{
    None = 0,
    Textured = 1,
    Fine = 2,
    Weather = 4,
    Occlusion = 8,
    Depth = 16,
}
