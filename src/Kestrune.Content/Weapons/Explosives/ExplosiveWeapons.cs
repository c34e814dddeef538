/*
 * Defines each explosive as a WeaponSpawner that joins a template, an icon, limits, blast numbers,
 * sounds and news texts. The templates decide how a weapon is built and moves; the numbers here
 * decide how hard it hits. A weapon lists its variants, and All lists the weapons that are not
 * variants. Fields are set from top to bottom, so a variant must stand above the weapon that names
 * it, and All below everything it lists; otherwise they would pick up null.
 */
using Kestrune.Content.Audio;
using Kestrune.Content.Interface;
using Kestrune.Content.Progress;
using Kestrune.Content.VisualEffects;
using Kestrune.Interface.News;
using Kestrune.Weapons;
using static Kestrune.Weapons.Environment.ObjectProperties;
using static Kestrune.Weapons.WeaponSpawner;

namespace Kestrune.Content.Weapons.Explosives;

/// <summary>The charges, missiles and bombs, each variant before its weapon. A block has 20 health and a car about 80.</summary>
public static class ExplosiveWeapons
{
    /// <summary>
    /// The only drum that is marked as wooden; the other two take the template's default of Barrel.
    /// It reaches further than the plain barrel, 18 against 13, and pushes harder, but gives off
    /// less heat.
    /// </summary>
    public static readonly WeaponSpawner PowderKeg = new("Powder Keg")
    {
        category = WeaponCategory.Explosive,
        status = WeaponStatus.Variant,
        spawnObj = ChargeTemplates.Drum(ExplosiveModels.PowderKeg, ObjectType.WoodenObject),
        icon = Icons.PowderKeg,
        MaximumInstances = 20,
        weaponData = new()
        {
            Radius = 18f,
            Intensity = 1.1f,
            Force = 130f,
            Temperature = 8f,
            ImpactAudio = Sounds.BlastLarge,
            ImpactEffect = ExplosiveEffects.KegBlast,
        },
        newsEventAlternateTexts = Headlines("Barrel"),
        newsEventReactiveTexts = Posts("Barrel"),
    };

    /// <summary>
    /// Trades force for heat. Its Temperature of 60 is far above the others here, while Intensity
    /// is only 0.19, so it sets a wide area alight more than it breaks it. Raising Intensity on a
    /// radius of 24 would change its character.
    /// </summary>
    public static readonly WeaponSpawner FireBarrel = new("Fire Barrel")
    {
        category = WeaponCategory.Explosive,
        status = WeaponStatus.Variant,
        spawnObj = ChargeTemplates.Drum(ExplosiveModels.FireBarrel),
        icon = Icons.FireBarrel,
        MaximumInstances = 20,
        weaponData = new()
        {
            Radius = 24f,
            Intensity = 0.19f,
            Force = 60f,
            Temperature = 60f,
            ImpactAudio = Sounds.BarrelBlast,
            ImpactEffect = ExplosiveEffects.Firestorm,
        },
        newsEventAlternateTexts = Headlines("Barrel"),
        newsEventReactiveTexts = Posts("Barrel"),
    };

    /// <summary>
    /// Intensity is about 1 for things that are put down, but 90 to 220 for missiles. The two
    /// ranges are not interchangeable, so take a similar weapon as the model for a new one. The
    /// array keeps the two variants defined above.
    /// </summary>
    public static readonly WeaponSpawner Barrel = new("Barrel")
    {
        category = WeaponCategory.Explosive,
        spawnObj = ChargeTemplates.Drum(ExplosiveModels.Barrel),
        icon = Icons.Barrel,
        MaximumInstances = 40,
        weaponData = new()
        {
            Radius = 13f,
            Intensity = 0.85f,
            Force = 100f,
            Temperature = 14f,
            ImpactAudio = Sounds.BarrelBlast,
            ImpactEffect = ExplosiveEffects.FuelBlast,
        },
        newsEventAlternateTexts = Headlines("Barrel"),
        newsEventReactiveTexts = Posts("Barrel"),
        variants = [PowderKeg, FireBarrel],
    };

    /// <summary>
    /// The highest Intensity of the charges in a fairly small radius, so it is severe close by and
    /// soon fades out. It has a sound for arming and another for the blast.
    /// </summary>
    public static readonly WeaponSpawner Mine = new("Mine")
    {
        category = WeaponCategory.Explosive,
        spawnObj = ChargeTemplates.LandMine,
        icon = Icons.Mine,
        MaximumInstances = 40,
        weaponData = new()
        {
            Radius = 10f,
            Intensity = 1.5f,
            Force = 130f,
            Temperature = 4f,
            InstantiatedAudio = Sounds.MineArm,
            ImpactAudio = Sounds.MineBlast,
            ImpactEffect = ExplosiveEffects.MineBlast,
        },
        newsEventAlternateTexts = Headlines("Mine"),
        newsEventReactiveTexts = Posts("Mine"),
    };

    /// <summary>
    /// Marked REMOTE like C4, the weapon it belongs to, and built by the same template. Smaller in
    /// radius, force and heat, but 30 may be out at once against 20. No Intensity is given, so
    /// WeaponData's own default applies.
    /// </summary>
    public static readonly WeaponSpawner Dynamite = new("Dynamite")
    {
        category = WeaponCategory.Explosive,
        status = WeaponStatus.Variant,
        weaponType = WeaponType.REMOTE,
        spawnObj = ChargeTemplates.Sticky(ExplosiveModels.Dynamite),
        icon = Icons.Dynamite,
        MaximumInstances = 30,
        weaponData = new()
        {
            Radius = 8.5f,
            Force = 100f,
            Temperature = 3f,
            InstantiatedAudio = Sounds.ChargeArm,
            ImpactAudio = Sounds.BlastMedium,
            ImpactEffect = ExplosiveEffects.LightBlast,
        },
        newsEventAlternateTexts = Headlines("Charge"),
        newsEventReactiveTexts = Posts("Charge"),
    };

    /// <summary>
    /// Leaves Intensity at its default, as Dynamite does; the two differ in radius, force and heat.
    /// A change to how charges stick or drift belongs in ChargeTemplates.Sticky and reaches both.
    /// </summary>
    public static readonly WeaponSpawner C4 = new("C4")
    {
        category = WeaponCategory.Explosive,
        weaponType = WeaponType.REMOTE,
        spawnObj = ChargeTemplates.Sticky(ExplosiveModels.C4),
        icon = Icons.C4,
        MaximumInstances = 20,
        weaponData = new()
        {
            Radius = 13f,
            Force = 130f,
            Temperature = 5f,
            InstantiatedAudio = Sounds.ChargeArm,
            ImpactAudio = Sounds.ChargeBlast,
            ImpactEffect = ExplosiveEffects.ChargeBlast,
        },
        newsEventAlternateTexts = Headlines("Charge"),
        newsEventReactiveTexts = Posts("Charge"),
        variants = [Dynamite],
    };

    /// <summary>
    /// The light, quick variant: 140 in speed against 95, at 0.6 of the size, with a radius of 9
    /// instead of 15. Covering the 72 of DropHeight takes it about 0.5, and the plain missile about
    /// 0.76. The scale changes only the look and the place of the exhaust.
    /// </summary>
    public static readonly WeaponSpawner Rocket = new("Rocket")
    {
        category = WeaponCategory.Explosive,
        status = WeaponStatus.Variant,
        spawnObj = BombTemplates.Unguided(ExplosiveModels.Missile, 0.6f),
        icon = Icons.Rocket,
        MaximumInstances = 12,
        weaponData = new()
        {
            Radius = 9f,
            Speed = 140f,
            Intensity = 90f,
            Force = 80f,
            Temperature = 4f,
            InstantiatedAudio = Sounds.RocketShot,
            ImpactAudio = Sounds.BlastMedium,
            ImpactEffect = ExplosiveEffects.LightBlast,
        },
        newsEventAlternateTexts = Headlines("Missile"),
        newsEventReactiveTexts = Posts("Missile"),
    };

    /// <summary>
    /// The slow, heavy variant, with the greatest Intensity and Force here. Its limits go with
    /// that: two at a time, a cooldown of 1.5, and an achievement to unlock it. At a speed of 75
    /// the drop takes about 0.96, the longest of the three.
    /// </summary>
    public static readonly WeaponSpawner BunkerBuster = new("Bunker Buster")
    {
        category = WeaponCategory.Explosive,
        status = WeaponStatus.Variant,
        spawnObj = BombTemplates.Unguided(ExplosiveModels.BunkerBuster, 1.4f),
        icon = Icons.BunkerBuster,
        unlockType = UnlockType.Achievement,
        achievement = AchievementCatalogue.TriggerHappy,
        MaximumInstances = 2,
        CoolDownTime = 1.5f,
        weaponData = new()
        {
            Radius = 24f,
            Speed = 75f,
            Intensity = 220f,
            Force = 200f,
            Temperature = 12f,
            InstantiatedAudio = Sounds.MissileLaunch,
            ImpactAudio = Sounds.BlastLarge,
            ImpactEffect = ExplosiveEffects.DeepBlast,
        },
        newsEventAlternateTexts = Headlines("Missile"),
        newsEventReactiveTexts = Posts("Missile"),
    };

    /// <summary>
    /// The middle of its family, and the one to compare with when tuning the variants. It names
    /// them in the array at the end, so both have to be defined first.
    /// </summary>
    public static readonly WeaponSpawner Missile = new("Missile")
    {
        category = WeaponCategory.Explosive,
        spawnObj = BombTemplates.Unguided(ExplosiveModels.Missile),
        icon = Icons.Missile,
        MaximumInstances = 8,
        weaponData = new()
        {
            Radius = 15f,
            Speed = 95f,
            Intensity = 130f,
            Force = 130f,
            Temperature = 11f,
            InstantiatedAudio = Sounds.MissileLaunch,
            ImpactAudio = Sounds.MissileImpact,
            ImpactEffect = ExplosiveEffects.MissileBlast,
        },
        newsEventAlternateTexts = Headlines("Missile"),
        newsEventReactiveTexts = Posts("Missile"),
        variants = [Rocket, BunkerBuster],
    };

    /// <summary>
    /// Gives no radius, force or effect, because the blast comes from the wave template passed to
    /// Dropped. To make it weaker or stronger, change SmallNuclear; the 0.6 only shrinks the bomb
    /// that is seen falling.
    /// </summary>
    public static readonly WeaponSpawner MiniNuke = new("Mini Nuke")
    {
        category = WeaponCategory.Explosive,
        status = WeaponStatus.Variant,
        spawnObj = BombTemplates.Dropped(WaveTemplates.SmallNuclear, 0.6f),
        icon = Icons.MiniNuke,
        CoolDownTime = 5f,
        weaponData = new() { InstantiatedAudio = Sounds.NuclearFall, ImpactAudio = Sounds.NuclearBlast },
        newsEventAlternateTexts = Headlines("Nuke"),
        newsEventReactiveTexts = Posts("Nuke"),
    };

    /// <summary>
    /// Built like the mini nuke, but with the larger wave, the full-size hull and twice the
    /// cooldown, 10 against 5. The sounds are the same, one for the fall and one for the blast.
    /// </summary>
    public static readonly WeaponSpawner NuclearBomb = new("Nuclear Bomb")
    {
        category = WeaponCategory.Explosive,
        spawnObj = BombTemplates.Dropped(WaveTemplates.Nuclear),
        icon = Icons.NuclearBomb,
        CoolDownTime = 10f,
        weaponData = new() { InstantiatedAudio = Sounds.NuclearFall, ImpactAudio = Sounds.NuclearBlast },
        newsEventAlternateTexts = Headlines("Nuke"),
        newsEventReactiveTexts = Posts("Nuke"),
        variants = [MiniNuke],
    };

    /// <summary>
    /// Goes off where it is placed, with no fall or fuse, so its one sound is the one for its
    /// creation. The strength lies in the Shock wave template, not in the weapon data.
    /// </summary>
    public static readonly WeaponSpawner ShockBlast = new("Shock Blast")
    {
        category = WeaponCategory.Explosive,
        spawnObj = ChargeTemplates.Instant(WaveTemplates.Shock),
        icon = Icons.ShockBlast,
        CoolDownTime = 0.8f,
        weaponData = new() { InstantiatedAudio = Sounds.ShockBlast },
        newsEventAlternateTexts = Headlines("Shock"),
        newsEventReactiveTexts = Posts("Shock"),
    };

    /// <summary>
    /// Only Force is given here. The reach of 38, the 5 of gathering time and the pull are set in
    /// BombTemplates.Attractor, and so is the blast sound, which is why no ImpactAudio appears.
    /// Look in both places when tuning it.
    /// </summary>
    public static readonly WeaponSpawner GravityBomb = new("Gravity Bomb")
    {
        category = WeaponCategory.Special,
        spawnObj = BombTemplates.Attractor,
        icon = Icons.GravityBomb,
        unlockType = UnlockType.Achievement,
        achievement = AchievementCatalogue.FenderBender,
        MaximumInstances = 2,
        CoolDownTime = 1f,
        weaponData = new()
        {
            Force = 24f,
            InstantiatedAudio = Sounds.GravityBombCharge,
            ImpactEffect = ExplosiveEffects.GravityBlast,
        },
        newsEventAlternateTexts = Headlines("Gravity"),
        newsEventReactiveTexts = Posts("Gravity"),
    };

    /// <summary>
    /// The field is called Pulse but the weapon's name is "EMP", so search for both. It works like
    /// the shock blast, through Instant, with another wave and a longer cooldown.
    /// </summary>
    public static readonly WeaponSpawner Pulse = new("EMP")
    {
        category = WeaponCategory.Special,
        spawnObj = ChargeTemplates.Instant(WaveTemplates.Pulse),
        icon = Icons.Pulse,
        CoolDownTime = 2f,
        weaponData = new() { InstantiatedAudio = Sounds.PulseBlast },
        newsEventAlternateTexts = Headlines("Pulse"),
        newsEventReactiveTexts = Posts("Pulse"),
    };

    /// <summary>
    /// Has a pop and confetti but no radius, force or heat of its own.
    /// ChargeTemplates.WinterPresents hands out this same spawner, so a change here shows in that
    /// shower of presents too.
    /// </summary>
    public static readonly WeaponSpawner Present = new("Present")
    {
        category = WeaponCategory.Special,
        spawnObj = ChargeTemplates.GiftBox,
        icon = Icons.Present,
        MaximumInstances = 40,
        weaponData = new() { ImpactAudio = Sounds.PresentPop, ImpactEffect = ExplosiveEffects.Confetti },
        newsEventAlternateTexts = Headlines("Present"),
        newsEventReactiveTexts = Posts("Present"),
    };

    /// <summary>Fired by vehicles, and not in the menu.</summary>
    public static readonly WeaponSpawner SeekerMissile = new("Seeker Missile")
    {
        spawnObj = BombTemplates.Seeker,
        showInUI = false,
        MaximumInstances = Unlimited,
        weaponData = new()
        {
            Radius = 5f,
            Speed = 55f,
            Intensity = 90f,
            Force = 20f,
            Temperature = 4f,
            InstantiatedAudio = Sounds.RocketShot,
            ImpactAudio = Sounds.BlastSmall,
            ImpactEffect = Effects.BlastSmall,
        },
    };

    /// <summary>
    /// Variants are left out because they are reached through the weapon that lists them, and
    /// SeekerMissile because it isn't offered to the player. A new weapon has to be added here by
    /// hand, and a new variant to its weapon's array instead.
    /// </summary>
    public static readonly WeaponSpawner[] All = [Missile, C4, Barrel, Mine, ShockBlast, NuclearBomb, GravityBomb, Pulse, Present];

    /// <summary>
    /// Builds the text key from the subject, so "Barrel" gives "BarrelNews". Variants pass the
    /// subject of their family, which is how three barrels share one set of headlines.
    /// </summary>
    static AlternateTexts Headlines(string subject) => new($"{subject}News") { Length = 2 };

    /// <summary>
    /// Works as Headlines does, but with the ending "Post" and a Length of 3: "Nuke" gives
    /// "NukePost". A new subject needs texts under both keys.
    /// </summary>
    static AlternateTexts Posts(string subject) => new($"{subject}Post") { Length = 3 };
}
