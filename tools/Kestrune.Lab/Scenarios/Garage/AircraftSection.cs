/*
 * Flies the aircraft and drives the emergency vehicles through the game's own controls, once per
 * input device, then tries a lost rotor and the view from the saucer's ceiling. A flight follows
 * one path: Board or PlaceAndHijack puts the player in a vehicle, Hover lifts it to a known place,
 * MoveEveryWay and ShootAhead test it, and Leave checks what becomes of it. A flight has to end
 * with the player out of the vehicle, since the next one begins by placing or choosing another.
 */
using Kestrune.Content.Vehicles;
using Kestrune.Content.Vehicles.Aircraft;
using Kestrune.Lab.Scenarios.Vehicles;
using Kestrune.Traffic.AI.Controllers;
using Kestrune.Traffic.Spawning;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Engine;
using Kestrune.Weapons;
using Kestrune.World;

namespace Kestrune.Lab.Scenarios.Garage;

/// <summary>Flies everything that flies, and drives everything with a siren.</summary>
static class AircraftSection
{
    static readonly Vector3 Plaza = new(-60f, 0f, -60f);

    /// <summary>Each device gets a fresh city, since the guns leave little of the avenue.</summary>
    public static void Play(LabDriver game)
    {
        foreach (var controls in Controls.Both(game))
        {
            game.EnterBuiltCity();
            game.ClearTraffic();
            game.Measure(() =>
            {
                // The cars need the avenue whole, so they go before the armed aircraft.
                foreach (var responder in new[] { ResponderSpawners.PoliceCar, ResponderSpawners.Ambulance, ResponderSpawners.FireEngine })
                    DriveResponder(game, controls, responder);
                FlyAttackHelicopter(game, controls);
                FlySaucer(game, controls);
                HijackNewsHelicopter(game, controls);
                FindSpaceship(game, controls);
            });
        }

        // These two run once, outside the loop over devices: the first uses the city that the last
        // device left, the second restarts the game and goes through the devices itself.
        LoseRotor(game);
        SeeAimFromHigh(game);
    }

    static void FlyAttackHelicopter(LabDriver game, Controls controls)
    {
        var helicopter = Board(game, ArmedHelicopters.AttackHelicopter, Plaza);
        MoveEveryWay(game, controls, helicopter);
        ShootAhead(game, controls, helicopter, controls.Primary, "chain gun");
        ShootAhead(game, controls, helicopter, controls.Secondary, "rockets");
        Leave(game, controls, helicopter, blowsUp: true);
    }

    /// <summary>
    /// Lifts a car and drops it, wrecks another with the charged beam, then holds the charge until
    /// the saucer destroys itself. That ends the flight, so a second saucer is boarded to test
    /// leaving one.
    /// </summary>
    static void FlySaucer(LabDriver game, Controls controls)
    {
        var saucer = Board(game, FlyingSaucer.Saucer, Plaza + Vector3.Back * 12f);
        MoveEveryWay(game, controls, saucer);
        Hover(game, saucer, Plaza + new Vector3(10f, 20f, -12f));
        var car = Target(game, saucer.Transform.Position.WithY(0f));
        controls.Secondary(true);
        game.Run(0.7f);
        game.Shot($"tractor-beam-{controls}");
        game.Run(1.3f);
        // After two seconds in the beam the car must hang below the saucer, which hovers at about
        // 20.
        game.CheckBetween(car.Transform.Position.Y, 10, 16, $"{controls}: height of a car in the tractor beam");
        controls.Secondary(false);
        game.Run(3f);
        game.CheckBetween(car.Transform.Position.Y, -2, 3, $"{controls}: and once it is let go");
        car.SceneObject.Destroy();

        car = Target(game, saucer.Transform.Position.WithY(0f));
        controls.Primary(true);
        // Charges for 2.1 seconds, short of the three or so at which the saucer blows up; the beam
        // is looked for after the button is let go.
        game.Run(2.1f);
        game.Shot($"saucer-charged-{controls}");
        controls.Primary(false);
        game.Run(0.18f);
        game.Shot($"saucer-beam-{controls}");
        game.Run(0.6f);
        game.Check(car.destroyed && saucer.currentHP == saucer.HP, $"{controls}: the beam wrecks the car below, and spares the saucer");

        controls.Primary(true);
        // The same button held without release: the range of 2.9 to 3.1 pins down the moment when
        // overcharging destroys the saucer.
        game.CheckBetween(game.RunUntil(() => saucer.destroyed), 2.9, 3.1, $"{controls}: seconds of charging until the saucer blows up");
        controls.Primary(false);
        game.Run(1f);
        game.Check(!EngineBase.IsPlayerControllingAnyVehicle, $"{controls}: which ends the flight");
        Leave(game, controls, Board(game, FlyingSaucer.Saucer, Plaza), blowsUp: true);
    }

    /// <summary>
    /// At the saucer's ceiling, with the advert banner up and on a screen of either shape, what it aims at and the saucer itself are in
    /// view and under no panel.
    /// </summary>
    static void SeeAimFromHigh(LabDriver game)
    {
        // Kept so that the last line can give the screen its size back after the changes of shape.
        var (width, height) = (Screen.Width, Screen.Height);
        game.ShowAdverts();
        game.Restart();
        game.EnterBuiltCity();
        game.ClearTraffic();
        foreach (var controls in Controls.Both(game))
        {
            var saucer = Board(game, FlyingSaucer.Saucer, Plaza);
            foreach (var (across, down) in new[] { (1280, 720), (720, 1280) })
            {
                game.Resize(across, down);
                Hover(game, saucer, Plaza + new Vector3(10f, UFOEngine.Ceiling, -12f));
                game.Run(1.5f);
                game.Shot($"saucer-high-{controls}-{across}x{down}");
                var place = saucer.Transform.Position;
                // Only the ground layer counts, so a roof or car below does not stop the ray; if
                // it finds no ground within 100 units, the point at height zero under the saucer
                // serves instead.
                var aim = PhysicsWorld.Raycast(place, Vector3.Down, out var hit, 100f, 1 << LayerData.GroundLayer) ? hit.Point : place.WithY(0f);
                foreach (var (what, point) in new[] { ("the point that the saucer aims at", aim), ("the saucer", place) })
                {
                    var seen = Camera.Main!.WorldToScreenPoint(point);
                    var pixel = seen.AsVector4().AsVector2();
                    // A point behind the camera can also project to a pixel on the screen, hence
                    // the test on Z. The negative growth shrinks the rectangle, so a point at the
                    // very edge counts as out of view.
                    var within = seen.Z > 0f && new Rect(0f, 0f, Screen.Width, Screen.Height).Grown(-8f).Contains(pixel);
                    var cover = InterfaceAudit.CoverAt(pixel);
                    game.Check(within && cover is null,
                        $"{controls}, {across}x{down}, at the ceiling: {what} is in view at ({pixel.X:0}, {pixel.Y:0}){(cover is null ? "" : $", under {cover}")}");
                }
            }

            Leave(game, controls, saucer, blowsUp: true);
        }

        game.Resize(width, height);
    }

    /// <summary>
    /// Carries no gun test, and must stay whole when the player gets out, so it is removed by hand
    /// at the end.
    /// </summary>
    static void HijackNewsHelicopter(LabDriver game, Controls controls)
    {
        var helicopter = PlaceAndHijack(game, ResponderSpawners.NewsHelicopter, Plaza);
        Hover(game, helicopter, Plaza.WithY(25f));
        MoveEveryWay(game, controls, helicopter);
        Leave(game, controls, helicopter, blowsUp: false);
        helicopter.SceneObject.Destroy();
    }

    /// <summary>
    /// Expects one press to start both the siren's sound and its lights and a second to stop both,
    /// with the driving done in between while they are on. The car is destroyed afterwards to free
    /// the spot on the avenue for the next one.
    /// </summary>
    static void DriveResponder(LabDriver game, Controls controls, WeaponSpawner responder)
    {
        var car = PlaceAndHijack(game, responder, Handling.Avenue);
        var siren = car.Require<EmergencyCarStateController>()._emergencySirenAudioClip!;
        PressSecondary(game, controls);
        game.Check(car.Sounds(siren) && car.ShowsValue(VehicleValues.LightIntensity), $"{controls}: one press starts the {responder}'s siren");
        game.Shot($"{responder.Name.Replace(' ', '-')}-{controls}".ToLowerInvariant());
        game.CheckEveryDirection(car, controls, Handling.Pedals(controls));
        PressSecondary(game, controls);
        game.Check(!car.Sounds(siren) && !car.ShowsValue(VehicleValues.LightIntensity), $"{controls}: and another stops it");
        Leave(game, controls, car, blowsUp: false);
        car.SceneObject.Destroy();
    }

    /// <summary>
    /// Flies a helicopter into a charged billboard, which must replace it with the spaceship and
    /// leave the player at the controls.
    /// </summary>
    static void FindSpaceship(LabDriver game, Controls controls)
    {
        var board = SceneLoader.FindAll<Billboard>().First(billboard => billboard.IsCharged).Transform;
        var helicopter = Board(game, ArmedHelicopters.AttackHelicopter, Plaza);
        // Turns the helicopter to face the board; the next line sets it 10 units in front and 6.5
        // up, both in the board's own space, so that flying straight ahead hits it.
        helicopter.Body.Rotation = Quaternion.LookAlong(-board.Forward);
        Hover(game, helicopter, board.TransformPoint(new(0f, 6.5f, 10f)));
        controls.Drive(0f, 1f);
        game.RunUntil(() => !helicopter.Exists());
        // Lets go of the stick before the spaceship is flown, so that it does not start with the
        // push meant for the helicopter.
        controls.Drive(0f, 0f);
        game.Run(1f);
        var spaceship = EngineBase.PlayerControlled!.Vehicle;
        game.Check(spaceship.Require<Weapon>().spawner == ArmedHelicopters.Spaceship, $"{controls}: a rotor on a billboard yields the spaceship");
        spaceship.Body.Rotation = Quaternion.Identity;
        Hover(game, spaceship, Plaza.WithY(25f));
        MoveEveryWay(game, controls, spaceship);
        ShootAhead(game, controls, spaceship, controls.Primary, "plasma");
        Leave(game, controls, spaceship, blowsUp: true);
    }

    static void LoseRotor(LabDriver game)
    {
        var helicopter = Board(game, ArmedHelicopters.AttackHelicopter, Plaza);
        var engine = (HelicopterEngine)helicopter.Engine;
        Hover(game, helicopter, Plaza.WithY(45f));
        engine._tailRotor.InstantDestroy();
        var (turned, heading) = (0f, helicopter.Transform.EulerAngles.Y);
        game.Run(0.8f);
        game.Shot("rotor-lost");
        game.RunUntil(() =>
        {
            // Arguments are evaluated left to right, so the old heading is read before the new one
            // is stored. Passing from 350 to 10 degrees adds 20, and absolute values let the sum
            // grow past a full circle.
            turned += MathF.Abs(Scalar.DeltaAngle(heading, heading = helicopter.Transform.EulerAngles.Y));
            return !helicopter.Exists();
        });
        game.CheckBetween(turned, 180, 2000, "degrees that it spins before it crashes");
        game.Step(2);
        game.Check(!EngineBase.IsPlayerControllingAnyVehicle, "the crash ends the flight");
    }

    /// <summary>Each push is checked in the frame that the aircraft had before it, and must die away once the stick is let go.</summary>
    static void MoveEveryWay(LabDriver game, Controls controls, Vehicle aircraft)
    {
        var name = $"{controls}: {aircraft.SceneObject.Name}";
        foreach (var (way, word) in new[]
        {
            (Vector3.Up, "up"), (Vector3.Forward, "forwards"), (Vector3.Back, "backwards"), (Vector3.Right, "right"), (Vector3.Left, "left"), (Vector3.Down, "down"),
        })
        {
            // Only the yaw is kept, so an aircraft that tilts as it moves is still measured along
            // level directions. Start and heading are read anew for each push, so drift from an
            // earlier one does not add up.
            var (start, heading) = (aircraft.Transform.Position, Quaternion.Yaw(aircraft.Transform.EulerAngles.Y));
            // Level directions go to the first stick and height to the second: forward becomes (0,
            // 1) and (0, 0), up becomes (0, 0) and (0, 1).
            Push(way.XZ, new(0f, way.Y), way == Vector3.Forward ? aircraft.SceneObject.Name : null);
            var moved = aircraft.Transform.Position - start;
            // The dot product is the distance covered in the wanted direction alone; the check
            // after it limits how far the path strays sideways.
            game.CheckBetween(Vector3.Dot(moved, heading * way), 5, 25, $"{name} moves {word}");
            game.Check(Vector3.Angle(moved, heading * way) < 15f && aircraft.Body.Velocity.Length() < 1.5f, $"{name} keeps to that line, and stops");
        }

        // Only helicopters are tested for turning; other engines get an empty list. Multiplying by
        // the side makes both turns positive: 50 degrees to the left is -50 times -1.
        foreach (var side in aircraft.Engine is HelicopterEngine ? [1f, -1f] : (ReadOnlySpan<float>)[])
        {
            var heading = aircraft.Transform.EulerAngles.Y;
            Push(default, new(side, 0f), null);
            game.CheckBetween(Scalar.DeltaAngle(heading, aircraft.Transform.EulerAngles.Y) * side, 30, 80, $"{name} turns {(side > 0f ? "right" : "left")}");
        }

        // Holds the sticks for 0.6 seconds, takes the picture while they are still held, then
        // allows 2.6 seconds for the motion to die away before the caller measures.
        void Push(Vector2 first, Vector2 second, string? picture)
        {
            controls.Drive(first.X, first.Y);
            controls.Aim(second.X, second.Y);
            game.Run(0.6f);
            if (picture is not null)
                game.Shot($"{picture.Replace(' ', '-')}-{controls}".ToLowerInvariant());
            controls.Drive(0f, 0f);
            controls.Aim(0f, 0f);
            game.Run(2.6f);
        }
    }

    /// <summary>
    /// Tests that a gun hits what the middle of the view shows. The aircraft must arrive undamaged,
    /// since the check compares its health with the full value to prove that its own shots spared
    /// it.
    /// </summary>
    static void ShootAhead(LabDriver game, Controls controls, Vehicle aircraft, Action<bool> trigger, string gun)
    {
        // A fixed heading and place give every gun the same view; Hover must come before the
        // camera is read, as it gives the view time to settle.
        aircraft.Body.Rotation = Quaternion.Yaw(180f);
        Hover(game, aircraft, new(5f, 22f, -30f));
        var view = Camera.Main!.Transform;
        PhysicsWorld.Raycast(view.Position, view.Forward, out var sighted, mask: 1 << LayerData.GroundLayer);
        var car = Target(game, sighted.Point);
        trigger(true);
        game.Run(0.9f);
        game.Shot($"{gun.Replace(' ', '-')}-{controls}");
        trigger(false);
        game.Run(1f);
        game.Check(car.currentHP < car.HP && aircraft.currentHP == aircraft.HP, $"{controls}: {gun} hit the car in the middle of the view");
        car.SceneObject.Destroy();
    }

    /// <summary>
    /// Holds the button for a tenth of a second, long enough to register, as a single press that
    /// switches something on or off.
    /// </summary>
    static void PressSecondary(LabDriver game, Controls controls)
    {
        controls.Secondary(true);
        game.Run(0.1f);
        controls.Secondary(false);
    }

    /// <summary>
    /// Moves the aircraft at once, then runs 1.5 seconds so that it and the camera are at rest when
    /// the caller goes on.
    /// </summary>
    static void Hover(LabDriver game, Vehicle aircraft, Vector3 place)
    {
        aircraft.Engine.Teleport(place);
        game.Run(1.5f);
    }

    /// <summary>
    /// Drops a fresh taxi from 0.2 above the place and lets it settle on its wheels. Nothing here
    /// removes it; that is up to the caller.
    /// </summary>
    static Vehicle Target(LabDriver game, Vector3 place)
    {
        var car = new Template<Vehicle>("Target", root => root.AddRoadVehicle(VehicleKinds.Taxi)).Create(place + Vector3.Up * 0.2f, Quaternion.Identity);
        game.Run(0.4f);
        return car;
    }

    /// <summary>
    /// The camera is moved first because the click is worked out from where the place then lies on
    /// the screen.
    /// </summary>
    static void Use(LabDriver game, WeaponSpawner weapon, Vector3 place)
    {
        game.View(place, zoom: 70f, pitch: 65f);
        game.ChooseWeapon(weapon);
        game.Click(game.OnScreen(place));
    }

    static Vehicle Board(LabDriver game, WeaponSpawner weapon, Vector3 place)
    {
        Use(game, weapon, place);
        game.Run(1f);
        return EngineBase.PlayerControlled?.Vehicle ?? throw new CheckFailedException($"{weapon} did not take the player aboard");
    }

    /// <summary>
    /// For vehicles that do not take the player aboard when placed. The weapon is put down first so
    /// that the next click picks the vehicle instead of placing another, and the last vehicle of
    /// that name is taken, in case others like it are about.
    /// </summary>
    static Vehicle PlaceAndHijack(LabDriver game, WeaponSpawner entry, Vector3 place)
    {
        Use(game, entry, place);
        game.PutWeaponDown();
        game.Run(0.3f);
        var vehicle = VehicleManager.Vehicles.Last(placed => placed.SceneObject.Name == entry.Name);
        game.Click(game.OnScreen(vehicle.Transform.Position));
        game.RunUntil(() => vehicle.Engine.IsControlledByPlayer);
        game.Run(0.6f);
        return vehicle;
    }

    /// <summary>
    /// Gets the player out and compares the wreck flag with the expectation, so it fails both when
    /// an armed aircraft survives and when a hijacked vehicle blows up.
    /// </summary>
    static void Leave(LabDriver game, Controls controls, Vehicle vehicle, bool blowsUp)
    {
        // Read while the vehicle is surely still there, as it may be gone by the time the message
        // is built.
        var name = vehicle.SceneObject.Name;
        game.CheckLeaving(controls);
        game.Run(1f);
        game.Check(vehicle.destroyed == blowsUp, $"{controls}: the {name} that was left {(blowsUp ? "blows up" : "stays whole")}");
    }
}
