namespace Kestrune.Vehicles;

/// <summary>The names of the values that vehicles set on their renderers.</summary>
public static class VehicleValues
{
    public const string CarColour = "_CarColour", Gloss = "_Colour_Gloss", LicenceIndex = "_LicenseIndex", DecalIndex = "_DecalIndex";
    public const string GlassSmash = "_GlassSmash", BrakeIntensity = "_Brake_Intensity", LightIntensity = "_LightIntensity";
    public const string TrackOffset = "_TrackOffset";

    /// <summary>The paint stays with the renderer through every change of material.</summary>
    public static void Paint(MeshRenderer renderer, Colour colour, float gloss)
    {
        renderer.SetColour(CarColour, colour);
        renderer.SetFloat(Gloss, gloss);
    }
}
