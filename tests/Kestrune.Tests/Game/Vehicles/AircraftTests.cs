/*
 * Flies the player's helicopter and saucer over a proving ground and checks their ceilings,
 * weapons, sounds and reaction to pulses, along with the billboard that yields the spaceship.
 * Place puts an aircraft into play through the weapon controller, as a player would, and returns
 * its engine; the tests then drive it by keys, stick or Teleport. Helicopters that fly themselves
 * are created from their templates instead. HitCounter stands in as a target that records damage
 * without being harmed.
 */
using Kestrune.Content.Cities;
using Kestrune.Content.Props;
using Kestrune.Content.Vehicles.Aircraft;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Armament;
using Kestrune.Vehicles.Engine;
using Kestrune.Weapons;
using Kestrune.Weapons.Damage;

namespace Kestrune.Tests.Game.Vehicles;

public sealed class AircraftTests : IDisposable
{
    readonly ProvingGround ground = new();

    TestGame Game => ground.Game;

    public void Dispose() => ground.Dispose();

    [Fact]
    public void Every_city_has_a_billboard_for_the_secret() =>
        Assert.All(CityCatalogue.All, city => Assert.Contains(city.Site.Props, prop => prop.Template == PropTemplates.Billboard));

    [Theory]
    [InlineData(false, 70f)]
    [InlineData(true, 52f)]
    public void Climbing_ends_at_a_ceiling(bool saucer, float ceiling)
    {
        var aircraft = Place<EngineBase>(saucer ? FlyingSaucer.Saucer : ArmedHelicopters.AttackHelicopter);
        Game.Add(new SwipeControl { _useY = true });
        // Full upward stick for twenty seconds is more than the climb needs, so the height read
        // afterwards is where it levels off.
        Game.Tilt(GamepadStick.Right, Vector2.UnitY);
        Game.Run(20f);
        Assert.InRange(aircraft.Transform.Position.Y, ceiling - 5f, ceiling + 1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_aircraft_placed_on_a_tower_appears_above_it(bool saucer)
    {
        // The box is centred on the origin, where Place puts the aircraft, so its top is at 35 and
        // the accepted heights are 2 to 10 units above it.
        new SceneObject("Tower").Add(new BoxCollider { Size = new(20f, 70f, 20f) });
        var aircraft = Place<EngineBase>(saucer ? FlyingSaucer.Saucer : ArmedHelicopters.AttackHelicopter);
        Assert.InRange(aircraft.Transform.Position.Y, 37f, 45f);
    }

    [Fact]
    public void A_pulse_brings_a_helicopter_down_for_good()
    {
        var helicopter = Helicopters.Police.Create();
        var engine = (HelicopterEngine)helicopter.Engine;
        Game.Run(1f);
        helicopter.Require<CanBeEmp>().EmpReceived(0.5f);
        // The pulse of half a second is over by now, so the missing control and power show that
        // its end does not restore them.
        Game.Run(1.1f);
        Assert.Equal((false, 0f), (engine.inControl, engine.enginePower));
        Game.RunUntil(() => helicopter.destroyed);
        // The wreck still counts at the moment of its destruction.
        Assert.Equal(1, HelicopterEngine.GetNewsOrPoliceHelicopterTypeCount());
    }

    [Fact]
    public void Only_news_and_police_helicopters_count_towards_the_disaster_helicopters()
    {
        Place<HelicopterEngine>(ArmedHelicopters.AttackHelicopter);
        Helicopters.News.Create();
        Helicopters.Police.Create();
        Game.Run(0.5f);
        Assert.Equal(2, HelicopterEngine.GetNewsOrPoliceHelicopterTypeCount());
    }

    [Fact]
    public void A_held_gun_fires_at_its_own_rate_from_each_muzzle_in_turn()
    {
        Place<HelicopterEngine>(ArmedHelicopters.AttackHelicopter);
        List<bool> fromTheLeft = [];
        HashSet<TankShoot> flying = [];
        Game.Press(Key.LeftShift);
        for (var frame = 0; frame < 120; frame++)
        {
            Game.Step();
            // Rockets that are no longer active leave the set, so one that is used again counts as
            // a new shot. Add returns true the first time a rocket is seen in flight, which gives
            // one entry per shot.
            flying.RemoveWhere(rocket => !rocket.isActive);
            fromTheLeft.AddRange(SceneLoader.FindAll<TankShoot>().Where(rocket => rocket.isActive && flying.Add(rocket)).Select(rocket => rocket.Transform.Position.X < 0f));
        }

        Assert.Equal([true, false, true, false], fromTheLeft);
    }

    [Fact]
    public void The_saucer_strikes_however_far_down_but_never_its_last_target_again()
    {
        var saucer = Place<UFOEngine>(FlyingSaucer.Saucer);
        var target = new SceneObject("Target");
        // The target hangs beyond the edge of the ground and 60 units below it, so the strike
        // cannot rely on ground beneath the saucer.
        target.Transform.Position = new(ProvingGround.HalfSize + 50f, -60f, 0f);
        target.Add(new BoxCollider { Size = new(4f) });
        var hits = target.Add<HitCounter>();
        // The first pass is right overhead and scores the hit. The second is 50 units to the side,
        // and the count must still be 1.
        foreach (var offset in new[] { 0f, 50f })
        {
            saucer.Teleport(target.Transform.Position + new Vector3(offset, 100f, 0f));
            Game.Tap(Key.Space);
            Game.Run(0.6f);
            Assert.Equal(1, hits.Count);
        }
    }

    [Fact]
    public void The_saucer_s_charge_sound_plays_once_and_starts_again_when_held_past_its_end()
    {
        var saucer = Place<UFOEngine>(FlyingSaucer.Saucer);
        Game.Press(Key.Space);
        Game.Run(0.5f);
        var first = Charging();
        Assert.False(first.Loop);
        // Half a second has already passed, so waiting the clip's full length goes beyond its end.
        // As it does not loop, a source that plays now has been started again.
        Game.Run(Kestrune.Content.Audio.Sounds.BeamCharge.Length);
        Assert.True(Charging().IsPlaying);
        Game.Release(Key.Space);
        Game.Step(2);
        Assert.DoesNotContain(saucer.SceneObject.GetAllInChildren<AudioSource>(), source => source.Clip == saucer._chargeAudio);

        AudioSource Charging() => Assert.Single(saucer.SceneObject.GetAllInChildren<AudioSource>(), source => source.Clip == saucer._chargeAudio && source.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_lit_billboard_yields_the_spaceship_even_with_the_pointer_on_nothing(bool lit)
    {
        var helicopter = Place<HelicopterEngine>(ArmedHelicopters.AttackHelicopter);
        // The board stands far outside the ground, so the pointer has nothing behind it to rest
        // on.
        var board = PropTemplates.Billboard.Create(new(0f, 20f, ProvingGround.HalfSize * 3f), Quaternion.Identity);
        helicopter.Teleport(board.Transform.Position + new Vector3(-14f, 6f, 0f));
        // Facing north, the helicopter is 14 units to the left of the board, and the D key carries
        // it sideways into it.
        helicopter.Body.Rotation = Quaternion.Identity;
        Game.Run(0.5f);
        if (!lit)
            board.Require<CanBeEmp>().EmpReceived(60f);
        Game.Press(Key.D);
        // Loss of rotor health marks the moment of contact, which happens whether or not the board
        // is lit; the lamp alone must decide the outcome.
        Game.RunUntil(() => helicopter._mainRotor.currentHealth < helicopter._mainRotor._maxHealth);
        Game.Step(3);
        Assert.Equal(lit ? "Spaceship" : "Attack helicopter", EngineBase.PlayerControlled?.SceneObject.Name);
        Assert.False(WeaponController.SpawningSecretWeapon);
    }

    T Place<T>(WeaponSpawner weapon) where T : EngineBase
    {
        Game.Step();
        WeaponController.SelectWeaponSpawner(weapon, masterOverride: true);
        // A default hit has its point at the origin, so that is where the aircraft goes.
        WeaponController.UseWeapon(default(RaycastHit));
        Game.Step(3);
        // The search does not say which vehicle it wants, so call this before creating any others.
        return (T)Game.Find<Vehicle>().Engine;
    }

    /// <summary>
    /// Counts direct damage and ignores blasts and instant destruction, so the target survives its
    /// first hit and can show whether a second one comes.
    /// </summary>
    sealed class HitCounter : Component, IDamageTaker
    {
        public int Count { get; private set; }

        public bool CanBeEmp => false;

        public void TakeDamage(float damage, float temperature) => Count++;

        public bool BlastDamage(Vector3 explosionPosition, float explosionRadius, float explosionForce, float temperature, float upwardsModifier) => false;

        public void InstantDestroy(float temperature = 0f) { }

        public void CheckAchievement(bool isTank = false, bool isC4 = false) { }
    }
}
