/*
 * Checks how disaster locations are merged and shared out, and how police cars and helicopters
 * answer them. Strike reports impacts along the x axis and Station places a police car that can be
 * called; helicopters are created directly and fly to the reported circles. The constructor adds
 * the DisasterLocations that these calls work on, so it must run before any strike.
 */
using Kestrune.Content.Vehicles;
using Kestrune.Content.Vehicles.Aircraft;
using Kestrune.Tests.Game.Vehicles;
using Kestrune.Traffic.AI.Controllers;
using Kestrune.Traffic.Disasters;
using Kestrune.Weapons.Damage;

namespace Kestrune.Tests.Game.Traffic;

public sealed class EmergencyTests : IDisposable
{
    readonly ProvingGround ground = new();

    public EmergencyTests() => Game.Add(new DisasterLocations());

    TestGame Game => ground.Game;

    public void Dispose() => ground.Dispose();

    [Fact]
    public void Impacts_within_circles_merge_them_and_call_nobody()
    {
        Strike(0f, 16f);
        var crew = Station(0f);
        // The impact at 10 falls within the circles around 0 and 16 and joins them into one
        // centred midway, at 8. The one at 100 touches neither and opens a new circle, and that is
        // where the crew must be sent.
        Strike(10f, 100f);
        Assert.Equal([new(new(8f, 0f, 0f), 12f), new(new(100f, 0f, 0f), 10f)], DisasterLocations.Instance!.LocationsDataList);
        Assert.Equal(new Vector3(100f, 0f, 0f), crew.DisasterLocation);
        Assert.False(DisasterLocations.Get(2, out _));
    }

    [Fact]
    public void A_pulse_cancels_a_call_for_good_but_only_interrupts_a_siren()
    {
        EmergencyCarStateController sounding = Station(0f), called = Station(50f);
        Strike(0f);
        Game.RunUntil(() => sounding.SirenTurnedOn);
        Strike(20f);
        // The sounding car is hit twice, so that a second pulse during the first must not lose the
        // siren it has to resume.
        foreach (var crew in new[] { sounding, called, sounding })
            crew.Require<CanBeEmp>().EmpReceived(2f);
        Assert.False(sounding.SirenTurnedOn);
        Game.Run(6f);
        Assert.Equal((true, false), (sounding.SirenTurnedOn, called.SirenTurnedOn));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(2.4f)]
    public void One_press_toggles_the_siren_once_however_many_steps_the_frame_has(float timeScale)
    {
        var crew = Station(0f);
        ground.Board(crew.Vehicle);
        // A small scale gives frames without a physics step and a large one gives frames with
        // several; the key press must count once in both.
        Time.Scale = timeScale;
        for (var press = 0; press < 6; press++)
        {
            Game.Tap(Key.LeftShift);
            Assert.Equal(press % 2 == 0, crew.SirenTurnedOn);
        }
    }

    [Fact]
    public void A_helicopter_climbs_over_a_tower_and_flies_on()
    {
        // The box is centred at y = 30 and 60 high, so its top is at 60 and the lowest height
        // accepted above it clears it by 3.
        new SceneObject("Tower").Add(new BoxCollider { Centre = new(80f, 30f, 0f), Size = new(20f, 60f, 20f) });
        Strike(160f);
        var pilot = Helicopters.News.Create().Require<HelicopterStateController>();
        Game.RunUntil(() => pilot.Transform.Position.X > 80f, seconds: 30f);
        Assert.InRange(pilot.Transform.Position.Y, 63f, 85f);
        Game.RunUntil(() => pilot.DistanceToWayPoint < 25f, seconds: 30f);
        Assert.Equal(pilot.Vehicle.HP, pilot.Vehicle.currentHP);
    }

    [Fact]
    public void A_helicopter_whose_climb_has_ended_just_below_its_height_moves_on()
    {
        Strike(160f);
        var pilot = Helicopters.News.Create().Require<HelicopterStateController>();
        pilot.Vehicle.Engine.Teleport(Vector3.Up * (pilot.GetSafeFlyHeight() - 0.5f));
        Game.RunUntil(() => pilot.Transform.Position.X > 30f);
    }

    [Fact]
    public void The_tour_goes_on_when_circles_merge_under_it()
    {
        Strike(100f, 0f, 16f);
        var pilot = Helicopters.News.Create().Require<HelicopterStateController>();
        Game.Step(2);
        pilot.NextDisasterLocation();
        // The impact at 8 joins the circles at 0 and 16, so the list shrinks from three to two
        // during the tour, and the next calls must still reach 100 and then 8.
        Strike(8f);
        pilot.NextDisasterLocation();
        Assert.Equal(100f, pilot.WayPoint.X);
        pilot.NextDisasterLocation();
        Assert.Equal(8f, pilot.WayPoint.X);
    }

    static void Strike(params float[] places) => Array.ForEach(places, x => DisasterLocations.AddLocations(new(x, 0f, 0f)));

    EmergencyCarStateController Station(float x)
    {
        var car = EmergencyVehicles.PoliceCar.Create(new(x, 0f, 0f), Quaternion.Identity);
        Game.Step(5);
        return car.Require<EmergencyCarStateController>();
    }
}
