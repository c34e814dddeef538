namespace Kestrune.Services.Cloud;

/// <summary>The cached copy of an achievement at the game services. Its identifier alone is its identity.</summary>
public sealed class CloudAchievement(
    string id = "", bool completed = false, bool hidden = false, string title = "", string unachievedDescription = "",
    string achievedDescription = "", Sprite? icon = null, int points = 0)
{
    public readonly string id = id;
    public bool completed = completed, hidden = hidden;
    public string title = title, unachievedDescription = unachievedDescription, achievedDescription = achievedDescription;
    public Sprite? icon = icon;
    public int points = points;

    public void UpdateIcon(Sprite? sprite) => icon = sprite;

    public override bool Equals(object? obj) => obj is CloudAchievement other && other.id == id;

    public override int GetHashCode() => id.GetHashCode();
}
