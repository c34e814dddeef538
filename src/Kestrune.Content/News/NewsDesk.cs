/*
 * Sets up the news feed by adding its controller to a new scene object, along with pools of
 * alternate texts for names, channels and events. Pools come in two forms: some list their keys
 * here, and others give only a prefix and a length. The weapons' pools are collected from the
 * catalogue when Add runs.
 */
using Kestrune.Content.Props;
using Kestrune.Content.Weapons;
using Kestrune.Interface.News;

namespace Kestrune.Content.News;

/// <summary>Who posts to the news feed, and what they say when nothing in particular has happened.</summary>
public static class NewsDesk
{
    public static readonly AlternateTexts Chatter = new("Chatter") { Length = 12 };
    public static readonly AlternateTexts GroundDamage = new("Ground") { Length = 6 };
    public static readonly AlternateTexts BuildingDamage = new("Rubble") { Length = 6 };

    static readonly AlternateTexts FirstNames = new("First names")
    {
        Keys = ["Ada", "Bertie", "Cosima", "Dev", "Edie", "Fenn", "Greta", "Hugo", "Imani", "Jonas", "Kiko", "Lottie", "Milo", "Nadia", "Otto", "Pia"],
    };

    static readonly AlternateTexts LastNames = new("Last names")
    {
        Keys = ["Ashgrove", "Bramblewick", "Crumbley", "Dunnit", "Fallowby", "Girderson", "Mortarby", "Pebbleton", "Quoin", "Rafterly", "Tumbrell"],
    };

    static readonly AlternateTexts Channels = new("Channels")
    {
        Keys = ["Kestrune Tonight", "The Daily Rubble", "Rooftop Radio", "Channel 11½", "The Evening Tremor"],
    };

    /// <summary>
    /// A weapon goes ahead of its variants and offers both of its pools; one that it lacks is null,
    /// and OfType drops it. A variant may carry a pool with the same prefix as its weapon's, so
    /// DistinctBy keeps the first of each and no pool is listed twice.
    /// </summary>
    public static void Add() => new SceneObject("News").Add(new NewsController
    {
        _firstNames = FirstNames,
        _lastNames = LastNames,
        _newsChannels = Channels,
        _randomWhistles = Chatter,
        _terrainDamaged = GroundDamage,
        _buildingDamaged = BuildingDamage,
        _objectWhistles = [.. PropNews.All],
        _weaponWhistles =
        [
            .. WeaponCatalogue.All.SelectMany(weapon => weapon.variants.Prepend(weapon))
                .SelectMany(weapon => (AlternateTexts?[])[weapon.newsEventAlternateTexts, weapon.newsEventReactiveTexts])
                .OfType<AlternateTexts>().DistinctBy(texts => texts.KeyPrefix),
        ],
    });
}
