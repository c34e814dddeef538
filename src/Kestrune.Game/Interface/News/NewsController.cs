using Kestrune.Weapons;

namespace Kestrune.Interface.News;

/// <summary>Makes the posts of the news feed and releases them one at a time. No text is posted twice in a scene.</summary>
public sealed class NewsController : Component
{
    public static NewsController? instance;

    /// <summary>The least and the most seconds between two posts.</summary>
    public (float Min, float Max) _delayBetweenWhistles = (3f, 6f);

    public int _numberOfWhistlesToRetainOnUI = 10;
    public required AlternateTexts _firstNames, _lastNames, _newsChannels;
    public int _randomNamesToGenerate = 20;
    public required AlternateTexts _randomWhistles, _terrainDamaged, _buildingDamaged;
    public float _delayBetweenRandomWhistleSubmission = 60f;
    public float _delayBetweenTerrainWhistleSubmission = 60f;
    public float _delayBetweenBuildingWhistleSubmission = 60f;

    /// <summary>Set by the first such damage, which starts the timed posts about it.</summary>
    public bool _terrainWasDamaged, _buildingWasDamaged;

    /// <summary>Stops the timed posts.</summary>
    public bool _testAllWhistles;

    /// <summary>The further sets that <see cref="TestAllWhistles"/> posts.</summary>
    public List<AlternateTexts> _weaponWhistles = [], _objectWhistles = [];

    readonly Queue<Whistle> _pendingWhistles = new();
    readonly List<string> _randomNames = [];

    // Not keyed by the joined text, which a held weapon would have to build in every frame.
    readonly HashSet<(string Json, int Entry)> _messagesAppearedPreviously = new(256);
    float _currentTimerRandomWhistle, _currentTimerTerrainWhistle, _currentTimerBuildingWhistle;
    bool _processingWhistles;

    /// <summary>A post by a member of the public.</summary>
    public static void SubmitWhistle(AlternateTexts? texts)
    {
        if (texts is not null && instance.Exists())
            SubmitWhistle(Draw(Rng.Pick(instance._randomNames), texts, showCheck: false));
    }

    /// <summary>A news channel's report of the weapon, then a reaction from the public.</summary>
    public static void SubmitWhistle(WeaponSpawner? weapon)
    {
        if (weapon?.newsEventAlternateTexts is { } reports && instance.Exists())
            SubmitWhistle(Draw(instance.GetRandomNewsChannel(), reports, showCheck: true));
        SubmitWhistle(weapon?.newsEventReactiveTexts);
    }

    public static void SubmitWhistle(Whistle post)
    {
        if (!instance.Exists() || post.Username.Length == 0 || !instance._messagesAppearedPreviously.Add((post.Json, post.JsonEntry)))
            return;
        instance._pendingWhistles.Enqueue(post);
        if (!instance._processingWhistles)
            instance.StartRoutine(instance.ProcessWhistles());
    }

    public string GetRandomNewsChannel() => Rng.Pick(_newsChannels.Keys);

    /// <summary>Posts every text at once, for proof-reading.</summary>
    public void TestAllWhistles()
    {
        _numberOfWhistlesToRetainOnUI = 1000;
        _delayBetweenWhistles = (0f, 0f);
        foreach (var texts in (AlternateTexts[])[_buildingDamaged, _randomWhistles, _terrainDamaged, .. _weaponWhistles, .. _objectWhistles])
        {
            for (var entry = 0; entry < texts.Length; entry++)
                SubmitWhistle(new Whistle(Rng.Pick(_randomNames), texts.KeyPrefix, entry));
        }
    }

    protected override void OnCreate()
    {
        instance = this;
        for (var i = 0; i < _randomNamesToGenerate; i++)
            _randomNames.Add($"{Rng.Pick(_firstNames.Keys)} {Rng.Pick(_lastNames.Keys)}");
    }

    protected override void OnUpdate()
    {
        if (_testAllWhistles)
            return;
        Tick(ref _currentTimerRandomWhistle, _delayBetweenRandomWhistleSubmission, _randomWhistles);
        if (_terrainWasDamaged)
            Tick(ref _currentTimerTerrainWhistle, _delayBetweenTerrainWhistleSubmission, _terrainDamaged);
        if (_buildingWasDamaged)
            Tick(ref _currentTimerBuildingWhistle, _delayBetweenBuildingWhistleSubmission, _buildingDamaged);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    static Whistle Draw(string username, AlternateTexts texts, bool showCheck) =>
        new(username, texts.KeyPrefix, Rng.Range(0, texts.Length), showCheck);

    static void Tick(ref float timer, float period, AlternateTexts texts)
    {
        timer += Time.Delta;
        if (timer < period)
            return;
        timer = 0f;
        SubmitWhistle(texts);
    }

    IEnumerator<Wait> ProcessWhistles()
    {
        _processingWhistles = true;
        while (_pendingWhistles.TryDequeue(out var post))
        {
            UINewsEvent.instance?.SubmitMessage(post);
            yield return Wait.Seconds(Rng.Range(_delayBetweenWhistles.Min, _delayBetweenWhistles.Max));
        }

        _processingWhistles = false;
    }
}
