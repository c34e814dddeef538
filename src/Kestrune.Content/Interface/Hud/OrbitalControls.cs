/*
 * Builds the gunner's screen as a hidden group and returns its CanvasGroup, through which the
 * caller can show it. AddTo lays down the frame, reticle and exit button, then a row of two lenses
 * and a column of three guns. AddLens and AddGun each dress a tile face and turn it into a toggle.
 * The lenses share one ToggleGroup, while the guns are kept exclusive by UIWeaponToggles, which is
 * wired up once all three exist.
 */
using Kestrune.Content.Weapons;
using Kestrune.Interface.BuildMenu;
using Kestrune.Interface.UI.Orbital;
using Kestrune.World;
using static Kestrune.Content.Interface.Hud.CityHud;
using static Kestrune.Weapons.Orbital.OrbitalShip;

namespace Kestrune.Content.Interface.Hud;

/// <summary>The gunner's screen: the sight, a toggle for each gun with its magazine and reload, and the two lenses.</summary>
static class OrbitalControls
{
    const float GunWidth = 440f, GunHeight = 164f, AboveBanner = 240f;

    public static CanvasGroup AddTo(AnchoredRect canvas)
    {
        var screen = canvas.AddHiddenGroup("Orbital");
        Gunsight.AddFrame(screen);
        screen.Add(new UIFollowPointer { canvas = screen, _uiElement = Gunsight.AddReticle(screen) });
        VehicleControls.AddExit(screen);

        var lenses = screen.AddRow("Lenses", Gap).Pin(Align.TopRight, -Edge, -Edge, GunWidth, 180f);
        // Must come before the AddLens calls, which look the group up on this row with Require.
        lenses.Add(new ToggleGroup { AllowSwitchOff = false });
        AddLens(lenses, VolumeProfileType.Normal, Icons.NormalLens, "LENS_NORMAL").toggle.SetWithoutNotice(true);
        AddLens(lenses, VolumeProfileType.Thermal, Icons.ThermalLens, "LENS_THERMAL");

        var guns = screen.AddColumn("Guns", Gap).Pin(Align.BottomRight, -Edge, AboveBanner, GunWidth, 3f * GunHeight + 2f * Gap);
        var hud = screen.Add(new UIOrbital
        {
            _orbitalWeapon105mm = AddGun(guns, OrbitalWeapons.Cannon_105MM),
            _orbitalWeapon40mm = AddGun(guns, OrbitalWeapons.Gatlin_40MM),
            _orbitalWeapon25mm = AddGun(guns, OrbitalWeapons.Gatlin_25MM),
        });
        // Each toggle gets its own UIWeaponToggles, but all hold this same array, so a gun left
        // out of it would not take part in the switching.
        Toggle[] toggles = [hud._orbitalWeapon105mm.toggle, hud._orbitalWeapon40mm.toggle, hud._orbitalWeapon25mm.toggle];
        foreach (var toggle in toggles)
            toggle.ValueChanged += toggle.Rect.Add(new UIWeaponToggles { _weaponToggle = toggles }).TurnOffAllWeaponToggles;
        // The first gun starts chosen, without a notice, so the handlers attached just above do
        // not run for it.
        hud._orbitalWeapon105mm.toggle.SetWithoutNotice(true);
        return screen.Require<CanvasGroup>();
    }

    static UIToggleSelectOrbitalLens AddLens(AnchoredRect row, VolumeProfileType profile, Sprite icon, string key)
    {
        var face = row.AddTileFace($"{profile} lens", icon, key);
        // Half of what remains after one gap, so that two lenses and the gap between them fill the
        // row's width exactly.
        face.Rect.Sized((GunWidth - Gap) / 2f, 0f);
        return face.AsToggle(new UIToggleSelectOrbitalLens { volumeProfile = profile }, row.Require<ToggleGroup>());
    }

    static UIToggleSelectOrbitalWeapon AddGun(AnchoredRect column, OrbitalWeapons weapon)
    {
        // The enum's number is the index into Guns, so the two must keep the same order.
        var gun = Gunship.Guns[(int)weapon];
        var face = column.AddWideFace(gun.Name, gun.icon, key: null);
        face.Rect.Sized(GunWidth, GunHeight);
        face.Icon!.Rect.Pin(Align.Left, 40f, 0f, 96f, 96f);
        (face.Label!.Text, face.Label.FontSize) = (gun.Name, Theme.SmallText);
        // The insets stack three bands in a face 164 high: the name takes 54 units from 12, the
        // ammunition 74 from 64, and the reload bar 12 from 138.
        face.Label.Rect.Fill(new(Left: 160f, Top: 12f, Right: 24f, Bottom: 98f));

        var ammo = face.Rect.AddLabel("Ammunition", size: 58f, alignment: Align.Left);
        ammo.Weight = FontWeight.Black;
        ammo.Rect.Fill(new(Left: 160f, Top: 64f, Right: 24f, Bottom: 26f));
        var reload = face.Rect.AddBar("Reload");
        reload.Colour = Theme.Ink;
        // The image that AddBar returns sits inside another rect, and it is that parent which has
        // to be placed.
        reload.Transform.Parent!.SceneObject.Require<AnchoredRect>().Fill(new(Left: 160f, Top: GunHeight - 26f, Right: 32f, Bottom: 14f));
        // The gun's own flourish would keep its lit colour when the gun gives way without a notice.
        face.Flourish!.SceneObject.SetActive(false);
        face.Rect.Add(new UIToggleMenuItem { _textBackground = face.Background });

        // A group of one only keeps a click from switching the chosen gun off; the guns' radio is UIWeaponToggles.
        var gunToggle = (face with { Flourish = null }).AsToggle(
            new UIToggleSelectOrbitalWeapon { weapon = weapon, ammoText = ammo, reloadImage = reload }, face.Rect.Add(new ToggleGroup { AllowSwitchOff = false }));
        return gunToggle;
    }
}
