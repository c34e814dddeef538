namespace Kestrune.Lab.Sheets;

/// <summary>The pictures that a contact sheet takes of each subject: one for every time and bearing.</summary>
/// <param name="Times">Seconds after the subject was made.</param>
/// <param name="Bearings">Degrees round from its front.</param>
/// <param name="Elevation">Degrees above the ground that it is seen from.</param>
/// <param name="TileSize">In pixels.</param>
sealed record SheetOptions(float[] Times, float[] Bearings, float Elevation, int TileSize);
