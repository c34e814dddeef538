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

    public static Material Body => field ??= new(Shader) { Texture = VehicleAtlas.Texture };

    /// <summary>A dent can fold a face over.</summary>
    public static Material Dented => field ??= new(Shader) { Texture = VehicleAtlas.Texture, TwoSided = true };

    public static Material Husk => field ??= new(Shader)
    {
        Texture = VehicleAtlas.Texture,
        TwoSided = true,
        [Burned] = Vector4.One,
        [GlassSmash] = Vector4.One,
    };
}
