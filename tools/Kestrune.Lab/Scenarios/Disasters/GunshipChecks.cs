/*
 * Calls the orbital ship over the city, fires its guns until they are empty and checks what the
 * game shows, sounds and leaves behind. CallIn picks the ship in the weapon menu and clicks a
 * point, and Empty then takes one gun from full through its last round to full again, so a gun can
 * be used twice. Order matters in Play: the thermal lens is still on when Escape ends the first
 * ship, and the second call, at the map's corner, expects to find it on again. Sound and lens are
 * read from the scene and the global values, so they can be checked once the ship is gone.
 */
using Kestrune.Content.Audio;
using Kestrune.Content.Weapons;
using Kestrune.Content.Weather;
using Kestrune.Interface.UI.Orbital;
using Kestrune.Weapons;
using Kestrune.Weapons.Environment;
using Kestrune.Weapons.Orbital;
using Kestrune.World.Terrain;
using static Kestrune.Weapons.Orbital.OrbitalShip;

namespace Kestrune.Lab.Scenarios.Disasters;

/// <summary>The gunship from its call to its leaving: every gun, both lenses, the map's corner and a reset.</summary>
static class GunshipChecks
{
    static readonly Vector3 crossroads = Vector3.Zero, plaza = new(-45f, 0f, -40f);

    static bool IsThermal => NamedValues.Global.GetFloat("_ThermalVision") == 1f;

    static bool IsDroning => SceneLoader.FindAll<AudioSource>().Exists(source => source.Clip == Sounds.GunshipLoop && source.IsPlaying);

    public static void Play(LabDriver game)
    {
        game.EnterBuiltCity();
        var ship = CallIn(game, crossroads);
        game.Check(CameraControl.Instance!.cameraType == CameraControl.CameraType.OrbitalShip && IsDroning, "the gunship circles and drones");
        // The click that calls the ship in is also the fire button, so full magazines show that it
        // did not reach the guns.
        game.Check(ship.guns.All(gun => gun.Ammo == gun.Data.MaxAmmo), "calling it in fires nothing");

        Empty(game, ship, OrbitalWeapons.Gatlin_25MM, new(0f, 0f, -60f), sweep: Vector3.Forward * 70f);
        Empty(game, ship, OrbitalWeapons.Gatlin_40MM, RoofNear(new(24f, 0f, -24f)));
        Empty(game, ship, OrbitalWeapons.Cannon_105MM, plaza);
        game.CheckBetween(CityVisit.GroundHeight(plaza), -7f, -1f, "the ground under the cannon's shells");

        game.Click("Thermal lens");
        game.Check(IsThermal, "the thermal lens is on");
        Empty(game, ship, OrbitalWeapons.Gatlin_40MM, new(-25f, 0f, 0f));

        game.Tap(Key.Escape);
        game.Run(1f);
        game.Check(ship.IsDestroyed && !IsDroning && !IsThermal, "Back ends the gunship, its sound and its lens");
        // The scene must still be the game with no load pending, so the ruined city is kept and
        // not built anew.
        game.Check(
            SceneController.Instance is { ActiveScene: SceneController.SceneName.Game, loadScene: false }
            && CameraControl.Instance.cameraType == CameraControl.CameraType.Default && game.CanReach("Reset"),
            "Back returns to the city view");

        AtTheCornerAndThroughAReset(game);
    }

    public static OrbitalShip CallIn(LabDriver game, Vector3 point)
    {
        game.View(point, zoom: 120f);
        if (WeaponController.SelectedWeaponSpawner != Gunship.Ship)
            game.ChooseWeapon(Gunship.Ship);
        game.Click(game.OnScreen(point));
        game.Run(1f);
        return game.Find<OrbitalShip>();
    }

    /// <summary>
    /// Without a sweep the aim stays on the target, since adding a zero vector changes nothing.
    /// </summary>
    static void Empty(LabDriver game, OrbitalShip ship, OrbitalWeapons weapon, Vector3 target, Vector3 sweep = default)
    {
        var (gun, bill) = (ship[weapon], game.Find<EnvironmentController>());
        var (name, before) = (gun.Definition.Name, bill.CurrentDamage);
        var toggle = game.Find(name).Require<UIToggleSelectOrbitalWeapon>();
        game.Click(name);
        // A plain toggle would go off on its second click; this one has to stay on.
        game.Click(name);
        var hud = game.Find<UIOrbital>();
        // Lists the toggles that are on; comparing it with a list of one fails both when another
        // gun is lit too and when none is.
        var chosen = new[] { hud._orbitalWeapon105mm, hud._orbitalWeapon40mm, hud._orbitalWeapon25mm }.Where(gunToggle => gunToggle.toggle.IsOn);
        game.Check(ship.activeOrbitalWeapon == weapon && chosen.SequenceEqual([toggle]), $"the {name} is the one gun chosen, and a second click keeps it");

        game.MoveMouse(game.OnScreen(target));
        game.Press(MouseButton.Left);
        game.SweepMouse(game.OnScreen(target + sweep), frames: weapon == OrbitalWeapons.Cannon_105MM ? 105 : 144);
        game.Shot($"gunship-{name.Replace(" ", "")}{(IsThermal ? "-thermal" : "")}");
        game.RunUntil(() => gun.Ammo == 0);
        game.Release(MouseButton.Left);
        // Half of the reload has passed here, so the image should be about half full: with a
        // reload of 4 seconds, 2 have run and the fill is near 0.5.
        game.Run(gun.Data.ReloadTime / 2f);
        game.Check(toggle is { ammoText.Text: ['0', '/', ..], reloadImage.FillAmount: > 0.45f and < 0.55f }, $"the {name} runs dry and shows its reload");

        game.RunUntil(() => !gun.IsReloading);
        game.Check(toggle.ammoText.Text == $"{gun.Data.MaxAmmo}/{gun.Data.MaxAmmo}" && toggle.reloadImage.FillAmount == 0f, $"the {name} is full again");
        game.Check(bill.CurrentDamage > before, $"the {name} did damage worth {bill.CurrentDamage - before}");
        game.Check(SceneLoader.FindAll<OrbitalShoot>().Count == 0, $"every {name} shell is back in its pool");
    }

    static void AtTheCornerAndThroughAReset(LabDriver game)
    {
        // Four units inside both edges; using the extents as a position relies on the terrain
        // being centred on the origin.
        var corner = (TerrainSpawner.Instance!.Bounds.Extents - new Vector3(4f)).WithY(0f);
        // The height before the shot serves both as the aim and as the level that the crater must
        // lie 0.3 below.
        corner.Y = CityVisit.GroundHeight(corner);
        game.SetWeather(Climate.Storm);
        var ship = CallIn(game, corner);
        game.Click("105 mm");
        game.Click(game.OnScreen(corner));
        game.Run(3f);
        game.Check(CityVisit.GroundHeight(corner) < corner.Y - 0.3f, "a shell craters the map's corner, in a storm");

        game.Click(game.OnScreen(corner));
        // Short enough that the shell has not landed, so the reset below catches it in flight.
        game.Run(0.3f);
        // Nobody has clicked the lens since this ship was called, so it can only be on from the
        // first visit.
        game.Check(IsThermal && game.Find<OrbitalShoot>().isActive, "the lens is remembered, and a shell is in the air");
        game.EnterBuiltCity();
        game.Check(ship.IsDestroyed && !IsDroning && !IsThermal && game.CanReach("Reset"), "a reset in the middle leaves nothing of the gunship");
    }

    /// <summary>
    /// The ray starts at 200 and reaches down to -100; if it meets nothing, the point itself is the
    /// target.
    /// </summary>
    static Vector3 RoofNear(Vector3 point) => PhysicsWorld.Raycast(new(point.WithY(200f), Vector3.Down), out var hit, 300f) ? hit.Point : point;
}
