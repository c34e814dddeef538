using Kestrune.Content.Vehicles.Models;
using static Kestrune.Vehicles.VehicleValues;

namespace Kestrune.Content.Vehicles;

/// <summary>The one shader of all vehicles, and its materials for each stage of their ruin.</summary>
public static class VehicleMaterials
{
    const string Burned = "_BurnedIntensity";

    static readonly Shader Shader = new("Vehicle",
        ShaderValue.Colour(CarColour), ShaderValue.Vector(TrackOffset), ShaderValue.Float(Gloss, 0.5f), ShaderValue.Float(LicenceIndex),
        ShaderValue.Float(DecalIndex), ShaderValue.Float(GlassSmash), ShaderValue.Float(BrakeIntensity), ShaderValue.Float(LightIntensity),
        ShaderValue.Float(Burned));

    public static readonly Material Body = new(Shader) { Texture = VehicleAtlas.Texture };

    /// <summary>A dent can fold a face over.</summary>
    public static readonly Material Dented = new(Shader) { Texture = VehicleAtlas.Texture, TwoSided = true };

    public static readonly Material Husk = new(Shader)
    {
        Texture = VehicleAtlas.Texture,
        TwoSided = true,
        [Burned] = Vector4.One,
        [GlassSmash] = Vector4.One,
    };
}
