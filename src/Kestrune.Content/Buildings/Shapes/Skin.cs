using Kestrune.Content.Buildings.Atlas;

namespace Kestrune.Content.Buildings.Shapes;

/// <summary>What covers a face of a block: a picture of its own, or the facade or roof picture of whichever kind uses the mesh.</summary>
readonly record struct Skin(Vector2 AtlasOffset, Colour VertexColour)
{
    public static Skin Facade => new(default, new(1f, 0f, 0f));
    public static Skin Roof => new(default, new(0f, 1f, 0f));

    /// <summary>The same, further from the daylight; 1 is black.</summary>
    public Skin InGloom(float gloom) => this with { VertexColour = VertexColour with { B = gloom } };

    public static implicit operator Skin(Face face) => new(BuildingAtlas.OffsetOf(face), Colour.Black);
}
