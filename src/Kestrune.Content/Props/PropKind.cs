using Kestrune.Content.Props.Models;
using Kestrune.Interface.News;
using Kestrune.Weapons.Environment;
using static Kestrune.Weapons.Environment.ObjectProperties;

namespace Kestrune.Content.Props;

/// <summary>The tuning of one kind of prop.</summary>
/// <param name="Model">Also gives its name.</param>
/// <param name="Material">Chooses its sounds and what flies off it.</param>
/// <param name="Health">A collision takes away its speed, and a blast its force.</param>
/// <param name="Mass">In kilograms.</param>
/// <param name="Cost">The range of what the city pays for it.</param>
public sealed record PropKind(PropModel Model, ObjectType Material, int Health, float Mass, (int Min, int Max) Cost)
{
    /// <summary>The force that tears it from the ground; by default a firm shove for its mass.</summary>
    public float Footing { get; init; } = Mass * 250f;

    /// <summary>As 0xRRGGBB: one is chosen for its painted parts, and for the chips that fly when it is smashed.</summary>
    public uint[] Colours { get; init; } = [0x59636B];

    /// <summary>Its solid boxes, each a centre and a size; without any, the box round the whole model.</summary>
    public (Vector3 Centre, Vector3 Size)[] Solid { get; init; } = [];

    /// <summary>True when it has lamps, which a pulse or a fall puts out.</summary>
    public bool Powered { get; init; }

    public AlternateTexts? News { get; init; }

    /// <summary>Adds whatever only this kind has.</summary>
    public Action<BreakableObject>? Fittings { get; init; }

    /// <summary>The solid of something that stands on a single pole.</summary>
    public static (Vector3 Centre, Vector3 Size)[] Pole(float width, float height) => [(new(0f, height / 2f, 0f), new(width, height, width))];
}
