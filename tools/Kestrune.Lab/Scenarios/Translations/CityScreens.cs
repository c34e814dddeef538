using Kestrune.Content.Vehicles;
using Kestrune.Content.Weapons;
using Kestrune.Interface.News;
using Kestrune.Lab.Scenarios.Vehicles;
using Kestrune.Traffic.Spawning;
using Kestrune.Weapons;

namespace Kestrune.Lab.Scenarios.Translations;

/// <summary>The HUD over the city, its weapon menu, the news feed and a car's controls, in one language.</summary>
static class CityScreens
{
    const float Fade = 0.6f;

    static readonly Vector3 Avenue = new(2f, 0f, -70f);

    /// <summary>Goes into the city, with no traffic to get in the way and every post of the feed in it.</summary>
    public static void Enter(LabDriver game)
    {
        game.Click("Play");
        game.FinishSwitch();
        game.WaitUntilBuilt();
        game.UnlockEverything();
        game.ClearTraffic();

        var (desk, feed) = (game.Find<NewsController>(), game.Find<UINewsEvent>());
        desk.TestAllWhistles();
        var posts = desk._weaponWhistles.Concat(desk._objectWhistles).Append(desk._randomWhistles).Append(desk._terrainDamaged).Append(desk._buildingDamaged)
            .Sum(texts => texts.Length);
        game.RunUntil(() => feed.contentPanel.ChildCount == posts, 20f, $"the feed to hold all {posts} posts");
    }

    public static void Visit(LabDriver game, LanguageVisit visit)
    {
        visit.Choose("hud");
        visit.Audit("hud");
        OpenEveryCategory(game, visit);
        ReadNews(game, visit);
        TakeCar(game, visit);
    }

    /// <summary>Each category open, with every weapon that has variants chosen in turn to show their row.</summary>
    static void OpenEveryCategory(LabDriver game, LanguageVisit visit)
    {
        foreach (var category in WeaponCatalogue.All.Where(weapon => weapon.showInUI).GroupBy(weapon => weapon.category))
        {
            game.Click($"Categories/{category.Key}");
            var faults = new HashSet<string>();
            foreach (var primary in category.Where(weapon => weapon.status == WeaponSpawner.WeaponStatus.Primary && weapon.variants.Count > 0))
            {
                game.ChooseWeapon(primary);
                game.Run(0.25f);
                faults.UnionWith(InterfaceAudit.Faults());
            }

            game.Run(0.25f);
            visit.Audit($"weapons-{category.Key}");
            game.Check(faults.Count == 0, $"{visit.Language}: every row of variants of {category.Key} is tidy{string.Concat(faults.Select(fault => $"\n       {fault}"))}");
        }

        game.PutWeaponDown();
    }

    static void ReadNews(LabDriver game, LanguageVisit visit)
    {
        var feed = game.Find<UINewsEvent>();
        game.Click("News feed");
        game.Run(0.3f);
        visit.Audit("news");
        visit.CheckReadable(feed.contentPanel.SceneObject, "every post of the feed");
        game.Click("News feed");
    }

    /// <summary>
    /// Places a car and takes it, with the two controls that a car has no use for shown as well, since they must fit beside the
    /// rest. The car is cleared away afterwards, so that no traffic builds up over the languages.
    /// </summary>
    static void TakeCar(LabDriver game, LanguageVisit visit)
    {
        game.View(Avenue, zoom: 40f);
        game.ChooseWeapon(VehicleSpawners.All[0]);
        game.Click(game.OnScreen(Avenue));
        var car = VehicleManager.Vehicles[^1];
        game.PutWeaponDown();
        game.TakeCar(car, Fade);
        game.Reach("Left stick");
        game.ShowUnusedCarControls();
        visit.Audit("controls");
        game.Click("Leave");
        game.Run(Fade);
        game.Reach("Reset");
        game.ClearTraffic();
    }
}
