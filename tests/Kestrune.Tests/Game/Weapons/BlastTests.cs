using Kestrune.Weapons.Damage;

namespace Kestrune.Tests.Game.Weapons;

public sealed class BlastTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_blast_hits_each_object_once_even_when_a_charge_goes_off_in_the_middle_of_it()
    {
        // The seven targets stand at x 0 to 6, well within the radius of 10, while the far one at
        // 100 can be reached only by the nested blast.
        var targets = Enumerable.Range(0, 7).Select(x => AddTarget(new(x, 0, 0))).ToList();
        var farAway = AddTarget(new(100, 0, 0));
        // This runs while the outer blast is still going through its hits; if both used one hit
        // list, the inner blast would overwrite it and targets would be missed or hit twice.
        targets[3].Blasted = () => game.Add(new DamageBase()).DamageObjects(2f, 1f, 0f, farAway.Transform.Position);

        var blaster = game.Add(new DamageBase());
        blaster.DamageObjects(10f, 1f, 0f, Vector3.Zero);
        Assert.All(targets.Append(farAway), target => Assert.Equal(1, target.Blasts));

        // The once-only rule holds within one blast, so a second call must hit the same targets
        // again.
        blaster.DamageObjects(10f, 1f, 0f, Vector3.Zero);
        Assert.All(targets, target => Assert.Equal(2, target.Blasts));
    }

    [Fact]
    public void A_column_throws_what_stands_in_it_towards_its_top_and_spares_what_stands_beside_it()
    {
        var (inside, beside) = (AddTarget(new(3, 0, 0)), AddTarget(new(7, 0, 0)));
        // Without gravity the measured velocity comes from the blast alone.
        var body = inside.SceneObject.Add(new Body { Mass = 500f, UseGravity = false });
        game.Add(new DamageBase()).DamageObjectsCapsule(5f, 20f, Vector3.Zero, Vector3.Up * 40f);
        game.Step(2);

        Assert.Equal((20f, 0f), (inside.Damage, beside.Damage));
        // The push points from (3, 0, 0) to (0, 30, 0), a point on the axis three quarters of the
        // way up the 40 high column. The speed is 20 although the body's mass is 500.
        Assert.True(Vector3.Distance(new Vector3(-3, 30, 0).Normalised * 20f, body.Velocity) < 0.1f);
    }

    [Fact]
    public void A_second_pulse_restarts_the_timer_and_a_wreck_is_not_pulsed()
    {
        var (car, wreck) = (AddTarget(Vector3.Zero), AddTarget(Vector3.Zero));
        wreck.CanBeEmp = false;
        game.Add(new EmpShockwave { _shockwaveRange = 5f, _shockwaveDuration = 0.01f });
        game.Run(2f);
        game.Add(new EmpShockwave { _shockwaveRange = 5f, _shockwaveDuration = 0.01f });

        // The full 3.5 seconds run from the second pulse; a timer left over from the first would
        // have ended 2 seconds sooner.
        Assert.Equal(3.5f, game.RunUntil(() => !car.IsEmped), 0.05f);
        Assert.Equal(("start start end ", ""), (car.Pulses, wreck.Pulses));
    }

    /// <summary>
    /// With ends at x 0 and 10, the point at 5 is exactly 0.5 away, which still counts. Those at 11
    /// and -1 are about 1.12 from the nearer end, outside 0.5 but inside 1.5.
    /// </summary>
    [Theory]
    [InlineData(5f, 0.5f, true)]
    [InlineData(11f, 0.5f, false)]
    [InlineData(-1f, 1.5f, true)]
    public void Distance_to_a_segment_is_measured_to_its_ends(float x, float range, bool within)
    {
        Assert.Equal(within, PhysicsUtility.IsWithinLine(new(x, 0.5f, 0), range, Vector3.Zero, new(10, 0, 0)));
        // A segment of no length contains nothing, not even the point it stands on.
        Assert.False(PhysicsUtility.IsWithinLine(Vector3.One, range, Vector3.One, Vector3.One));
    }

    /// <summary>With two colliders, which must count as one target.</summary>
    Target AddTarget(Vector3 position)
    {
        var target = game.Add(new Target(), position);
        target.SceneObject.Layer = LayerData.VehicleLayer;
        target.SceneObject.Add<BoxCollider>();
        target.SceneObject.Add<SphereCollider>();
        target.SceneObject.Add<CanBeEmp>();
        return target;
    }

    sealed class Target : Component, IDamageTaker, IVulnerableToEmp
    {
        public int Blasts;
        public float Damage;
        public string Pulses = "";
        public Action? Blasted;

        public bool CanBeEmp { get; set; } = true;

        public bool IsEmped => Pulses.EndsWith("start ", StringComparison.Ordinal);

        public bool BlastDamage(Vector3 explosionPosition, float explosionRadius, float explosionForce, float temperature, float upwardsModifier)
        {
            // The count goes up before the callback runs, so a blast that came back to this target
            // could not start the callback again.
            if (Blasts++ == 0)
                Blasted?.Invoke();
            return true;
        }

        public void TakeDamage(float damage, float temperature) => Damage += damage;

        public void InstantDestroy(float temperature) => Damage = float.MaxValue;

        public void CheckAchievement(bool isTank, bool isC4) { }

        public void OnEmpStart() => Pulses += "start ";

        public void OnEmpEnd() => Pulses += "end ";
    }
}
