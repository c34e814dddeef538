/*
 * Sends clicks, drags and pinches through a loaded city scene and checks when they use the
 * selected weapon. Select installs a spawner whose Probe weapon writes its hit point to the shared
 * uses list, which the tests compare with the fired count in StatisticsController. Steered weapons
 * also depend on the HUD fade, so their tests wait for TransitionComplete before aiming.
 */
using Kestrune.Content.Scenes;
using Kestrune.Services.Progress;
using Kestrune.Weapons;
using Kestrune.World.Terrain;

namespace Kestrune.Tests.Game;

public sealed class WeaponTriggerTests : IDisposable
{
    static readonly Vector2 Middle = new(640f, 360f), Aside = new(800f, 300f);

    readonly TestGame game = new();
    readonly List<Vector3> uses = [];

    public WeaponTriggerTests()
    {
        game.Load(GameScene.Definition);
        game.Add(new StatisticsController());
        // The terrain has to be ready first, because its bounds decide which taps count as inside
        // the city.
        game.RunUntil(() => TerrainSpawner.Instance!.IsInitialised);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Only_a_tap_inside_the_city_uses_a_plain_weapon()
    {
        Select(WeaponType.DEFAULT);
        // The three gestures up to the check must not fire: a drag far across the screen, a pinch,
        // and a click on a panel that covers the view.
        game.Drag(Middle, Aside);
        game.Pinch(Middle, 200f, 300f);
        var panel = Canvas.AddTo(new("Canvas"), new(1280f, 720f));
        panel.Add(new Image());
        game.Click(Middle);
        panel.SceneObject.Destroy();
        Assert.Equal((0, 0), (uses.Count, StatisticsController.WeaponsFired));

        game.Step(2);
        // Moving 8 pixels still counts as a tap, unlike the longer drag above.
        game.Drag(Middle, Middle + new Vector2(8f, 0f));
        Assert.Equal((1, 1), (uses.Count, StatisticsController.WeaponsFired));

        // A leeway of half the terrain's width leaves no ground inside the border, so the next
        // click must not use the weapon.
        game.Find<InputController>()._terrainBoundarySpawnLeeway = TerrainSpawner.Instance!.Bounds.Extents.X;
        game.Click(Aside);
        Assert.Equal((1, 2), (uses.Count, StatisticsController.WeaponsFired));
    }

    [Theory]
    [InlineData(WeaponType.HOLD_TO_FIRE)]
    [InlineData(WeaponType.CONTROLLABLE)]
    public void A_held_pointer_aims_a_steered_weapon_and_leaves_the_camera_alone(WeaponType type)
    {
        Select(type);
        game.Click(Middle);

        // A steered weapon takes no aim until the HUD has faded to its crosshair.
        game.RunUntil(() => UICity.instance!.TransitionComplete());
        game.Drag(Middle, Aside, frames: 10);

        // About one new aim point is expected for each of the 10 frames, with a few to spare for
        // the click and the ends of the drag.
        Assert.InRange(uses.Distinct().Count(), 10, 13);
        Assert.Equal(Vector3.Zero, CameraControl.GetTransform()!.Position);
        Assert.Equal(2, StatisticsController.WeaponsFired);
    }

    [Fact]
    public void No_steered_weapon_is_made_or_aimed_while_the_HUD_fades()
    {
        Select(WeaponType.CONTROLLABLE);
        game.Click(Middle);
        var first = Assert.IsType<Probe>(WeaponController.instantiatedWeapon);
        WeaponController.RemoveWeapon(first);
        game.Click(Middle);
        // The old instance is already removed, so a changed reference here would mean that a
        // weapon was made during the fade.
        var madeWhileFading = WeaponController.instantiatedWeapon != first;

        game.RunUntil(() => UICity.instance!.TransitionComplete());
        game.Click(Middle);
        var second = WeaponController.instantiatedWeapon;
        Assert.Equal((false, true), (madeWhileFading, second is { IsDestroyed: false } && second != first));
    }

    void Select(WeaponType type) => WeaponController.SelectWeaponSpawner(new("Probe")
    {
        weaponType = type,
        MaximumInstances = type == WeaponType.DEFAULT ? WeaponSpawner.Unlimited : 1,
        spawnObj = new("Probe", root => root.Add(new Probe(uses))),
        weaponData = new(),
    }, masterOverride: true);

    sealed class Probe(List<Vector3> uses) : Weapon
    {
        public override void OnInitialiseWeapon(RaycastHit hit) => (Hit, isActive) = (hit, true);

        /// <summary>
        /// Hit is read at the moment of use, so a moving aim shows up as distinct points in the
        /// list.
        /// </summary>
        public override void OnUseWeapon() => uses.Add(Hit.Point);
    }
}
