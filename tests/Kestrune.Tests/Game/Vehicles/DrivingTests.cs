/*
 * Drives vehicles with simulated keys, sticks and frames, then reads the body, engine, lamps,
 * camera or sound to see how they answered. xUnit builds a new instance for each test case, so a
 * case starts with its own ProvingGround and Dispose takes it down again. A test obtains a vehicle
 * from Create, by template name, or from Park, and Board gives it to the player before keys are
 * pressed. Keys stay down until they are released, so the order of Press, Tap and Run is part of
 * what is being tested. Nothing moves between the calls that step or run the game.
 */
using Kestrune.Content.Vehicles;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Engine;
using Kestrune.Vehicles.Parts;

namespace Kestrune.Tests.Game.Vehicles;

public sealed class DrivingTests : IDisposable
{
    readonly ProvingGround ground = new();

    /// <summary>
    /// Hands xUnit the names rather than the templates, so a failing case shows which vehicle it
    /// was; Create turns the name back into its template.
    /// </summary>
    public static TheoryData<string> Everyday => [.. VehicleTemplates.All.Select(template => template.Name)];

    TestGame Game => ground.Game;

    public void Dispose() => ground.Dispose();

    [Theory, MemberData(nameof(Everyday))]
    public void Every_vehicle_holds_a_speed_and_stops_from_a_crawl_within_one_unit(string name)
    {
        var vehicle = Create(name);
        // With the state controller off, the target speed set next is the one the engine keeps to.
        vehicle.EnableStateController(false);
        vehicle.Engine.SetTargetSpeed(3.5f);
        Game.Run(3f);
        Assert.InRange(vehicle.Body.Velocity.Z, 3f, 3.6f);
        // Braking has to begin close to the target speed, since the distance measured below
        // depends on it. Stopping from 3.4 within 1 unit asks for a mean deceleration of at least
        // 3.4² / 2, about 5.8 units per second squared.
        Game.RunUntil(() => vehicle.Body.Velocity.Z > 3.4f);

        var from = vehicle.Body.Position.Z;
        vehicle.Engine.Stop();
        Game.Run(1.5f);
        // The lower bound rejects a vehicle that is frozen on the spot instead of being braked.
        Assert.InRange(vehicle.Body.Position.Z - from, 0.2f, 1f);
        Assert.True(vehicle.Engine.IsStopped);
        Assert.Equal(1f, vehicle._meshRenderer.GetFloat(VehicleValues.BrakeIntensity));
    }

    [Theory, MemberData(nameof(Everyday))]
    public void Every_vehicle_slaloms_flat_out_without_spinning_or_tipping_and_then_runs_straight(string name)
    {
        var vehicle = ground.Board(Create(name));
        Game.Press(Key.Space);
        Game.Run(4f);
        foreach (var key in (Key[])[Key.D, Key.A, Key.D, Key.A])
        {
            Game.Tap(key, 0.9f);
            // D yaws positively and A negatively, so the sign turns both into a positive rate:
            // -1.2 under A is checked as 1.2. Below 0.5 the vehicle hardly steers, and above 2.5
            // it is spinning.
            Assert.InRange(vehicle.Body.AngularVelocity.Y * (key == Key.D ? 1f : -1f), 0.5f, 2.5f);
            // An up vector with Y above 0.98 means a tilt of less than about 11.5 degrees. The
            // second half limits the angle between where the vehicle points and where it travels.
            Assert.True(vehicle.Transform.Up.Y > 0.98f && Vector3.Angle(vehicle.Body.Velocity, vehicle.Transform.Forward) < 30f);
        }

        // Only the throttle is still held here, so any yaw that remains after a second is a swing
        // that has not died out.
        Game.Run(1f);
        Assert.InRange(vehicle.Body.AngularVelocity.Y, -0.05f, 0.05f);
        // A vehicle that set out with something in tow must still have it after the slalom, and
        // one without must not report a trailer.
        Assert.Equal(vehicle.HasAttachedObject, ((WheelBasedEngine)vehicle.Engine).HasTrailer);
    }

    [Fact]
    public void The_button_is_the_throttle_and_a_stick_pulled_slightly_back_changes_nothing()
    {
        var engine = ground.Board(ground.Park()).Engine;
        Game.Press(GamepadButton.South);
        // The order of the rows matters, because -0.25 is expected to give 1 after 0 but -1 after
        // -0.6. A slight pull keeps the direction already chosen; a firm one reverses it, and only
        // the return to centre restores forward. The sideways 0.7 is held throughout, so steering
        // must not disturb the throttle either.
        foreach (var (stick, throttle) in new[] { (0f, 1f), (-0.25f, 1f), (-0.6f, -1f), (-0.25f, -1f), (0f, 1f) })
        {
            Game.Tilt(GamepadStick.Left, new(0.7f, stick));
            Assert.Equal(throttle, engine.movementInput.Y);
        }

        Game.Release(GamepadButton.South);
        Assert.Equal(0f, engine.movementInput.Y);
    }

    /// <summary>S reverses and W does nothing in a car, but held with D neither may take any of the steering away.</summary>
    [Theory]
    [InlineData(Key.S)]
    [InlineData(Key.W)]
    public void Another_key_held_with_the_steering_leaves_the_wheels_at_full_lock(Key other)
    {
        var engine = (WheelBasedEngine)ground.Board(ground.Park()).Engine;
        Game.Press(Key.Space);
        Game.Press(other);
        // D goes down last, while the other key is already held.
        Game.Press(Key.D);
        Game.Run(1f);
        Assert.Equal(engine.MaxSteering, engine._frontWheels[0].SteerAngle, 0.5f);
    }

    [Fact]
    public void Letting_go_of_the_throttle_brakes_and_only_a_throttle_against_the_motion_lights_the_lamps()
    {
        var car = ground.Board(ground.Park());
        Game.Press(Key.Space);
        Game.Run(3f);
        Assert.Equal(0f, car._meshRenderer.GetFloat(VehicleValues.BrakeIntensity));
        var speed = car.Body.Velocity.Length();
        Game.Release(Key.Space);
        Game.Run(0.5f);
        // Losing more than 3 in half a second means a mean deceleration above 6 units per second
        // squared, so the engine is braking and the car is not just rolling out.
        Assert.True(car.Body.Velocity.Length() < speed - 3f);
        Assert.Equal(0f, car._meshRenderer.GetFloat(VehicleValues.BrakeIntensity));

        Game.Press(Key.Space);
        // The car needs forward speed again before S turns the throttle against it. The wait after
        // S is only 0.1 seconds, so the lamps are read while the car is still moving forwards.
        Game.Run(1f);
        Game.Press(Key.S);
        Game.Run(0.1f);
        Assert.Equal(1f, car._meshRenderer.GetFloat(VehicleValues.BrakeIntensity));
    }

    [Fact]
    public void Changing_cars_in_a_slide_ends_the_marks_and_leaves_the_player_in_the_second()
    {
        // The second car stands 50 units to the side, clear of the first one's slide.
        var (first, second) = (ground.Board(ground.Park()), ground.Park(position: new(-50f, 0f, 0f)));
        var trails = first.Require<WheelSlipSkid>().skidTrails;
        Game.Press(Key.Space);
        Game.Run(3f);
        Game.Press(Key.D);
        // Waits for a mark to be under way, as the change of cars would otherwise have nothing to
        // end.
        Game.RunUntil(() => trails.Any(trail => trail!.Emitting));
        ground.Board(second);
        // Space has been down since the first car, so it is let go and tapped afresh to give the
        // second car a press of its own. D stays down all the while.
        Game.Release(Key.Space);
        Game.Tap(Key.Space, 0.5f);
        Assert.DoesNotContain(trails, trail => trail!.Emitting);
        Assert.True(CameraControl.Instance!.target == second.Transform && second.Body.Velocity.Length() > 1f);
    }

    [Fact]
    public void The_car_stands_still_on_the_screen_however_unevenly_the_frames_come()
    {
        var car = ground.Board(ground.Park());
        Game.Press(Key.Space);
        Game.Run(5f);
        // ToList runs the 60 frames once. Left lazy, the sequence would be enumerated twice by the
        // Zip below, and each pass would drive the car on and compare different frames.
        var heights = Enumerable.Range(0, 60).Select(frame =>
        {
            // A frame of 45 ms followed by two of 12 ms gives a mean of 23 ms with a strong jolt
            // in each group of three.
            GameLoop.RunFrame(frame % 3 == 0 ? 0.045f : 0.012f);
            return Game.OnScreen(car.Transform.Position).Y;
        }).ToList();
        Assert.InRange(heights.Zip(heights.Skip(1)).Max(pair => MathF.Abs(pair.First - pair.Second)), 0f, 0.5f);
    }

    /// <summary>A lag that came and went with the frames' lengths would shake the car from side to side on the screen.</summary>
    [Fact]
    public void In_a_steady_turn_the_camera_trails_the_car_by_the_same_angle_however_unevenly_the_frames_come()
    {
        var car = ground.Board(ground.Park());
        Game.Press(Key.Space);
        Game.Run(3f);
        Game.Press(Key.D);
        Game.Run(0.5f);
        var lags = Enumerable.Range(0, 60).Select(frame =>
        {
            GameLoop.RunFrame(frame % 3 == 0 ? 0.045f : 0.012f);
            // DeltaAngle takes the shorter way round, so the lag does not jump by 360 when a
            // heading passes north.
            return Scalar.DeltaAngle(Camera.Main!.Transform.EulerAngles.Y, car.Transform.EulerAngles.Y);
        }).ToList();
        // The average shows that the camera does trail the car; a rigidly fixed one would pass the
        // steadiness check below with a lag of zero.
        Assert.InRange(lags.Average(), 4f, 12f);
        Assert.InRange(lags.Zip(lags.Skip(1)).Max(pair => MathF.Abs(pair.First - pair.Second)), 0f, 0.25f);
    }

    [Fact]
    public void A_leaning_vehicle_banks_into_its_turn()
    {
        var car = ground.Board(ground.Park());
        car.SceneObject.Add(new ApplyLean { vehicle = car, leanSmoothness = 20f });
        Game.Press(Key.Space);
        Game.Run(3f);
        Game.Tap(Key.D, 0.6f);
        // In a right turn the right side must dip, and -0.03 is a roll of about 1.7 degrees.
        Assert.True(car.Transform.Right.Y < -0.03f);
    }

    [Fact]
    public void A_jet_blast_blows_a_parked_car_out_of_its_volume()
    {
        var car = ground.Park(position: new(0f, 0f, 3f));
        Game.Add(new SphereCollider { Radius = 6f, IsTrigger = true }).SceneObject.Add<JetBlast>();
        // The car starts 3 units from the centre of a sphere of radius 6, so reaching 8 puts its
        // origin 2 units outside.
        Game.RunUntil(() => car.Transform.Position.Z > 8f, seconds: 3f);
    }

    [Fact]
    public void A_pulse_takes_the_controls_away_until_it_has_passed()
    {
        var car = ground.Board(Create("Saloon"));
        car.OnEmpStart();
        Game.Press(Key.Space);
        Game.Run(1f);
        Assert.True(car.Engine.IsStopped);
        car.OnEmpEnd();
        // Space is still down from before, so the car must pull away without a new press.
        Game.RunUntil(() => car.Engine.CurrentDriveSpeed > 5f);
    }

    [Fact]
    public void Driving_off_the_map_removes_the_car_and_gives_the_camera_back()
    {
        // Starts 15 units short of the edge and faces it, as an unrotated car looks along positive
        // Z.
        var car = ground.Board(ground.Park(position: new(0f, 0f, ProvingGround.HalfSize - 15f)));
        Game.Press(Key.Space);
        Game.RunUntil(() => !car.SceneObject.Exists());
        Assert.False(EngineBase.IsPlayerControllingAnyVehicle);
        Assert.Equal(CameraControl.CameraType.Default, CameraControl.Instance!.cameraType);
    }

    [Fact]
    public void Only_the_nearest_eight_engines_are_heard()
    {
        CameraControl.SetZoomAmount(8f);
        Game.Run(1f);
        // The cars stand 4.5 apart from z = -7 to 33.5. Measured from the origin, the two farthest
        // are the last two, at 29 and 33.5, which leaves the first eight to be heard.
        var cars = Enumerable.Range(0, 10).Select(i => ground.Park(position: new(0f, 0f, i * 4.5f - 7f))).ToList();
        Assert.Equal(cars[..8], cars.Where(car => car.Engine.HasDriveAndIdleAudioSource));
        // With the first car 200 units away, the ninth moves up into the eight, so the expected
        // window slides by one.
        cars[0].Engine.Teleport(new(200f, 0f, 0f));
        Game.Step(5);
        Assert.Equal(cars[1..9], cars.Where(car => car.Engine.HasDriveAndIdleAudioSource));
    }

    [Theory]
    [InlineData(-5f, false, false)]
    [InlineData(-2f, true, false)]
    [InlineData(1f, true, true)]
    public void A_car_is_passing_from_the_others_tail_and_in_front_from_its_nose(float lead, bool passing, bool inFront)
    {
        // The 4 units sideways keep the cars from touching, so lead alone decides the result. At
        // -2 the car has reached the other's tail but not its nose, and at 1 both answers are
        // true.
        var (car, other) = (ground.Park(position: new(4f, 0f, lead)), ground.Park());
        Assert.Equal((passing, inFront), (car.IsPassing(other), car.IsInFrontOf(other)));
    }

    [Fact]
    public void A_bulldozer_is_in_view_while_its_body_or_any_part_that_stands_out_of_it_is_seen()
    {
        var dozer = Bulldozer.Template.Create(CameraControl.GetTransform()!.Position.WithY(0f), Quaternion.Identity);
        // One part goes on a layer of its own, so that the camera's culling mask can show it
        // without the rest, or the rest without it.
        var front = dozer.SceneObject.GetAllInChildren<DelegateOnVisible>().First().SceneObject;
        front.Layer = LayerData.DragLayer;
        Game.Step(10);

        List<bool> onWheels = [];
        // The masks show, in turn, the part alone, nothing, the part alone, everything, and
        // everything but the part. Only the empty mask may switch high processing off, and the
        // third row shows that it comes back.
        foreach (var seen in (ReadOnlySpan<int>)[1 << LayerData.DragLayer, 0, 1 << LayerData.DragLayer, ~0, ~(1 << LayerData.DragLayer)])
        {
            Camera.Main!.CullingMask = seen;
            Game.Step(3);
            onWheels.Add(dozer.Engine.IsHighProcessingModeEnabled);
        }

        Assert.Equal([true, false, true, true, true], onWheels);
    }

    /// <summary>It stays on its wheels, since there is no lane to slide it along.</summary>
    Vehicle Create(string name)
    {
        // Single throws when the name is missing or shared by two templates, so a wrong name fails
        // here and not later in a test.
        var vehicle = VehicleTemplates.All.Single(template => template.Name == name).Create();
        ((WheelBasedEngine)vehicle.Engine)._canEnterLowProcessingMode = false;
        Game.Step(10);
        return vehicle;
    }
}
