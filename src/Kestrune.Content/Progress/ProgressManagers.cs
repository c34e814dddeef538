using Kestrune.Services.Cloud;
using Kestrune.Services.Progress;

namespace Kestrune.Content.Progress;

/// <summary>The managers of the player's career, which outlive their scene, and the banners, which do not.</summary>
public static class ProgressManagers
{
    public static void Add()
    {
        var progress = new SceneObject("Progress");
        progress.Add<StatisticsController>();
        progress.Add(new AchievementsController { resourceAchievements = AchievementCatalogue.All });
        progress.Add<LevelController>();
        progress.Add(new CloudController { client = progress.Add(new LocalGameServices { catalogue = AchievementCatalogue.All }) });
        UnlockBanners.Template.CreateObject();
    }
}
