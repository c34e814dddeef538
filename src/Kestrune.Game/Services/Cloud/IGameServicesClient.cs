namespace Kestrune.Services.Cloud;

/// <summary>The game services, where achievements show outside the game. Each callback comes once, on the main thread.</summary>
public interface IGameServicesClient
{
    bool IsAuthenticated { get; }

    bool DebugLogEnabled { get; set; }

    /// <summary>Comes once in a run, before the first sign-in.</summary>
    IGameServicesClient Activate();

    void Authenticate(Action<SignInStatus> done);

    void ReportProgress(string id, double percent, Action<bool> done);

    void LoadAchievements(Action<ServicesAchievement[]> done);
}

/// <summary>How a sign-in ended.</summary>
public enum SignInStatus
{
    Success,
    Failed,
}

/// <summary>An achievement as the game services know it.</summary>
public sealed record ServicesAchievement(
    string Id, string? Name, string? Description, bool IsUnlocked, bool IsRevealed, int Points,
    string? RevealedImageUrl = null, string? UnlockedImageUrl = null);
