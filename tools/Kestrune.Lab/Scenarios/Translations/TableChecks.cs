/*
 * Compares the translation tables of one language with the English tables and turns the outcome
 * into a single check. Play goes through three tables, gathers faults as sentences in one list,
 * and passes when that list is empty. Missing, untranslated and mismatched texts are found by
 * walking the English keys, whereas missing glyphs are found by walking the translation's own
 * entries.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Kestrune.Content.Texts;

namespace Kestrune.Lab.Scenarios.Translations;

/// <summary>Holds a language's tables against the English ones, key by key.</summary>
static partial class TableChecks
{
    /// <summary>
    /// Limits the listing, not the count: with 20 faults, 15 are printed, followed by "and 5 more".
    /// </summary>
    const int FaultsShown = 15;

    /// <summary>Texts that no language translates: keys as printed on a keyboard, weapons' designations and the cities' names.</summary>
    static readonly HashSet<string> Untranslated = ["Esc", "Shift", "W A S D", "C4", "EMP", "Highcombe", "Ironside", "Maple Park"];

    /// <summary>Words that languages written in Latin letters share with English, or took from it unchanged.</summary>
    static readonly HashSet<string> SharedWords =
    [
        "Ambulance", "Bulldozer", "Bus", "Chat", "Dynamite", "Hatchback", "Laser", "Level", "Level {0}", "Menu", "Meteor", "Meteorite",
        "Mine", "Missile", "Normal", "Options", "Pilot", "Plank", "Present", "Privacy", "Siren", "Tank", "Taxi", "Tornado", "Van", "Videos",
    ];

    /// <summary>Run while the language is the current one, so that its glyphs come from the fonts that it prefers.</summary>
    public static void Play(LabDriver game, LocalisedObject tables)
    {
        var english = Languages.Tables.Single(candidate => candidate.Language == Language.English);
        var rightToLeft = LocalisationController.IsRightToLeftLanguage(tables.Language);
        // The language's own name decides whether shared words are excused. With a name in
        // Cyrillic letters, a text left as "Taxi" counts as untranslated.
        var sharesWords = Languages.OwnName(tables).All(IsLatin);
        var faults = new List<string>();
        foreach (var (name, theirs, ours) in new[] { ("Default", tables.Default, english.Default), ("App", tables.App, english.App), ("Whistle", tables.Whistle, english.Whistle) })
        {
            var original = ours!();
            if (theirs?.Invoke() is not { } translated)
            {
                faults.Add($"the {name} table is missing");
                continue;
            }

            // A table copied whole gives one fault here instead of one for nearly every key below.
            if (tables.Language != Language.English && translated == original)
            {
                faults.Add($"the {name} table is the English one");
                continue;
            }

            var texts = Parse(translated);
            // The branches exclude one another, so a key adds at most one fault here, and
            // placeholders are compared only once the text has passed as translated.
            foreach (var (key, text) in Parse(original))
            {
                if (!texts.TryGetValue(key, out var translation))
                    faults.Add($"{name} has no {key}");
                else if (tables.Language != Language.English && translation == text && !Untranslated.Contains(text) && !(sharesWords && SharedWords.Contains(text)))
                    faults.Add($"{key} is still English: \"{text}\"");
                else if (!Placeholders(translation).SequenceEqual(Placeholders(text)))
                    faults.Add($"{key} has not the placeholders of \"{text}\": \"{translation}\"");
            }

            // Glyph 0 is what a font gives for a character that it lacks.
            faults.AddRange(texts.Where(pair => Shaping.Shape(pair.Value, rightToLeft).Exists(glyph => glyph.Glyph == 0))
                .Select(pair => $"{pair.Key} lacks a glyph for \"{pair.Value}\": run tools/subset-fonts"));
        }

        var listed = string.Concat(faults.Take(FaultsShown).Select(fault => $"\n       {fault}"));
        var more = faults.Count > FaultsShown ? $"\n       and {faults.Count - FaultsShown} more" : "";
        game.Check(faults.Count == 0, $"{tables.Language}: every key of English, in its own words, with its placeholders and every glyph{listed}{more}");
    }

    /// <summary>
    /// Everything below U+0250 passes, spaces and punctuation included, as does U+1E00 to U+1EFF,
    /// which holds the accented letters of Vietnamese.
    /// </summary>
    static bool IsLatin(char letter) => letter is < '\u0250' or >= '\u1E00' and < '\u1F00';

    static Dictionary<string, string> Parse(string table) => JsonSerializer.Deserialize<Dictionary<string, string>>(table)!;

    /// <summary>
    /// Sorted, so that a translation may reorder its placeholders but not drop or repeat one: "{1}
    /// of {0}" matches "{0} of {1}", while "{0} {0}" does not match "{0}".
    /// </summary>
    static IEnumerable<string> Placeholders(string text) => Placeholder().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal);

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();
}
