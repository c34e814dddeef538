namespace Kestrune.Weapons.Environment;

/// <summary>Paints all of an object's meshes in one colour: a random one of a list at its start, or one that it is given.</summary>
public sealed class ObjectCustomColour : Component
{
    /// <summary>The shader value that it sets.</summary>
    public const string Value = "_ObjectColour";

    public MeshRenderer[] meshRenderers = [];
    public Colour[] customColours = [];

    public void SetColour(Colour colour)
    {
        foreach (var renderer in meshRenderers)
            renderer.SetColour(Value, colour);
    }

    protected override void OnStart()
    {
        if (customColours.Length > 0)
            SetColour(Rng.Pick(customColours));
    }
}
