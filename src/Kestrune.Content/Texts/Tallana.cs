using System.Text;
using System.Text.Json;

namespace Kestrune.Content.Texts;

/// <summary>
/// The city's own tongue, spoken on its signs and by its oldest citizens: English with its vowels turned one step
/// (a to e, e to i, i to o, o to u, u to a) and a few consonants softened, so that every text has a fixed translation.
/// </summary>
public static class Tallana
{
    public const string OwnName = "Tallana";

    /// <summary>The English table given, turned into Tallana key by key; placeholders, numbers and line breaks stand as they are.</summary>
    public static string Translate(string englishTable)
    {
        var table = JsonSerializer.Deserialize<Dictionary<string, string>>(englishTable) ?? [];
        var turned = new Dictionary<string, string>(table.Count);
        foreach (var (key, text) in table)
            turned[key] = key == "LANGUAGE_NAME" ? OwnName : Turn(text);
        return JsonSerializer.Serialize(turned);
    }

    /// <summary>Turns the letters of one text, leaving alone whatever stands in braces.</summary>
    public static string Turn(string english)
    {
        var spoken = new StringBuilder(english.Length);
        var inPlaceholder = false;
        for (var i = 0; i < english.Length; i++)
        {
            var letter = english[i];
            inPlaceholder = letter == '{' || (inPlaceholder && letter != '}');
            if (inPlaceholder || !char.IsAsciiLetter(letter))
            {
                spoken.Append(letter);
                continue;
            }

            var next = i + 1 < english.Length ? char.ToLowerInvariant(english[i + 1]) : ' ';
            var turned = Sound(char.ToLowerInvariant(letter), next);
            spoken.Append(char.IsUpper(letter) ? char.ToUpperInvariant(turned) : turned);
        }

        return spoken.ToString();
    }

    static char Sound(char letter, char next) => letter switch
    {
        'a' => 'e',
        'e' => 'i',
        'i' => 'o',
        'o' => 'u',
        'u' => 'a',
        'c' when next != 'h' => 'k',
        'w' => 'v',
        'y' => 'j',
        'q' => 'k',
        _ => letter,
    };
}
