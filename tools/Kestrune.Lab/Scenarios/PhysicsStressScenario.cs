/*
 * Loads the physics with a hundred plots, each with a ground, two towers, three carts and thirty
 * crates. Build lays them out and hands the carts and crates to a Stirrer, which drives them in
 * each fixed step to keep them awake. Play lets this run in for six seconds, samples the awake
 * bodies over ten more, and then looks for any that sank through the ground.
 */
using Kestrune.Content.DeveloperScenes.EngineYard;
using Kestrune.Content.Modelling;

namespace Kestrune.Lab.Scenarios;

/// <summary>More at once than a wrecked city asks of the physics.</summary>
sealed class PhysicsStressScenario : Scenario
{
    const int Plots = 10, Crates = 3000, Carts = 300;
    const float PlotSize = 40f;

    static readonly Model Ground = YardBodies.Ground(PlotSize, squares: 32);

    static readonly Model Tower = new("Tower", m =>
    {
        // Eight layers of 3 by 3. Block 31 has 31 % 3 = 1, 31 / 3 % 3 = 1 and 31 / 9 = 3, so it is
        // the middle of the fourth layer, its centre 7 units up.
        for (var block = 0; block < 3 * 3 * 8; block++)
            m.Box(new Vector3(block % 3 - 1, block / 9 + 0.5f, block / 3 % 3 - 1) * 2f, new(2f), Colour.Grey(0.6f + block % 2 * 0.1f));
    });

    public override string Summary => "300 wheeled bodies and 3,000 boxes among 300 static meshes.";

    public override void Play(LabDriver game)
    {
        game.Load(new("physics-stress", Build));
        game.Run(6f);
        var awake = new List<int>();
        game.Measure(() =>
        {
            for (var second = 0; second < 10; second++)
            {
                game.Run(1f);
                awake.Add(PhysicsWorld.AwakeBodyCount);
            }
        });
        game.Shot("stress");
        game.Report("awakeBodies", awake.Average());
        game.Check(awake.Average() >= 2500, "the load keeps up");

        // A cart knocked hard enough may drive off the edge of the plots and fall; none may fall through them.
        const float Edge = Plots * PlotSize / 2f;
        game.CheckBetween(SceneLoader.Roots.Count(root => root.Position is { Y: < -1f } place && MathF.Abs(place.X) < Edge && MathF.Abs(place.Z) < Edge), 0, 0,
            "bodies under the ground");
    }

    static void Build()
    {
        new SceneObject("Camera").Add<Camera>();
        EngineYardScene.Look(from: new(0f, 60f, -110f), at: Vector3.Zero);
        for (var plot = 0; plot < Plots * Plots; plot++)
        {
            YardBodies.Solid(Ground, CentreOf(plot));
            YardBodies.Solid(Tower, CentreOf(plot) + new Vector3(-15f, 0f, -15f));
            YardBodies.Solid(Tower, CentreOf(plot) + new Vector3(15f, 0f, 15f));
        }

        var stirrer = new SceneObject("Stirrer").Add<Stirrer>();
        for (var i = 0; i < Carts; i++)
        {
            // Three carts share a plot, 8 units from its centre and 120 degrees apart.
            var heading = Quaternion.Yaw(i % 3 * 120f);
            var cart = YardBodies.Cart.Create(CentreOf(i / 3) + heading * Vector3.Left * 8f, heading);
            cart.Steering = 0.6f;
            stirrer.Carts.Add(cart);
        }

        for (var i = 0; i < Crates; i++)
        {
            var place = CentreOf(i % (Plots * Plots)) + new Vector3(Rng.Range(-11f, 11f), Rng.Range(3f, 20f), Rng.Range(-11f, 11f));
            stirrer.Crates.Add(YardBodies.Crate.Create(place, Rng.Rotation));
        }
    }

    /// <summary>
    /// The grid is centred on the origin: plot 23 is in column 3 and row 2, at x = -60 and z =
    /// -100.
    /// </summary>
    static Vector3 CentreOf(int plot) => new Vector3(plot % Plots - (Plots - 1) * 0.5f, 0f, plot / Plots - (Plots - 1) * 0.5f) * PlotSize;

    /// <summary>Keeps the carts circling and most of the crates tumbling, all towards their own plots so that none leaves the ground.</summary>
    sealed class Stirrer : Component
    {
        const int KicksPerStep = 20;

        /// <summary>
        /// Kept between steps, so that the kicks go round all the crates: 3,000 at 20 a step take
        /// 150 steps.
        /// </summary>
        int next;

        public List<YardCart> Carts { get; } = [];

        public List<Body> Crates { get; } = [];

        protected override void OnFixedUpdate()
        {
            // Full throttle up to a speed of 5, half at 5.5 and none from 6.
            foreach (var cart in Carts)
                cart.Throttle = Scalar.Clamp01(6f - cart.Body.Velocity.Length());
            for (var kick = 0; kick < KicksPerStep; kick++, next = (next + 1) % Crates.Count)
            {
                var crate = Crates[next];
                // Build puts crate i over plot i % 100, so its index leads back to its plot; the
                // list must keep that order.
                var home = (CentreOf(next % (Plots * Plots)) - crate.Position).WithY(0f);
                // Replaces the old velocity; the pull home reaches its cap of 4 at about 27 units.
                crate.Velocity = (home * 0.15f).ClampLength(4f) + Vector3.Up * 4f + Rng.InsideUnitSphere * 3f;
                crate.AngularVelocity = Rng.InsideUnitSphere * 5f;
            }
        }
    }
}
