namespace Kestrune.World;

/// <summary>The lens that the picture is seen through: none, or one of the orbital ship's two.</summary>
public enum VolumeProfileType
{
    None,
    Normal,
    Thermal,
}
