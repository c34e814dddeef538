/*
 * Places cars through the weapon controller, as a player would, beside props and on top of another
 * car. Place casts a ray down, selects the spawner for the wanted template and uses it on the hit,
 * then returns the newest vehicle. The tests let physics settle before they judge where the car
 * came to rest.
 */
using Kestrune.Content.Props;
using Kestrune.Content.Vehicles;
using Kestrune.Traffic.Spawning;
using Kestrune.Vehicles;
using Kestrune.Weapons;

namespace Kestrune.Tests.Game.Vehicles;

public sealed class PlacementTests : IDisposable
{
    readonly ProvingGround ground = new();

    TestGame Game => ground.Game;

    public void Dispose() => ground.Dispose();

    /// <summary>The pointer goes straight down at a spot near a prop at the origin, so it meets the crown of a tree when it is over it.</summary>
    [Theory]
    [InlineData("December tree", 1.2f, 0f)]
    [InlineData("December tree", 0f, 2.5f)]
    [InlineData("December tree", 0.6f, -2f)]
    [InlineData("December tree", 1f, 1f)]
    [InlineData("Oak", 1.5f, 0.5f)]
    [InlineData("Street lamp", 0.8f, 1f)]
    public void A_car_placed_beside_a_tree_or_a_post_stands_on_the_ground_and_drives_away(string prop, float x, float z)
    {
        var post = ((Template[])[PropTemplates.DecemberTree, PropTemplates.Oak, PropTemplates.StreetLamp]).Single(template => template.Name == prop);
        post.CreateObject(Vector3.Zero, Quaternion.Identity);
        Game.Step(2);
        var car = ground.Board(Place(VehicleTemplates.SportsCar, new(x, 20f, z)));
        Game.Run(1f);
        // An up vector with Y above 0.99 allows a tilt of about 8 degrees, so a car propped
        // against the trunk or caught in the crown fails.
        Assert.True(car.Transform.Position.Y < 0.1f && car.Transform.Up.Y > 0.99f, $"it stands upright on the ground, at {car.Transform.Position}");

        var from = car.Transform.Position;
        // S is held before the throttle opens, so the car backs away from the first moment. Over 3
        // units of travel shows that it is not wedged against the prop.
        Game.Press(Key.S);
        Game.Tap(Key.Space, 2f);
        Game.Release(Key.S);
        Assert.True(Vector3.Distance(car.Transform.Position, from) > 3f, $"it reverses from {from} to {car.Transform.Position}");
    }

    [Fact]
    public void A_car_pointed_at_the_roof_of_another_is_set_on_it()
    {
        var below = ground.Park();
        var above = Place(VehicleTemplates.Hatchback, new(0f, 20f, 0.5f));
        Game.Run(1f);
        // A car beside the other would rest at the same height; a full unit more can only come
        // from standing on it.
        Assert.True(above.Transform.Position.Y > below.Transform.Position.Y + 1f, $"it is on the roof, at {above.Transform.Position}");
    }

    /// <summary>Through the weapon menu's entry, at whatever a ray down from the point meets first.</summary>
    Vehicle Place(Template template, Vector3 above)
    {
        Assert.True(PhysicsWorld.Raycast(new Ray(above, Vector3.Down), out var hit));
        // The spawner is found by the identity of its template, so the template passed in must be
        // the very object that VehicleSpawners uses.
        WeaponController.SelectWeaponSpawner(VehicleSpawners.All.Single(spawner => spawner.spawnObj == template), masterOverride: true);
        WeaponController.UseWeapon(hit);
        WeaponController.SelectWeaponSpawner(null);
        Game.Step();
        // Relies on the manager adding new vehicles at the end of its list, which is why the step
        // comes first and nothing else may spawn in between.
        return VehicleManager.Vehicles[^1];
    }
}
