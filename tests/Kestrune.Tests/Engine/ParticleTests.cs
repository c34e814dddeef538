/*
 * Runs particle systems, force fields and trails in a test game and checks their particles after a
 * number of frames. Most tests build a system with Emitter, often from a variation of the shared
 * puff style, then step the game and read Particles. Others watch what surrounds a system: the
 * shared random generator, the memory it takes, the ground its particles land on and the quads
 * built for a camera.
 */
using System.Buffers;
using System.Runtime.CompilerServices;
using Kestrune.Engine.Particles.Drawing;

namespace Kestrune.Tests.Engine;

public class ParticleTests
{
    /// <summary>
    /// Ten particles at once that live for one second; tests that run longer than that outlast
    /// them.
    /// </summary>
    static readonly ParticleStyle puff = new() { Burst = 10, Life = 1f };

    /// <summary>
    /// The object is placed before the system is added, so the system never finds itself at the
    /// origin first.
    /// </summary>
    static ParticleSystem Emitter(ParticleStyle style, Vector3 at = default)
    {
        var owner = new SceneObject("Emitter");
        owner.Transform.Position = at;
        return owner.Add(new ParticleSystem(style));
    }

    /// <summary>
    /// A rate of 40 over 0.5 s gives 20. At 1000 a second the count is held to 400. Bursts of 5
    /// every 0.3 s fall at 0, 0.3, 0.6 and 0.9, which makes 20, but a looping system of no duration
    /// bursts just once.
    /// </summary>
    [Theory]
    [InlineData(10, 0f, 0f, false, 10)]
    [InlineData(0, 40f, 0.5f, false, 20)]
    [InlineData(0, 1000f, 0.5f, true, 400)]
    [InlineData(5, 0f, 0.3f, true, 20)]
    [InlineData(5, 0f, 0f, true, 5)]
    public void Bursts_and_rates_give_their_counts(int burst, float rate, float duration, bool looping, int afterASecond)
    {
        using var game = new TestGame();
        // A life of 9 outlasts the run, so the count is of everything emitted.
        var system = Emitter(new() { Burst = burst, Rate = rate, Duration = duration, Looping = looping, Life = 9f });
        game.Run(1f);
        Assert.InRange(system.Particles.Length, afterASecond - 1, afterASecond);
    }

    [Fact]
    public void A_system_stops_once_with_its_last_child_particle_and_leaves_the_shared_generator_alone()
    {
        using var game = new TestGame();
        var state = Rng.Shared.State;
        var root = new SceneObject("Effect");
        // The smoke waits one second and lives for another, so the root, whose own particles die
        // after one, has to last for about two. The range of speeds calls for random draws, which
        // must not come from the shared generator.
        root.AddChild("Smoke").Add(new ParticleSystem(puff with { Delay = 1f, Speed = (1f, 2f) }));
        var system = root.Add(new ParticleSystem(puff) { DestroyWhenStopped = true });
        var notices = 0;
        system.Stopped += () => notices++;

        Assert.InRange(game.RunUntil(() => root.IsDestroyed), 1.95f, 2.1f);
        Assert.Equal(1, notices);
        Assert.Equal(state, Rng.Shared.State);
    }

    [Fact]
    public void A_system_starts_in_the_room_that_the_last_one_of_its_style_left_while_others_empty_the_shared_pool()
    {
        using var game = new TestGame();
        var crowd = puff with { Burst = 300 };
        var taken = new List<Particle[]>();
        // The cheapest of four rounds is judged, since the first has no earlier system's room to
        // start in.
        var least = long.MaxValue;
        for (var round = 0; round < 4; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var system = Emitter(crowd);
            game.Step();
            Assert.Equal(300, system.Particles.Length);
            system.SceneObject.Destroy();
            game.Step();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            // These arrays are kept and not returned, so the shared pool has none of these sizes
            // to spare from earlier rounds. A system that leaned on the pool would have to
            // allocate again in the next round.
            for (var size = 16; size <= 512; size *= 2)
                taken.Add(ArrayPool<Particle>.Shared.Rent(size));
        }

        // A quarter of the bytes that 300 particles take: a new array for the burst would go over
        // it.
        Assert.InRange(least, 0, 300 * Unsafe.SizeOf<Particle>() / 4);
    }

    [Fact]
    public void A_replay_elsewhere_leaves_the_earlier_burst_in_place_and_in_its_colour()
    {
        using var game = new TestGame();
        var system = Emitter(puff);
        game.Step();
        (system.Transform.Position, system.StartColour) = (new(9f, 0f, 0f), Colour.Black);
        // Only a step has passed of the first burst's one second, so both bursts are alive
        // together.
        system.Play();
        game.Step();

        var groups = system.Particles.ToArray().CountBy(particle => (particle.Position.X, particle.Colour));
        Assert.Equal([new((0f, Colour.White), 10), new((9f, Colour.Black), 10)], groups);
    }

    [Fact]
    public void A_fast_emitter_leaves_an_even_trail_of_particles()
    {
        using var game = new TestGame();
        var system = Emitter(new() { Looping = true, RatePerDistance = 1f });
        // This step fixes the place from which distance is counted. The jump of 10 that follows
        // must be filled at 1, 2, 3 and so on up to 10, not with ten particles at its end.
        game.Step();
        system.Transform.Position = new(10f, 0f, 0f);
        game.Step();
        Assert.Equal(Enumerable.Range(1, 10), system.Particles.ToArray().Select(particle => Scalar.RoundToInt(particle.Position.X)).Order());
    }

    [Theory]
    [InlineData(true, 5f, true)]
    [InlineData(true, 11f, false)]
    [InlineData(false, 5f, false)]
    public void A_force_field_draws_in_airborne_particles_within_its_range(bool airborne, float distance, bool drawn)
    {
        using var game = new TestGame();
        game.Add(new ParticleForceField { EndRange = 10f, Pull = 8f });
        var system = Emitter(puff with { Airborne = airborne }, new(distance, 0f, 0f));
        // Half a second is within the puff's life, so there is still a first particle to look at.
        game.Run(0.5f);
        Assert.Equal(drawn, system.Particles[0].Position.X < distance);
    }

    [Fact]
    public void Particles_of_a_crowd_orbit_where_their_emitters_stand_now()
    {
        using var game = new TestGame();

        // Enough systems and particles that they are moved side by side.
        var systems = Enumerable.Range(0, 60)
            .Select(i => Emitter(new() { Burst = 100, Life = 9f, Orbit = 90f, Shape = EmitterShape.Ring(2f) }, new(i * 10f, 0f, 0f)))
            .ToArray();
        game.Step();
        foreach (var system in systems)
            system.Transform.Position += new Vector3(0f, 0f, 3f);
        // Measured after the emitters have moved by 3. Particles that circle the new place keep
        // these distances, while circling the old one would change them.
        var before = systems.Select(Distances).ToArray();
        game.Run(0.5f);

        for (var i = 0; i < systems.Length; i++)
            Assert.Equal(before[i], Distances(systems[i]), (a, b) => MathF.Abs(a - b) < 0.01f);

        // Distances are compared index by index, which works because no particle dies during the
        // run and so none should change places.
        static float[] Distances(ParticleSystem system) =>
            [.. system.Particles.ToArray().Select(particle => (particle.Position - system.Transform.Position).XZ.Length())];
    }

    [Fact]
    public void A_chunk_comes_to_rest_on_the_ground_below_it()
    {
        using var game = new TestGame();
        // The ground has a step at X 0 and the ring reaches to both sides of it, so each chunk has
        // to ask for the height under itself.
        ParticleWorld.Ground = point => point.X > 0f ? -6f : 2f;
        var system = Emitter(new() { Burst = 20, Life = 9f, Size = 0.4f, Gravity = 2f, Bounce = 0.3f, Shape = EmitterShape.Ring(3f) }, new(0f, 9f, 0f));
        game.Run(4f);
        // A chunk of size 0.4 rests with its centre 0.1 above the ground.
        Assert.All(system.Particles.ToArray(), chunk => Assert.Equal(ParticleWorld.Ground(chunk.Position) + 0.1f, chunk.Position.Y, 0.02f));
    }

    [Fact]
    public void A_trail_keeps_its_gaps_and_wears_away()
    {
        using var game = new TestGame();
        var trail = game.Add(new TrailRenderer(new()) { Lifetime = 1f });
        foreach (var emitting in (bool[])[true, true, true, false, true, true, false])
        {
            trail.Emitting = emitting;
            trail.Transform.Position += Vector3.Right;
            game.Step();
        }

        // Five of the seven frames emit, giving five points. The first point after a pause is not
        // joined to the one before it, which leaves the gap.
        Assert.Equal([false, true, true, false, true], trail.Points.Select(point => point.Joined));
        game.Run(1.1f);
        Assert.Empty(trail.Points);
    }

    [Fact]
    public void Smoke_that_fills_the_view_is_thinned_and_drawn_from_back_to_front()
    {
        using var game = new TestGame();
        var camera = game.Add(new Camera());
        Emitter(puff with { Burst = 300, Size = 30f, Sprite = ParticleSprite.Puff, Shape = EmitterShape.Sphere(5f) }, new(0f, 0f, 35f));
        game.Step();
        var geometry = new EffectGeometry { OverdrawLimit = 3f };
        geometry.Build(camera);

        // Each quad is four vertices in a row, and the Z of the first serves as its depth.
        var depths = geometry.Quads.ToArray().Chunk(4).Select(quad => quad[0].Position.Z).ToList();
        // Of 300 particles at least 3 must be left, so that thinning does not empty the view.
        Assert.InRange(depths.Count, 3, 30);
        Assert.Equal(depths.OrderDescending(), depths);
    }
}
