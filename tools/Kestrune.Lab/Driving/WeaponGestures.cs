using Kestrune.Services.Progress;
using Kestrune.Weapons;
using Kestrune.Weapons.Menu;

namespace Kestrune.Lab.Driving;

/// <summary>Works the weapon menu with the pointer.</summary>
public static class WeaponGestures
{
    extension(GameDriver game)
    {
        /// <summary>Clicks a weapon; if it is locked, the player is first given a finished career.</summary>
        public void ChooseWeapon(WeaponSpawner weapon)
        {
            if (!UIWeaponMenu.PipUnlocked(weapon))
                game.UnlockEverything();
            game.ClickWeapon(weapon);
        }

        /// <summary>Marks every achievement as earned, with no banners, which opens every lock.</summary>
        public void UnlockEverything()
        {
            var achievements = game.Find<AchievementsController>();
            foreach (var achievement in achievements.resourceAchievements)
                achievements.GetAchievementData(achievement).Unlocked = true;
            UIWeaponMenu.instance?.UpdatePips();
        }

        /// <summary>Opens the weapon's category, and its row if it has one, and clicks it. Fails if it is locked.</summary>
        public void ClickWeapon(WeaponSpawner weapon)
        {
            var primary = game.Find<UIWeaponMenu>().spawnerObjects.FirstOrDefault(listed => listed.variants.Contains(weapon)) ?? weapon;
            game.SwitchOn($"Categories/{primary.category}");
            game.SwitchOn($"{primary.category} weapons/{primary.WeaponName}");
            if (primary.variants.Count > 0)
                game.SwitchOn($"Variants/{weapon.Name}");
            game.RunUntil(() => WeaponController.SelectedWeaponSpawner == weapon, 1f, $"{weapon} to be selected");
        }

        /// <summary>Closes the open category, which leaves the player with no weapon and the city in full view.</summary>
        public void PutWeaponDown()
        {
            if (game.Find<UIWeaponMenu>().primaryWeaponToggleTween is { } open)
                game.Click($"Categories/{open.SceneObject.Name}");
            game.Run(0.5f);
        }

        void SwitchOn(string name)
        {
            if (game.Reach(name) is Toggle { IsOn: false })
                game.Click(name);
        }
    }
}
