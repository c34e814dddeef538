namespace Kestrune.Services.Cloud;

/// <summary>Signs in to the game services and reports unlocks to them, but only once the player has switched them on.</summary>
/// <remarks>Every task here is completed on the main thread, so whatever awaits it resumes there too.</remarks>
public sealed class CloudController : Singleton<CloudController>
{
    const string EnabledPreference = "CloudEnabled";

    public required IGameServicesClient client;

    static IGameServicesClient? platform;

    readonly Dictionary<string, CloudAchievement> cloudAchievementData = [];
    bool _authenticationInProgress;
    bool? _cloudEnabledCache;

    public static bool IsAuthenticated => Instance?.client.IsAuthenticated ?? false;

    /// <summary>Switched on and signed in: the services then announce unlocks, and the game does not.</summary>
    public static bool IsReporting => IsAuthenticated && Instance!.CloudEnabled;

    public bool CloudEnabled
    {
        get => _cloudEnabledCache ??= Preferences.GetInt(EnabledPreference) == 1;
        set
        {
            _cloudEnabledCache = value;
            Preferences.SetInt(EnabledPreference, value ? 1 : 0);
        }
    }

    /// <summary>Null, with an error logged, when it cannot be had.</summary>
    public static async Task<Sprite?> DownloadIconAsSprite(string url)
    {
        using var http = new HttpClient();
        var download = Task.Run(() => http.GetByteArrayAsync(url));
        await Callback<Task>(done => Workers.Then(download, done));
        if (download.IsCompletedSuccessfully)
            return Picture.Decode(download.Result);
        Log.Error($"Failed to download icon from {url}: {download.Exception?.InnerException?.Message ?? "it timed out"}");
        return null;
    }

    public void AuthenticateUser() => _ = AuthenticateUserAsync(CancellationToken.None);

    public async Task AuthenticateUserAsync(CancellationToken token)
    {
        if (!CloudEnabled || _authenticationInProgress)
            return;
        _authenticationInProgress = true;
        try
        {
            if (platform is null)
            {
                client.DebugLogEnabled = true;
                platform = client.Activate();
            }

            // Nothing loads the services' achievements, so the cache stays empty and an unlock made while signed out is not reported later.
            if (await GameServicesAuthenticateAsync(token))
                Log.Info("Signed in to the game services.");
            else
                Log.Error("Signing in to the game services failed.");
        }
        catch (OperationCanceledException)
        {
            Log.Warning("Authentication canceled.");
        }
        catch (Exception error)
        {
            Log.Exception(error, this);
        }
        finally
        {
            _authenticationInProgress = false;
        }
    }

    public async Task<bool> GameServicesAuthenticateAsync(CancellationToken token)
    {
        var status = await Callback<SignInStatus>(client.Authenticate);
        token.ThrowIfCancellationRequested();
        return status == SignInStatus.Success;
    }

    /// <summary>An unlock that cannot be reported now is not kept for later.</summary>
    public void UnlockAchievement(string achievementID)
    {
        Log.Info("Unlock Achievement Async");
        _ = UnlockAchievementAsync(achievementID);
    }

    public async Task UnlockAchievementAsync(string achievementID)
    {
        Log.Info($"IsAuthenticated: {IsAuthenticated}");
        Log.Info($"IsCloudEnabled: {CloudEnabled}");
        if (!IsReporting)
            return;
        Log.Info("IsAuthenticated and CloudEnabled");
        try
        {
            if (await ReportProgressAsync(achievementID))
            {
                Log.Info($"Achievement {achievementID} is unlocked at the game services.");
                UpdateAchievementStatus(achievementID, completed: true);
            }
            else
                Log.Error($"Failed to unlock achievement {achievementID}");
        }
        catch (Exception error)
        {
            Log.Info("Exception");
            Log.Exception(error, this);
        }
    }

    public Task<bool> ReportProgressAsync(string achievementID) => Callback<bool>(done => client.ReportProgress(achievementID, 100.0, done));

    /// <summary>Fills the cache afresh from the services.</summary>
    public async Task LoadAchievementsAsync()
    {
        if (!IsReporting)
            return;
        cloudAchievementData.Clear();
        foreach (var entry in await Callback<ServicesAchievement[]>(client.LoadAchievements))
        {
            var url = string.IsNullOrEmpty(entry.RevealedImageUrl) ? entry.UnlockedImageUrl : entry.RevealedImageUrl;
            var icon = string.IsNullOrEmpty(url) ? null : await DownloadIconAsSprite(url);
            var (title, description) = (entry.Name ?? "Unnamed Achievement", entry.Description ?? "No description");
            AddOrUpdateAchievement(entry.Id, entry.IsUnlocked, !entry.IsRevealed, title, description, description, icon, entry.Points);
        }
    }

    /// <summary>An entry never loses its completion or its icon.</summary>
    public void AddOrUpdateAchievement(
        string id, bool completed, bool hidden, string title, string achievedDescription, string unachievedDescription, Sprite? icon, int points)
    {
        if (!cloudAchievementData.TryGetValue(id, out var entry))
            cloudAchievementData[id] = entry = new(id);
        entry.completed |= completed;
        (entry.hidden, entry.title, entry.points) = (hidden, title, points);
        (entry.achievedDescription, entry.unachievedDescription) = (achievedDescription, unachievedDescription);
        entry.UpdateIcon(icon ?? entry.icon);
    }

    public void UpdateAchievementStatus(string id, bool completed) => cloudAchievementData.GetValueOrDefault(id)?.completed = completed;

    public IReadOnlyDictionary<string, CloudAchievement> RetrieveAchievements() => cloudAchievementData;

    protected override void OnStart()
    {
        InitialiseAcrossScenes();

        // A duplicate's own client is about to go with it, so the lasting controller does the asking.
        Instance!.AuthenticateUser();
    }

    static Task<T> Callback<T>(Action<Action<T>> ask)
    {
        var answer = new TaskCompletionSource<T>();
        ask(answer.SetResult);
        return answer.Task;
    }

    [OnLaunch]
    static void ResetStatics() => platform = null;
}
