/*
 * Builds the scene objects for mines, presents, barrels and remote charges, and for blasts that
 * need no object to wait in. Each builder sets the layer, model and collider, adds a Body where
 * the thing can move, and returns the weapon's component. Dress does the common part for those
 * with a box collider; Drum does its own because barrels collide as a mesh. ExplosiveWeapons pairs
 * the templates with their numbers, sounds and effects.
 */
using Kestrune.Content.Modelling;
using Kestrune.Weapons.Charges;
using Kestrune.Weapons.Environment;
using static Kestrune.Weapons.Environment.ObjectProperties;

namespace Kestrune.Content.Weapons.Explosives;

/// <summary>The weapons that are put down and wait.</summary>
public static class ChargeTemplates
{
    /// <summary>
    /// Uses the property keys that Present itself declares, so the component and this material
    /// speak of the same two colours.
    /// </summary>
    static readonly Material wrapping = new(new("Present", ShaderValue.Colour(Present.BoxColour),
        ShaderValue.Colour(Present.RibbonColour)));

    /// <summary>
    /// Six papers and three ribbons make 18 possible pairs. They are kept as plain numbers and
    /// turned into colours when a present is built.
    /// </summary>
    static readonly uint[] papers = [0xE0393E, 0x2E9E5B, 0x2F7FE0, 0x9B51D6, 0xFF7FB0, 0x19B8B0], ribbons = [0xFFD447, 0xFFFFFF, 0xFFE9B0];

    public static readonly Template<Mine> LandMine = new("Mine", root =>
    {
        // The solid box is what rests on the ground. The trigger below has radius 1.8, beyond even
        // the corners of the box at about 1.56, so something can set it off without touching the
        // casing.
        Dress(root, ExplosiveModels.Mine, new(0f, 0.22f, 0f), new(2.2f, 0.44f, 2.2f));
        root.Add(new SphereCollider { Radius = 1.8f, IsTrigger = true });
        root.AddChild("Lamp", new(0f, 0.6f, 0f)).Add(new ParticleSystem(ExplosiveEffects.Blinker));
        return root.Add(new Mine { rb = root.Add(new Body { Mass = 40f, AngularDrag = 1f }) });
    });

    public static readonly Template<Present> GiftBox = new("Present", root =>
    {
        // Comes to 2.4 by 2.112 by 2.4. Raising the centre by half the height puts the underside
        // at zero, level with the model's base; the bows stand above the collider.
        var size = ExplosiveModels.PresentSize * new Vector3(1f, 0.88f, 1f);
        Dress(root, ExplosiveModels.Present, new(0f, size.Y / 2f, 0f), size, wrapping);
        return root.Add(new Present
        {
            rb = root.Add(new Body { Mass = 20f, Drag = 0.2f }),
            objectProperties = root.Add(new ObjectProperties { _objectType = ObjectType.PlasticObject }),
            presentColours = Array.ConvertAll(papers, rgb => Colour.Hex(rgb)),
            ribbonColours = Array.ConvertAll(ribbons, rgb => Colour.Hex(rgb)),
        });
    });

    /// <summary>
    /// Reads ExplosiveWeapons.Present inside the builder on purpose. ExplosiveWeapons reads this
    /// class while its own fields are being set, so a direct read here would find null whenever
    /// that class was touched first.
    /// </summary>
    public static readonly Template<SpawnPresents> WinterPresents = new("Winter presents", root =>
        root.Add(new SpawnPresents { present = ExplosiveWeapons.Present, presentsToSpawn = new(30, 60) }));

    public static Template<Barrel> Drum(Model model, ObjectType material = ObjectType.Barrel) => new("Barrel", root =>
    {
        root.Layer = LayerData.WeaponLayer;
        model.AddTo(root);
        // Every drum shares this one hull, whatever model it shows. The powder keg bulges to 1.08,
        // so its belly stands a little outside the 0.95 that it collides with.
        root.Add(new MeshCollider { Mesh = ExplosiveModels.BarrelHull.Mesh });
        return root.Add(new Barrel
        {
            rb = root.Add(new Body { Mass = 80f, AngularDrag = 0.4f }),
            objectProperties = root.Add(new ObjectProperties { _objectType = material }),
            barrelFire = ExplosiveEffects.BarrelFire,
        });
    });

    public static Template<C4> Sticky(Model model) => new("Remote charge", root =>
    {
        // The side at z = 0 faces the wall and the charge builds out along +z. The box spans 0.1
        // to 0.6, and the lamp sits at 0.8, just clear of the detonator's face.
        Dress(root, model, new(0f, 0f, 0.35f), new(2f, 1.4f, 0.5f));
        root.AddChild("Lamp", new(0f, 0f, 0.8f)).Add(new ParticleSystem(ExplosiveEffects.Blinker));

        // Nothing holds it to a wall, so it has no weight and is slow to drift.
        return root.Add(new C4 { rb = root.Add(new Body { UseGravity = false, Drag = 8f, AngularDrag = 8f }) });
    });

    /// <summary>
    /// Has no model, body or collider: the object exists only to hand the blast template to
    /// SpawnBlast. Its name is taken from the blast, so two of these can be told apart.
    /// </summary>
    public static Template<SpawnBlast> Instant(Template blast) =>
        new($"{blast.Name} spawner", root => root.Add(new SpawnBlast { blastEffect = blast }));

    /// <summary>
    /// The centre is measured from the root, so a thing that stands on the ground needs a centre at
    /// half its height.
    /// </summary>
    static void Dress(SceneObject root, Model model, Vector3 centre, Vector3 size, Material? material = null)
    {
        root.Layer = LayerData.WeaponLayer;
        model.AddTo(root, material);
        root.Add(new BoxCollider { Centre = centre, Size = size });
    }
}
