/*
 * Serves texts by key from the table of the current language. A choice, whether stored or made
 * with a button, goes to SetLocalisation, which applies a cached table at once or starts a load. A
 * load parses up to three JSON texts on worker tasks, merges them into one table, caches it and
 * applies it if that language is still wanted. Apply swaps the table in, stores the choice and
 * raises onLanguageChangedE, the signal to fetch texts again.
 */
using System.Text.Json;
using Table = System.Collections.Generic.Dictionary<string, string>;

namespace Kestrune.Core.Localisation;

/// <summary>Holds the texts of the current language, loads others on demand and remembers the player's choice.</summary>
public sealed class LocalisationController : Singleton<LocalisationController>
{
    public const string LocaleKey = "USER_LOCALE";
    public const Language DEFAULT_LANGUAGE = Language.English;

    public IReadOnlyList<LocalisedObject> _localisedObjects = [];

    readonly Dictionary<Language, Table> cachedLanguages = [];
    Table localisedTexts = [];

    public delegate void LanguageChangedEventHandler();

    public static event LanguageChangedEventHandler? onLanguageChangedE;

    /// <summary>True once a language has been loaded.</summary>
    public bool Initialised { get; private set; }

    /// <summary>
    /// Changes as soon as a language is chosen, while GetText goes on answering from the old table
    /// until Apply runs.
    /// </summary>
    public Language currentLanguage { get; private set; } = DEFAULT_LANGUAGE;

    public bool RightToLeftLanguage => IsRightToLeftLanguage(currentLanguage);

    public static bool IsRightToLeftLanguage(Language language) => language is Language.Arabic or Language.Hebrew;

    public string GetText(string identifier)
    {
        if (localisedTexts.TryGetValue(identifier, out var text))
            return text;
        Log.Warning($"Localisation key '{identifier}' not found in {currentLanguage}. Using fallback text.");
        // The bracketed key keeps a missing text visible on screen. Before the first table is
        // applied, every key ends here.
        return $"[{identifier}]";
    }

    /// <summary>Switches at once to a language loaded before, and to any other when its tables have been read.</summary>
    public void SetLocalisation(Language selectedLanguage)
    {
        Log.Info($"Setting Localisation to {selectedLanguage}");
        currentLanguage = selectedLanguage;
        if (cachedLanguages.TryGetValue(selectedLanguage, out var table))
            Apply(table);
        else
            LoadLocalisationData(selectedLanguage);
    }

    protected override void OnEnable() => UIButtonLocalisation.onLanguageSelectedE += SetLocalisation;

    protected override void OnDisable() => UIButtonLocalisation.onLanguageSelectedE -= SetLocalisation;

    protected override void OnStart()
    {
        // A false answer ends the start here, before any language is loaded.
        if (!InitialiseAcrossScenes())
            return;
        if (_localisedObjects.Count == 0)
            Log.Error("Localised Objects not populated. Their tables belong in Content/Texts.");
        InitializeLocalisation();
    }

    /// <summary>
    /// Missing or empty text gives a null table instead of a parsing error. The text itself is read
    /// by the caller; just the parsing moves to a worker.
    /// </summary>
    static Task<Table?> LoadDictionaryAsync(string? jsonText) =>
        string.IsNullOrEmpty(jsonText) ? Task.FromResult<Table?>(null) : Task.Run(() => JsonSerializer.Deserialize<Table>(jsonText));

    /// <summary>
    /// Expects a finished task, since Result would otherwise block. A failure is logged and becomes
    /// null, so a broken app or whistle table costs its own texts and not the whole language.
    /// </summary>
    static Table? Outcome(Task<Table?> load)
    {
        if (load.Exception?.InnerException is not { } failure)
            return load.Result;
        Log.Error($"Failed to deserialize text asset: {failure.Message}");
        return null;
    }

    /// <summary>An earlier table wins over a later one; without the first there is no language.</summary>
    static Table? MergeDictionaries(Table?[] tables)
    {
        if (tables[0] is not { } merged)
            return null;
        // Adds to the first table in place. If the first and second tables both hold a key, TryAdd
        // keeps the first one's text.
        foreach (var (key, text) in tables.Skip(1).SelectMany(table => table ?? []))
            merged.TryAdd(key, text);
        return merged;
    }

    void InitializeLocalisation()
    {
        var stored = Preferences.GetString(LocaleKey, $"{DEFAULT_LANGUAGE}");
        // Checked against the names because Enum.Parse also accepts numbers, so a stored "3" would
        // pass as a language. An unknown name falls back to the default.
        SetLocalisation(Enum.GetNames<Language>().Contains(stored) ? Enum.Parse<Language>(stored) : DEFAULT_LANGUAGE);
    }

    void LoadLocalisationData(Language language)
    {
        var source = _localisedObjects.FirstOrDefault(candidate => candidate.Language == language);
        // The order sets the precedence in MergeDictionaries: Default, then App, then Whistle. A
        // language without a source gives three nulls and so no table.
        var loads = Array.ConvertAll([source?.Default, source?.App, source?.Whistle], read => LoadDictionaryAsync(read?.Invoke()));
        Workers.Then(Task.WhenAll(loads), _ =>
        {
            // Nothing is cached or stored in this case, so the old texts stay and choosing the
            // language again starts a new load.
            if (MergeDictionaries(Array.ConvertAll(loads, Outcome)) is not { } table)
                return;
            cachedLanguages[language] = table;
            // The player may have chosen another language meanwhile.
            if (language == currentLanguage)
                Apply(table);
        });
    }

    /// <summary>
    /// The table, the flag and the font preference are set before the event is raised, so a
    /// listener that calls GetText gets the new language.
    /// </summary>
    void Apply(Table table)
    {
        (localisedTexts, Initialised) = (table, true);
        Fonts.PreferJapanese = currentLanguage == Language.Japanese;
        OnLanguageChanged();
    }

    void OnLanguageChanged()
    {
        // The name is stored here and not when the language is chosen, so a language whose tables
        // could not be loaded is not remembered. HighlightSelectedLanguage compares its buttons
        // with this name.
        Preferences.SetString(LocaleKey, $"{currentLanguage}");
        Preferences.Save();
        onLanguageChangedE?.Invoke();
    }

    [OnLaunch]
    static void ResetStatics() => onLanguageChangedE = null;
}
