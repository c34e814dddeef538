/*
 * Gathers the breakable props of a built city, checks that physics has left them asleep, then
 * damages them directly through a damage component on a spawned effect. An ordinary run first
 * blasts a street and sets a grove alight, and both steps share the one list of props gathered at
 * the start. The measured barrage of ten blasts follows in both modes, so a benchmark meets a city
 * still whole. The debris count comes last, as it needs the wreckage of the barrage.
 */
using Kestrune.Content.VisualEffects;
using Kestrune.Weapons.Damage;
using Kestrune.Weapons.Environment;
using Kestrune.World;

namespace Kestrune.Lab.Scenarios;

/// <summary>Blasts the street furniture and the trees of the default city, without any weapon.</summary>
sealed class PropsScenario : Scenario
{
    const float GroveRadius = 16f;

    static readonly Vector3 street = new(-60f, 0f, -8f);

    public override string Summary => "A blast in a street and a fire in the park; as a benchmark, ten huge blasts that fill the view.";

    public override void Play(LabDriver game)
    {
        game.EnterBuiltCity();
        game.Run(1f);
        var props = SceneLoader.Roots.SelectMany(root => root.SceneObject.GetAllInChildren<BreakableObject>()).ToList();
        game.Check(props.Count >= 600, $"{props.Count} props stand in the city");
        var awake = props.Where(prop => !prop.Require<Body>().IsSleeping).Select(prop => $"{prop.SceneObject.Name} at {prop.Transform.Position:0}");
        game.Check(!awake.Any(), $"all of them are asleep {string.Join(", ", awake)}");
        if (!game.IsBenchmark)
        {
            BlastStreet(game, props);
            BurnPark(game, props);
        }

        game.View(default, zoom: 90f);
        game.Measure(() => Barrage(game));
        game.CheckBetween(LiveDebris.Count, 1, LiveDebris.Limit + LiveDebris.LitterLimit, "pieces of debris left");
    }

    static void BlastStreet(LabDriver game, List<BreakableObject> props)
    {
        game.View(street, zoom: 55f, yaw: 20f);
        game.Run(2f);
        game.Shot("street");
        Detonate(Effects.BlastLarge, street, radius: 26f, force: 90f);
        // These are waits between shots, not times since the blast: the shots fall 0.3, 0.9, 2.3
        // and 6.3 seconds after it.
        foreach (var seconds in (float[])[0.3f, 0.6f, 1.4f, 4f])
        {
            game.Run(seconds);
            game.Shot("street-blast");
        }

        game.Check(props.Any(prop => prop.IsDestroyed), "the nearest props are smashed");
        game.Check(props.Any(prop => prop is { IsDestroyed: false, CanBeEmp: false }), "others are torn loose");
    }

    static void BurnPark(LabDriver game, List<BreakableObject> props)
    {
        // The list dates from before the street blast, so props destroyed since must be passed
        // over before their tags are read.
        var trees = props.Where(prop => prop.Exists() && prop.SceneObject.Tag == Tags.Tree).Select(tree => tree.objectProperties!).ToList();
        // Each tree counts itself and its neighbours within 16 units, and the highest count wins.
        // With no tree left there is no first one, and the next line fails.
        var first = trees.MaxBy(tree => trees.Count(other => Vector3.Distance(tree.Transform.Position, other.Transform.Position) < GroveRadius))!;
        game.View(first.Transform.Position, zoom: 55f);
        // Taken before the fire is lit, without trees already burning, so those cannot pass for
        // spread. The first tree is at distance 0 and counts too: three alight can mean two caught
        // from it.
        var grove = trees.FindAll(tree => !tree.IsOnFire && Vector3.Distance(tree.Transform.Position, first.Transform.Position) < GroveRadius);
        first.TemperatureDamage(11f);
        game.Run(11f);
        game.Shot("park-fire");
        game.CheckBetween(grove.Count(tree => tree.IsOnFire), 3, grove.Count, "trees of the thickest grove alight from one");
    }

    static void Barrage(LabDriver game)
    {
        var most = 0;
        for (var blast = 0; blast < 10; blast++)
        {
            // Each blast turns 137 degrees further and lands 8 units further out: the first at the
            // centre, the second 8 units away, the tenth 72 units away at 1233, that is 153,
            // degrees.
            Detonate(Effects.BlastHuge, Quaternion.Yaw(blast * 137f) * new Vector3(blast * 8f, 0f, 0f), radius: 40f, force: 200f);
            game.Run(0.4f);
            // Sampled once after each 0.4 seconds, so a peak between two samples goes unseen.
            most = Math.Max(most, ParticleWorld.ParticleCount);
        }

        game.Report("mostParticles", most);
        if (!game.IsBenchmark)
            game.Shot("barrage");
    }

    static void Detonate(Template effect, Vector3 place, float radius, float force)
    {
        var blast = effect.CreateObject(place, Quaternion.Identity);
        blast.Add<DamageBase>().DamageObjects(radius, force, temperature: 20f, place);
    }
}
