/*
 * Keeps the unlocked achievements as a JSON list of service ids in the data folder, and answers
 * sign-in, progress and list requests from it. Each request passes through Answer, which runs the
 * work later and hands the result to the callback. Until a sign-in has loaded the list, progress
 * reports are answered with false. A sign-in or a new unlock queues a notice, which the routine
 * started by Activate shows.
 */
using System.Text;
using System.Text.Json;
using Kestrune.Services.Progress;

namespace Kestrune.Services.Cloud;

/// <summary>Game services that need no network: one profile in the data folder, with the unlocks that were reported to it.</summary>
public sealed class LocalGameServices : Component, IGameServicesClient
{
    public const string FileName = "gameServices.json";

    /// <summary>The achievements that it accepts.</summary>
    public required IReadOnlyList<Achievement> catalogue;

    readonly Queue<(Sprite? Icon, string Key)> notices = [];
    List<string> unlocked = [];

    public bool IsAuthenticated { get; private set; }

    public bool DebugLogEnabled { get; set; }

    static string ProfilePath => Path.Combine(Folders.Data, FileName);

    public IGameServicesClient Activate()
    {
        StartRoutine(ShowNotices());
        return this;
    }

    public void Authenticate(Action<SignInStatus> done) => Answer("sign-in", done, SignIn);

    /// <summary>
    /// An unknown id gives false. Progress below 100 is accepted but not stored: 40 gives true and
    /// changes nothing, while 100 goes on to Unlock.
    /// </summary>
    public void ReportProgress(string id, double percent, Action<bool> done) => Answer($"report of {id}", done, () =>
        IsAuthenticated && catalogue.FirstOrDefault(known => known.SERVICES_ID == id) is { } achievement && (percent < 100.0 || Unlock(achievement)));

    public void LoadAchievements(Action<ServicesAchievement[]> done) => Answer("list", done, () => [.. catalogue.Select(Describe)]);

    /// <summary>In the next frame, as a remote service would, so that no caller comes to rely on an answer at once.</summary>
    void Answer<T>(string request, Action<T> done, Func<T> work) => Workers.Then(Task.CompletedTask, _ =>
    {
        var answer = work();
        if (DebugLogEnabled)
            Log.Info($"Game services, {request}: {Describe(answer)}");
        done(answer);
    });

    static string? Describe<T>(T answer) => answer is ServicesAchievement[] list
        ? $"{list.Length} achievements, {list.Count(static entry => entry.IsUnlocked)} unlocked"
        : answer?.ToString();

    SignInStatus SignIn()
    {
        if (IsAuthenticated)
            return SignInStatus.Success;
        try
        {
            // A failed read throws before the assignment, so IsAuthenticated stays false and a
            // later Authenticate reads again.
            unlocked = ReadProfile();
        }
        catch (Exception error) when (AtomicFile.IsFileFault(error))
        {
            Log.Warning($"The game services profile could not be opened: {error.Message}");
            return SignInStatus.Failed;
        }

        IsAuthenticated = true;
        // A failed save does not fail the sign-in; each new unlock writes the whole list again.
        if (!File.Exists(ProfilePath))
            TrySaveProfile([.. unlocked]);
        notices.Enqueue((null, "SERVICES_SIGNED_IN"));
        return SignInStatus.Success;
    }

    /// <summary>The profile is kept from the first sign-in on, before any unlock is in it.</summary>
    static bool TrySaveProfile(string[] ids)
    {
        try
        {
            AtomicFile.Write(ProfilePath, Encoding.UTF8.GetBytes(JsonHelper.ToJson(ids, prettyPrint: true)));
            return true;
        }
        catch (Exception error) when (AtomicFile.IsFileFault(error))
        {
            Log.Warning($"The game services profile could not be saved: {error.Message}");
            return false;
        }
    }

    static List<string> ReadProfile()
    {
        if (!File.Exists(ProfilePath))
            return [];
        var text = File.ReadAllText(ProfilePath);
        try
        {
            // A null result is thrown as a JsonException, so that it is handled like malformed
            // text. Failures to read the file are left to SignIn.
            return [.. JsonHelper.FromJson<string>(text) ?? throw new JsonException("no list")];
        }
        catch (JsonException error)
        {
            var fault = JsonFault.Describe(ProfilePath, text, error, "It holds no list of unlocked achievements.");
            Log.Warning($"{fault} The game services profile starts afresh, and the file was set aside as {AtomicFile.SetAside(ProfilePath)}.");
            return [];
        }
    }

    bool Unlock(Achievement achievement)
    {
        if (unlocked.Contains(achievement.SERVICES_ID))
            return true;
        // Saved before it is added in memory: when the write fails the list is unchanged, so a
        // repeated report tries again instead of finding it unlocked.
        if (!TrySaveProfile([.. unlocked, achievement.SERVICES_ID]))
            return false;

        unlocked.Add(achievement.SERVICES_ID);
        notices.Enqueue((achievement.icon, achievement.TitleKey));
        return true;
    }

    ServicesAchievement Describe(Achievement achievement)
    {
        // A hidden achievement counts as revealed once it is unlocked. Name and description are
        // null while there is no LocalisationController.
        var (texts, isUnlocked) = (LocalisationController.Instance, unlocked.Contains(achievement.SERVICES_ID));
        return new(
            achievement.SERVICES_ID, texts?.GetText(achievement.TitleKey), texts?.GetText(achievement.DescriptionKey),
            isUnlocked, IsRevealed: isUnlocked || !achievement.hidden, achievement.rewardedXp);
    }

    IEnumerator<Wait> ShowNotices()
    {
        while (true)
        {
            // Waiting first gives the continue below a frame's pause; without it an empty queue
            // would loop forever within one frame.
            yield return Wait.NextFrame;
            // A notice leaves the queue only when a view is found, so in a scene without one it
            // waits.
            if (notices.Count == 0 || SceneLoader.Find<UIServicesNotice>() is not { } view)
                continue;
            var (icon, key) = notices.Dequeue();
            view.Show(icon, key);
            yield return Wait.For(view.UntilGone());
        }
    }
}
