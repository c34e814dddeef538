/*
 * Builds one named set of public posts, three long, for each kind of prop whose loss makes news;
 * PropTemplates hands them to its kinds.
 */
using Kestrune.Interface.News;

namespace Kestrune.Content.Props;

/// <summary>What the public has to say when a prop is lost.</summary>
public static class PropNews
{
    public static readonly AlternateTexts Lamp = Posts("Lamp"), Sign = Posts("Sign"), Bench = Posts("Bench"), Bin = Posts("Bin");
    public static readonly AlternateTexts Hydrant = Posts("Hydrant"), BusShelter = Posts("Shelter"), Billboard = Posts("Billboard");
    public static readonly AlternateTexts Fountain = Posts("Fountain"), Tree = Posts("Tree");

    /// <summary>
    /// Static fields initialise in textual order: above the others, this would gather nulls.
    /// </summary>
    public static readonly AlternateTexts[] All = [Lamp, Sign, Bench, Bin, Hydrant, BusShelter, Billboard, Fountain, Tree];

    static AlternateTexts Posts(string name) => new(name) { Length = 3 };
}
