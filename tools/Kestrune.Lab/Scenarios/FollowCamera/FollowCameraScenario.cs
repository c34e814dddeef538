/*
 * Drives or flies one vehicle after another past the same few sites and has the follow camera
 * judged after every frame of the manoeuvre. Aboard supplies the ways to board, Move sets the
 * vehicle down at a site, Hold turns the manoeuvre's sticks into keys, and Sightlines looks once a
 * frame. At a site the order is move, settle, follow, then swing, so that the move itself is not
 * judged.
 */
using Kestrune.Content.Vehicles;
using Kestrune.Content.Vehicles.Aircraft;
using Kestrune.Content.Vehicles.Armour;
using Kestrune.Lab.Scenarios.Garage;
using Kestrune.Lab.Scenarios.Vehicles;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Armament;
using Kestrune.Vehicles.Engine;
using Kestrune.Weapons;

namespace Kestrune.Lab.Scenarios.FollowCamera;

/// <summary>
/// One Sightlines gathers its totals over the whole run, so the verdict comes at the end and a
/// hidden vehicle does not cut the tour short.
/// </summary>
sealed class FollowCameraScenario : Scenario
{
    /// <summary>Each turn of the manoeuvre, as the stick, the second stick and how long they are held.</summary>
    static readonly (Vector2 Stick, Vector2 Aim, float Seconds)[] Swings =
        [(new(1f, -1f), default, 1.2f), (new(-1f, 1f), default, 1.2f), (new(-1f, -1f), default, 1.2f), (new(1f, 1f), default, 1.2f), (default, default, 0.8f)];

    /// <summary>A tank swings its turret round first, and the camera goes with it.</summary>
    static readonly (Vector2 Stick, Vector2 Aim, float Seconds)[] TurretSwings =
        [(default, new(1f, 0f), 2.5f), (default, new(-1f, 0f), 5f), .. Swings];

    /// <summary>An aircraft hovers low, turns each way and backs away.</summary>
    static readonly (Vector2 Stick, Vector2 Aim, float Seconds)[] Hovering =
        [(default, new(1f, 0f), 1.5f), (default, new(-1f, 0f), 3f), (new(0f, -1f), default, 1f), (default, default, 1f)];

    public override string Summary => "Drives and flies each vehicle past a tree, shops and houses, and finds it in the follow camera's view in every frame.";

    public override void Play(LabDriver game)
    {
        game.EnterBuiltCity();
        game.ClearTraffic();
        var sites = Sites.Find();
        var watch = new Sightlines();
        var controls = new Controls(game, gamepad: false);
        var all = Aboard();
        foreach (var (index, (name, board)) in all.Index())
        {
            // Half of them are seen as a phone is held upright, and half across.
            game.Resize(index % 2 == 0 ? 720 : 1280, index % 2 == 0 ? 1280 : 720);
            var vehicle = board(game);
            // The turret is asked about first, so an engine that were both turreted and airborne
            // would get the turret's swings.
            var swings = vehicle.Engine is ITurretEngine ? TurretSwings : vehicle.Engine is AirBasedEngine ? Hovering : Swings;
            foreach (var site in sites)
            {
                Move(vehicle, site);
                // Gives the camera a second to catch up after the move; Follow then forgets the
                // last offset, so the move does not count as a jump.
                game.Run(1f);
                watch.Follow(vehicle);
                foreach (var (turn, (stick, aim, seconds)) in swings.Index())
                {
                    Hold(vehicle, stick, aim);
                    for (var frame = 0; frame < seconds * LabDriver.FramesPerSecond && vehicle.Exists(); frame++)
                    {
                        // In this one frame, the twentieth after the second swing begins, the
                        // picture takes the place of the step, so the frame is still looked at
                        // once.
                        if (turn == 1 && frame == 20)
                            game.Shot($"{name}-{site.Name}".Replace(' ', '-').ToLowerInvariant());
                        else
                            game.Step();
                        watch.Look($"by the {site.Name}");
                    }
                }

                // Lets go of the keys and steps once, so that they are up before the vehicle is
                // moved to the next site.
                Hold(vehicle, default, default);
                game.Step();
            }

            game.CheckLeaving(controls);
            game.Run(0.5f);
            game.PutWeaponDown();
            game.ClearTraffic();
        }

        game.Report("nearestToOwnParts", watch.Nearest);
        game.Report("framesWithABuildingLeftOut", watch.BuildingsLeftOut);
        game.Check(watch.BlockedFrames == 0, $"the driven vehicle is seen in every frame: hidden in {watch.BlockedFrames} of {watch.Frames}");
        // Adds one failed check for a vehicle and place where something hid it, with the first
        // cause; with no faults the loop does nothing.
        foreach (var (where, (frames, first)) in watch.Faults)
            game.Check(false, $"{where}: hidden in {frames} frames, first as {first}");
        // The jump is divided by the zoom distance, so at a zoom of 40 the limit of 0.2 allows the
        // camera to shift by 8 units in a frame.
        game.CheckBetween(watch.LargestJump, 0, 0.2, $"the largest step in a frame of the camera from the vehicle, in zoom distances ({watch.LargestJumpAt})");
    }

    /// <summary>
    /// Pairs a name with a function that boards later, so nothing is placed until Play calls it.
    /// The order also decides the screen shape, since even places are seen upright.
    /// </summary>
    static (string Name, Func<LabDriver, Vehicle> Board)[] Aboard() =>
    [
        .. VehicleTemplates.All.Select(template => (template.Name, Take(template))),
        (Motorbike.Template.Name, Take(Motorbike.Template)),
        (Bulldozer.Template.Name, Take(Bulldozer.Template)),
        .. Tanks.All.Select(tank => (tank.Name, Drop(tank))),
        (ArmedHelicopters.AttackHelicopter.Name, Drop(ArmedHelicopters.AttackHelicopter)),
        (FlyingSaucer.Saucer.Name, Drop(FlyingSaucer.Saucer)),
    ];

    static Func<LabDriver, Vehicle> Take(Template<Vehicle> template) => game =>
    {
        var vehicle = game.Place(template, Handling.Avenue);
        game.Hijack(vehicle);
        return vehicle;
    };

    /// <summary>
    /// Boards by choosing the spawner as a weapon and clicking the avenue, which must be in view
    /// first for the click to land there. Without a vehicle under the player's control after a
    /// second, it throws and ends the scenario.
    /// </summary>
    static Func<LabDriver, Vehicle> Drop(WeaponSpawner weapon) => game =>
    {
        game.View(Handling.Avenue, zoom: 40f);
        game.ChooseWeapon(weapon);
        game.Click(game.OnScreen(Handling.Avenue));
        game.Run(1f);
        return EngineBase.PlayerControlled?.Vehicle ?? throw new CheckFailedException($"{weapon} did not take the player aboard");
    };

    /// <summary>Sets the vehicle down at the site, and what it tows behind it as it was; an aircraft hovers at the height of a house.</summary>
    static void Move(Vehicle vehicle, Site site)
    {
        var trailer = (vehicle.Engine as WheelBasedEngine)?.Trailer;
        // Measured before the vehicle moves, as both values are relative to its old pose. A
        // trailer at yaw 100 behind a vehicle at yaw 90 keeps a turn of 10, so at a site with yaw
        // 0 it stands at 10.
        var towed = trailer is null ? default : (Offset: vehicle.Transform.InverseTransformPoint(trailer.Transform.Position), Turn: vehicle.Transform.Rotation.Inverted * trailer.Transform.Rotation);
        var height = vehicle.Engine is AirBasedEngine ? 6f : vehicle.Engine is HoverBasedEngine ? 1.1f : 0.05f;
        vehicle.PutAt(site.Place.WithY(height), site.Yaw);
        if (trailer is null)
            return;
        trailer.Transform.SetPose(vehicle.Transform.TransformPoint(towed.Offset), vehicle.Transform.Rotation * towed.Turn);
        // Stops the towed bodies, which would otherwise carry their old speed into the new place
        // and tug at the vehicle.
        foreach (var body in trailer.SceneObject.GetAllInChildren<Body>())
            body.Velocity = body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>Holds the keys for the sticks without a frame of its own, so that every frame is watched. A road vehicle's accelerator is Space.</summary>
    static void Hold(Vehicle vehicle, Vector2 stick, Vector2 aim)
    {
        // Only vehicles with neither turret nor wings use Space. For the stick (1, -1) they hold
        // D, S and Space, and back away with the accelerator down; a tank holds just D and S.
        var pedals = vehicle.Engine is not (ITurretEngine or AirBasedEngine);
        foreach (var (key, down) in (ReadOnlySpan<(Key, bool)>)
            [
                (Key.A, stick.X < 0f), (Key.D, stick.X > 0f), (Key.S, stick.Y < 0f), (Key.W, !pedals && stick.Y > 0f), (Key.Space, pedals && stick.Y != 0f),
                (Key.Q, aim.X < 0f), (Key.E, aim.X > 0f), (Key.Down, aim.Y < 0f), (Key.Up, aim.Y > 0f),
            ])
        {
            // Posts only the keys whose state must change, so a key wanted in two swings running
            // stays down between them.
            if (down != Keyboard.IsHeld(key))
                InputQueue.PostKey(key, down);
        }
    }
}
