/*
 * Places props and moving weights on a flat floor in a real physics world, then checks what
 * breaks, burns or loses power and what it costs. The constructor builds the pool, the floor and
 * the damage counter that the tests share as the bill. Place puts a prop on the floor and lets it
 * settle, Weight supplies a body to throw at it, and the test runs the game for a fixed time
 * before it looks.
 */
using System.Reflection;
using Kestrune.Content.Props;
using Kestrune.Content.Weather;
using Kestrune.Weapons.Damage;
using Kestrune.Weapons.Environment;
using Kestrune.World;

namespace Kestrune.Tests.Game;

public sealed class PropTests : IDisposable
{
    readonly TestGame game = new();
    readonly DamageCountController bill;

    public PropTests()
    {
        game.Add(new ObjectPoolManager());
        // Centre -5 and height 10 put the top of the floor at y = 0, where the props are placed.
        // It reaches 450 units from the origin along x and z.
        game.Add(new BoxCollider { Centre = new(0f, -5f, 0f), Size = new(900f, 10f, 900f) });

        // Without its flush the counter keeps the whole bill.
        bill = game.Add(new DamageCountController());
        game.Step();
        bill.Enabled = false;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_prop_stands_asleep_until_a_blast_smashes_it_and_then_clears_away()
    {
        // Reflection collects the public static templates, so a new prop of this type joins the
        // test by itself. At 14 units apart from x = -200, up to 47 props fit on the floor.
        var templates = typeof(PropTemplates).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => field.GetValue(null)).OfType<Template<BreakableObject>>();
        var props = templates.Select((template, i) => template.Create(new(i * 14f - 200f, 0f, 0f), Quaternion.Identity)).ToList();
        game.Run(1f);
        Assert.Equal(0, PhysicsWorld.AwakeBodyCount);

        foreach (var prop in props)
            Assert.True(prop.BlastDamage(prop.Transform.Position + Vector3.Back, 10f, 400f, 30f, 0f));
        game.Run(0.2f);
        Assert.All(props, prop => Assert.True(prop.IsDestroyed));
        // Each prop draws its cost from its own range, so the bill is checked against the sums of
        // the lower and upper ends.
        Assert.InRange(bill.DamageCounter, props.Sum(prop => prop.environmentData.MinValue), props.Sum(prop => prop.environmentData.MaxValue));
        Assert.InRange(game.Find<DestroyObject>().bodies[0].Velocity.Length(), 10f, 60f);

        game.Run(15f);
        Assert.Equal((0, 0), (LiveDebris.Count, ParticleWorld.ParticleCount));
    }

    /// <summary>
    /// The trunks stand 2 units apart. CanBeEmp serves as the sign of a prop still standing; the
    /// lamp test expects it to be false after a hit.
    /// </summary>
    [Fact]
    public void Trees_whose_crowns_overlap_do_not_push_each_other_over()
    {
        BreakableObject[] trees = [Place(PropTemplates.Oak), Place(PropTemplates.Oak, 2f)];
        game.Run(1f);
        Assert.All(trees, tree => Assert.True(tree.CanBeEmp));
    }

    [Theory]
    [InlineData(4f, LayerData.VehicleLayer, false)]
    [InlineData(16f, LayerData.VehicleLayer, true)]
    [InlineData(16f, LayerData.WeaponLayer, false)]
    public void Only_a_fast_collision_with_something_other_than_a_weapon_does_damage(float speed, int layer, bool smashed)
    {
        var bench = Place(PropTemplates.Bench);
        // The weight is 2 units long, so its front starts at z = -1.5. At speed 4 it covers 2.4
        // units in 0.6 s, enough to reach the bench, so the slow case is a touch and not a miss.
        Weight(1f, new(0f, 0.7f, -2.5f), new(0f, 0f, speed)).SceneObject.Layer = layer;
        game.Run(0.6f);
        Assert.Equal(smashed, bench.IsDestroyed);
    }

    [Fact]
    public void A_car_mows_a_lamp_down_and_drives_on_and_the_lamp_is_paid_for_once()
    {
        var lamp = Place(PropTemplates.StreetLamp);
        var car = Weight(1500f, new(0f, 0.7f, -3f), new(0f, 0f, 12f));
        game.Run(0.4f);
        Assert.InRange(car.Velocity.Z, 8f, 12f);
        Assert.Equal((false, 0f), (lamp.CanBeEmp, lamp.poweredMaterial!.GetFloat("_Power")));
        var cost = bill.DamageCounter;
        Assert.InRange(cost, 2500, 3999);

        // Destroying the fallen lamp again must add nothing to the bill.
        lamp.InstantDestroy();
        Assert.Equal(cost, bill.DamageCounter);
    }

    /// <summary>
    /// The limit is exclusive: 5000 is still carried and 5001 crushes. The weight starts with its
    /// underside at 1.35 and no speed, so gravity, which Weight leaves off, has to bring it down.
    /// </summary>
    [Theory]
    [InlineData(5000f, false)]
    [InlineData(5001f, true)]
    public void Only_a_very_heavy_body_crushes_what_it_rests_on(float mass, bool crushed)
    {
        var bench = Place(PropTemplates.Bench);
        Weight(mass, new(0f, 1.85f, 0f), Vector3.Zero).UseGravity = true;
        game.Run(0.5f);
        Assert.Equal(crushed, bench.IsDestroyed);
    }

    [Fact]
    public void A_pulse_darkens_a_billboard_for_a_while_and_takes_its_poster_for_good()
    {
        var board = Place(PropTemplates.Billboard);
        // The pulse lasts 1 s, so the power is checked at 0.9 s and again at 1.1 s.
        board.Require<CanBeEmp>().EmpReceived(1f);
        game.Run(0.9f);
        Assert.Equal(0f, board.poweredMaterial!.GetFloat("_Power"));
        game.Run(0.2f);
        Assert.Equal(1f, board.poweredMaterial.GetFloat("_Power"));
        Assert.True(board.ads[0].IsDestroyed);
    }

    /// <summary>
    /// The gaps are 9, 9 and 16 units, so the fire crosses the first two and stops before the last
    /// tree. In rain the first tree does catch fire but goes out before it turns into a trunk, and
    /// nothing is billed.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { true, true, true, false })]
    [InlineData(true, new[] { false, false, false, false })]
    public void Fire_burns_its_way_along_a_row_of_trees_as_far_as_a_gap_unless_it_rains(bool rain, bool[] burnt)
    {
        game.SetWeather(rain ? Climate.Rain : Climate.Fair);
        var trees = Array.ConvertAll([0f, 9f, 18f, 34f], x => Place(PropTemplates.Oak, x).objectProperties!);
        trees[0].TemperatureDamage(10.5f);
        Assert.True(trees[0].IsOnFire);

        game.Run(45f);
        Assert.Equal(burnt, trees.Select(tree => tree._objectType == ObjectProperties.ObjectType.TreeTrunk));
        Assert.DoesNotContain(trees, tree => tree.IsOnFire);
        Assert.Equal(!rain, bill.DamageCounter > 0);
    }

    [Fact]
    public void Lighting_or_putting_out_a_fire_costs_as_much_however_many_others_burn()
    {
        Assert.Equal(Toggling(burning: 1), Toggling(burning: 200));

        static long Toggling(int burning)
        {
            var fires = Enumerable.Range(0, burning).Select(_ =>
            {
                var flame = new SceneObject("Flame");
                return flame.Add(new Fire { particles = flame.Add(new ParticleSystem(new())) });
            }).ToList();
            // ToList has already built the fires, so their creation stays out of the measurement.
            // The 200 calls switch one fire off and on in turn while the others keep burning.
            return Allocation.Of(() => fires[0].Enabled = !fires[0].Enabled, calls: 200);
        }
    }

    /// <summary>
    /// Over 2 s a tilt of 10 degrees adds 0.02 to the starting 0.5, and rain takes 0.1 away. A
    /// level fountain in fair weather stays as it was.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 0.5f)]
    [InlineData(10f, false, 0.52f)]
    [InlineData(0f, true, 0.4f)]
    public void A_fountain_dries_when_tilted_and_fills_in_the_rain(float tilt, bool rain, float dryness)
    {
        game.SetWeather(rain ? Climate.Rain : Climate.Fair);
        var water = PropTemplates.Fountain.Create(Vector3.Zero, Quaternion.Euler(tilt, 77f, 0f)).objectProperties!;
        water.Scorch = 0.5f;
        game.Run(2f);
        Assert.Equal(dryness, water.Scorch, 0.002f);
    }

    BreakableObject Place(Template<BreakableObject> template, float x = 0f)
    {
        var prop = template.Create(new(x, 0f, 0f), Quaternion.Identity);
        // A few frames let the prop set itself up before the test touches it.
        game.Step(3);
        return prop;
    }

    static Body Weight(float mass, Vector3 at, Vector3 velocity)
    {
        var weight = new SceneObject("Weight");
        weight.Transform.Position = at;
        weight.Add(new BoxCollider { Size = new(1.6f, 1f, 2f) });
        // Without gravity the weight keeps its height and speed until it hits something.
        return weight.Add(new Body { Mass = mass, UseGravity = false, Velocity = velocity });
    }
}
