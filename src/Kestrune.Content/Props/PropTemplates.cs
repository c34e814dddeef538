/*
 * Builds the templates from which street furniture and trees are made. Each field describes its
 * prop in a PropKind and passes that to PropAssembly.Prop, directly or through Sign or Tree, which
 * fill in what their families share. What the PropKind's data cannot express goes into Fittings, a
 * callback that receives the BreakableObject and changes it. Static fields initialise in textual
 * order, so Trees has to stay below the templates that it lists, or it would hold nulls.
 */
using Kestrune.Content.Audio;
using Kestrune.Content.Props.Models;
using Kestrune.Content.VisualEffects;
using Kestrune.Weapons.Environment;
using static Kestrune.Content.Props.PropAssembly;
using static Kestrune.Content.Props.PropKind;
using static Kestrune.Weapons.Environment.ObjectProperties;

namespace Kestrune.Content.Props;

/// <summary>The city's street furniture and trees. Each stands on its origin and faces +z.</summary>
public static class PropTemplates
{
    /// <summary>
    /// No kind here sets Footing, so mass also decides how firmly a prop stands: this lamp's 160 kg
    /// give 160 * 250 = 40000, a picket fence's 35 kg only 8750.
    /// </summary>
    public static readonly Template<BreakableObject> StreetLamp = Prop(new(PoleModels.StreetLamp, ObjectType.MetalPole, 45, 160f, (2500, 4000))
    {
        Solid = Pole(0.34f, 7f),
        Powered = true,
        News = PropNews.Lamp,
    });

    public static readonly Template<BreakableObject> ParkLamp = Prop(new(PoleModels.ParkLamp, ObjectType.MetalPole, 35, 110f, (1200, 2000))
    {
        Solid = Pole(0.34f, 4.4f),
        Powered = true,
        News = PropNews.Lamp,
    });

    public static readonly Template<BreakableObject> StopSign = Sign(PoleModels.StopSign);
    public static readonly Template<BreakableObject> SpeedSign = Sign(PoleModels.SpeedSign);
    public static readonly Template<BreakableObject> ParkingSign = Sign(PoleModels.ParkingSign);

    /// <summary>
    /// The kind is declared with the first model, and the fitting then swaps in the mesh of a
    /// random one. Only the mesh changes: solid, health and cost stay those that Sign gives, so
    /// every model in the array must suit the same pole.
    /// </summary>
    public static readonly Template<BreakableObject> StreetNameSign =
        Sign(PoleModels.StreetNameSigns[0], prop => prop.Require<MeshRenderer>().Mesh = Rng.Pick(PoleModels.StreetNameSigns).Whole.Mesh);

    /// <summary>
    /// The second box is the board, held out in front of the pole: it spans 1.0 to 1.2 in z and
    /// about 3.4 to 4.7 in height, so the space beneath it stays open.
    /// </summary>
    public static readonly Template<BreakableObject> BasketballHoop =
        Prop(new(PoleModels.BasketballHoop, ObjectType.MetalPole, 40, 150f, (900, 1600))
        {
            Solid = [.. Pole(0.42f, 3.8f), (new(0f, 4.05f, 1.1f), new(2.1f, 1.35f, 0.2f))],
        });

    /// <summary>
    /// Two legs reach up to 5, and the board's box runs from 7.4 - 2.45 = 4.95 to 9.85, so they
    /// overlap slightly and leave no gap. Between the legs the way is open.
    /// </summary>
    public static readonly Template<BreakableObject> Billboard =
        Prop(new(PoleModels.Billboard, ObjectType.MetalObject, 110, 1200f, (18000, 32000))
        {
            Solid = [(new(-3f, 2.5f, -0.35f), new(0.6f, 5f, 0.6f)), (new(3f, 2.5f, -0.35f), new(0.6f, 5f, 0.6f)),
                (new(0f, 7.4f, 0f), new(10f, 4.9f, 0.5f))],
            Powered = true,
            News = PropNews.Billboard,
            Fittings = prop =>
            {
                // Qualified, because plain Billboard means the template field in this class.
                prop.SceneObject.Add<World.Billboard>();
                // The board's box ends at z = 0.25, so the poster lies almost level with its
                // front. At 9.5 by 4.4 on a face of 10 by 4.9, it leaves a border of 0.25 all
                // round.
                prop.AddPoster(new(0f, 7.4f, 0.24f), new(9.5f, 4.4f));
            },
        });

    public static readonly Template<BreakableObject> BusShelter =
        Prop(new(FurnitureModels.BusShelter, ObjectType.GlassObject, 30, 320f, (8000, 14000))
        {
            Solid = [(new(0f, 1.55f, 0f), new(4.9f, 3.1f, 1.8f))],
            Colours = [0x2C6FBB],
            Powered = true,
            News = PropNews.BusShelter,
            Fittings = prop =>
            {
                prop.busStop = true;
                // The two posters share the shelter's +x end, 0.28 apart and turned opposite ways.
                // This one, at 2.49, lies just beyond the solid, which ends at 4.9 / 2 = 2.45; the
                // other lies within it.
                prop.AddPoster(new(2.49f, 1.55f, 0f), new(1.25f, 1.9f), yaw: 90f);
                prop.AddPoster(new(2.21f, 1.55f, 0f), new(1.25f, 1.9f), yaw: -90f);
            },
        });

    /// <summary>
    /// Two boxes, a low one 5 wide and a narrow one 3 high, follow the stepped outline; a single
    /// box round the model would also block the air above the rim.
    /// </summary>
    public static readonly Template<BreakableObject> Fountain =
        Prop(new(FurnitureModels.Fountain, ObjectType.Fountain, 130, 3000f, (25000, 40000))
        {
            Solid = [.. Pole(5f, 0.75f), .. Pole(1.2f, 3f)],
            Colours = [0xCFC8BA],
            News = PropNews.Fountain,
            Fittings = prop =>
            {
                var jets = prop.SceneObject.AddChild("Jets");
                // The particles must be added before the Fountain component is made, because its
                // list of jets is collected from this child's hierarchy at that moment.
                jets.AddParticles(PropEffects.FountainJets);
                prop.SceneObject.Add(new Kestrune.Weapons.Environment.Fountain
                {
                    objectProperties = prop.objectProperties!,
                    jets = [.. jets.GetAllInChildren<ParticleSystem>()]
                });
                BurstsMain(prop);
            },
        });

    public static readonly Template<BreakableObject> Hydrant = Prop(new(FurnitureModels.Hydrant, ObjectType.MetalObject, 45, 140f, (1500, 2500))
    {
        Colours = [0xD43A2F],
        News = PropNews.Hydrant,
        Fittings = BurstsMain,
    });

    public static readonly Template<BreakableObject> Bench =
        Prop(new(FurnitureModels.Bench, ObjectType.WoodenObject, 14, 70f, (400, 900)) { Colours = [0xB9803F], News = PropNews.Bench });

    public static readonly Template<BreakableObject> Bin =
        Prop(new(FurnitureModels.Bin, ObjectType.PlasticObject, 16, 40f, (80, 200)) { Colours = [0x2F7D4F], News = PropNews.Bin });

    /// <summary>
    /// Shares the bin's news, as PropNews has no entry for skips.
    /// </summary>
    public static readonly Template<BreakableObject> Skip =
        Prop(new(FurnitureModels.Skip, ObjectType.PlasticObject, 45, 260f, (500, 1100))
        {
            Colours = [0x2F7D4F, 0x2D65B0, 0xB4452F],
            News = PropNews.Bin
        });

    /// <summary>
    /// With nothing set beyond the required values, it gets the default colour, no news, and one
    /// box round the whole model.
    /// </summary>
    public static readonly Template<BreakableObject> Bollard = Prop(new(FurnitureModels.Bollard, ObjectType.MetalPole, 40, 120f, (150, 300)));

    public static readonly Template<BreakableObject> PostBox =
        Prop(new(FurnitureModels.PostBox, ObjectType.PlasticObject, 25, 90f, (600, 1200)) { Colours = [0xF4C234] });

    public static readonly Template<BreakableObject> Planter =
        Prop(new(FurnitureModels.Planter, ObjectType.StoneObject, 24, 350f, (300, 700)) { Colours = [0xF0558B, 0xFFD23E, 0xF5F0FF, 0xF2683C] });

    /// <summary>
    /// The lower box ends at 0.9 and the upper one spans 2.5 to 2.9, so whatever passes between
    /// those heights touches neither.
    /// </summary>
    public static readonly Template<BreakableObject> Parasol = Prop(new(FurnitureModels.Parasol, ObjectType.WoodenObject, 12, 50f, (200, 450))
    {
        Solid = [.. Pole(1.8f, 0.9f), (new(0f, 2.7f, 0f), new(2.4f, 0.4f, 2.4f))],
        Colours = [0xE0483C, 0x2D8FD5, 0xF4B52E, 0x2FA36B],
    });

    public static readonly Template<BreakableObject> Pallets =
        Prop(new(FurnitureModels.Pallets, ObjectType.WoodenObject, 10, 90f, (300, 1500)) { Colours = [0xCFA56B] });

    public static readonly Template<BreakableObject> ShippingContainer =
        Prop(new(FurnitureModels.ShippingContainer, ObjectType.MetalObject, 240, 2400f, (6000, 20000))
        {
            Colours = [0xC2452F, 0x2D6CB5, 0xE39A2B, 0x3A8F6B, 0xD9DCDD],
        });

    public static readonly Template<BreakableObject> IronFence = Prop(new(FenceModels.Iron, ObjectType.Fence, 26, 100f, (350, 700)));

    public static readonly Template<BreakableObject> PicketFence =
        Prop(new(FenceModels.Picket, ObjectType.WoodenObject, 7, 35f, (100, 250)) { Colours = [0xF1EFE8] });

    /// <summary>
    /// Takes the tree material but does not go through Tree, so it lacks the tree tag, and sets its
    /// own fire and burst effects here. The fitting relies on objectProperties being present
    /// already.
    /// </summary>
    public static readonly Template<BreakableObject> Hedge = Prop(new(FenceModels.Hedge, ObjectType.Tree, 12, 90f, (150, 350))
    {
        Colours = [0x4C9440],
        Fittings = prop => (prop.objectProperties!._fireEffect, prop.destroyEffect) = (PropEffects.HedgeFire, PropEffects.HedgeBurst),
    });

    public static readonly Template<BreakableObject> Oak = Tree(TreeModels.Oak, 3.6f, 7.6f, [0x5FA83E, 0x6DB544, 0x4F9B3F, 0x7DB63F]);
    /// <summary>
    /// The same model and size as the oak; only the leaf colours differ.
    /// </summary>
    public static readonly Template<BreakableObject> Maple = Tree(TreeModels.Oak, 3.6f, 7.6f, [0xE8902C, 0xD9612E, 0xE9B536]);
    public static readonly Template<BreakableObject> Birch = Tree(TreeModels.Birch, 2.4f, 7.8f, [0x9CC94B, 0xB2D04F, 0x86C04A]);
    public static readonly Template<BreakableObject> Poplar = Tree(TreeModels.Poplar, 2.1f, 9.4f, [0x4E9A45, 0x63A845]);
    public static readonly Template<BreakableObject> Cherry = Tree(TreeModels.Cherry, 3.2f, 5.4f, [0xFFB3CD, 0xFFC9DA, 0xF79AC0]);
    public static readonly Template<BreakableObject> Pine = Tree(TreeModels.Pine, 2.4f, 7.4f, [0x2F7F4F, 0x388A52, 0x2B7352]);
    /// <summary>
    /// The only lit tree, and absent from Trees, so a draw from that mix never yields it.
    /// </summary>
    public static readonly Template<BreakableObject> DecemberTree = Tree(TreeModels.December, 2.4f, 7.4f, [0x2F8A4F, 0x3A9455], lit: true);

    /// <summary>A mix to draw from evenly, so the common kinds stand in it more than once.</summary>
    public static readonly Template[] Trees = [Oak, Oak, Oak, Maple, Birch, Birch, Poplar, Cherry, Pine, Pine];

    static Template<BreakableObject> Sign(PropModel model, Action<BreakableObject>? fittings = null) =>
        Prop(new(model, ObjectType.MetalPole, 28, 70f, (200, 450)) { Solid = Pole(0.24f, 3.3f), News = PropNews.Sign, Fittings = fittings });

    /// <summary>
    /// Height must exceed 4, because the crown's box runs from 4 up to the top. For an oak of 7.6
    /// it is 3.6 tall and centred at 5.8, while the trunk's box reaches 6.6, well into the crown. A
    /// height of 4 or less would give the crown a zero or negative size.
    /// </summary>
    static Template<BreakableObject> Tree(PropModel model, float crownWidth, float height, uint[] leaves, bool lit = false) =>
        Prop(new(model, ObjectType.Tree, 120, 800f, (1500, 4500))
        {
            // The crown's box starts above the roofs of lorries, so that only the trunk stands in their way.
            Solid = [.. Pole(0.7f, height - 1f), (new(0f, (height + 4f) / 2f, 0f), new(crownWidth, height - 4f, crownWidth))],
            Colours = leaves,
            Powered = lit,
            News = PropNews.Tree,
            Fittings = prop =>
            {
                prop.SceneObject.Tag = Tags.Tree;
                // Two fifths of the way up, about 3 for an oak of 7.6: below the crown's box,
                // though the crown is much the wider part.
                prop.centreOfGravity = new(0f, height * 0.4f, 0f);
                prop.objectProperties!._fireEffect = PropEffects.TreeFire;
            },
        });

    /// <summary>
    /// Hydrant passes this as its whole Fittings, while Fountain calls it after adding its jets; a
    /// change here affects both.
    /// </summary>
    static void BurstsMain(BreakableObject prop) => (prop.jointBreakEffect, prop.jointBreakSound) = (Effects.WaterJet, Sounds.WaterBurst);
}
