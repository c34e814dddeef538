/*
 * Turns a PropKind into a template for the standing prop and, where pieces are left to fall, one
 * for its debris. Prop makes the debris template first, because the breakable component holds it
 * as the object to put in its place. Breakage chooses effects and sounds by material, and AddPiece
 * gives every loose piece its own body, collider and renderer. Both kinds of object fall back on
 * AddBoxRound for a collider. The kind's own fittings run last, on a prop that is otherwise
 * complete.
 */
using Kestrune.Content.Audio;
using Kestrune.Content.Modelling;
using Kestrune.Content.Props.Models;
using Kestrune.Content.VisualEffects;
using Kestrune.Services.Adverts;
using Kestrune.Weapons.Damage;
using Kestrune.Weapons.Environment;
using Kestrune.World;
using static Kestrune.Weapons.Environment.ObjectProperties;

namespace Kestrune.Content.Props;

/// <summary>Puts together the templates of a prop and of its debris. A standing prop sleeps and takes no steps.</summary>
public static class PropAssembly
{
    /// <summary>
    /// The smallest collider extent on any axis; see AddBoxRound.
    /// </summary>
    const float FastestFlight = 45f, ThinnestPiece = 0.2f;

    /// <summary>A blast that would take this share of a prop's health tears it loose.</summary>
    const float LooseningShare = 0.15f;

    public static Template<BreakableObject> Prop(PropKind kind)
    {
        // What is worked out before the lambda is captured by it, so all props built from one
        // template share this data, the colours and the debris template.
        var data = new EnvironmentData { Health = kind.Health, MinValue = kind.Cost.Min, MaxValue = kind.Cost.Max, alternateTexts = kind.News };
        var debris = Debris(kind);
        var colours = Array.ConvertAll(kind.Colours, rgb => Colour.Hex(rgb));
        var (loosened, looseningSound, smashed, smashingSound) = Breakage(kind.Material);
        return new(kind.Model.Name, root =>
        {
            root.Layer = LayerData.BreakableObjectLayer;
            var renderer = kind.Model.Whole.AddTo(root, kind.Model.Material);
            root.Add(new ObjectCustomColour { meshRenderers = [renderer], customColours = colours });
            root.Add(new Body { Mass = kind.Mass, Drag = 0.1f, AngularDrag = 0.6f, MaxSpeed = FastestFlight });
            // Without boxes of its own a kind gets one round the whole model; otherwise only the
            // listed boxes are added, which can leave gaps to pass through.
            if (kind.Solid.Length == 0)
                AddBoxRound(root, kind.Model.Whole);
            foreach (var (centre, size) in kind.Solid)
                root.Add(new BoxCollider { Centre = centre, Size = size });
            if (kind.Powered)
                root.Add(new CanBeEmp { _visualEffect = Effects.PulseSparks });

            // The properties component is added while this initialiser is evaluated, so it is on
            // the object before the breakable one. A health of 200 gives an explosiveBreakForce of
            // 30. The remainder of the object's id picks one clip from each set, so props of one
            // kind can sound different; the sets must not be empty.
            var prop = root.Add(new BreakableObject
            {
                environmentData = data,
                objectProperties = root.Add(new ObjectProperties { _objectType = kind.Material, _meshRenderers = [renderer] }),
                poweredMaterial = kind.Powered ? renderer : null,
                fixedJointForce = kind.Footing,
                explosiveBreakForce = kind.Health * LooseningShare,
                jointBreakEffect = loosened,
                jointBreakSound = looseningSound[root.Id % looseningSound.Length],
                destroyEffect = smashed,
                destroySound = smashingSound[root.Id % smashingSound.Length],
                destroyObject = debris,
            });
            kind.Fittings?.Invoke(prop);
            return prop;
        });
    }

    /// <summary>Hangs a blank panel on a prop, facing +z when the yaw is 0, for the adverts of the city to fill with a poster.</summary>
    public static void AddPoster(this BreakableObject prop, Vector3 centre, Vector2 size, float yaw = 0f)
    {
        var poster = prop.SceneObject.AddChild("Poster", centre, Quaternion.Yaw(yaw));
        // The panel is a unit square, so its scale is simply the wanted width and height.
        poster.Transform.LocalScale = new(size, 1f);
        Posters.Panel.AddTo(poster, Posters.Blank).CastsShadows = false;
        // The poster is then appended to the ads that the prop already has, so this can be called
        // several times for one prop.
        poster.Add<InSceneAdObjectController>();
        (prop.ads, prop.displaysAds) = ([.. prop.ads, poster], true);
    }

    /// <summary>
    /// The first pair is for a prop torn from its footing, the second for one that is destroyed.
    /// Materials not named here count as metal.
    /// </summary>
    static (Template Loosened, AudioClip[] Loosening, Template Smashed, AudioClip[] Smashing) Breakage(ObjectType material) => material switch
    {
        ObjectType.Tree => (Effects.DustPuff, Sounds.TrunkHeavy, PropEffects.LeafBurst, Sounds.TreeHeavy),
        ObjectType.WoodenObject => (Effects.DustPuff, Sounds.WoodLight, PropEffects.WoodBurst, Sounds.WoodHeavy),
        ObjectType.StoneObject or ObjectType.Fountain => (Effects.DustPuff, Sounds.StoneLight, PropEffects.StoneBurst, Sounds.StoneHeavy),
        ObjectType.PlasticObject => (Effects.DustPuff, Sounds.PlasticLight, PropEffects.LitterBurst, Sounds.PlasticHeavy),
        ObjectType.GlassObject => (Effects.SparkBurst, Sounds.GlassSmall, PropEffects.GlassBurst, Sounds.GlassLarge),
        ObjectType.MetalPole => (Effects.SparkBurst, Sounds.PoleHeavy, PropEffects.MetalBurst, Sounds.MetalHeavy),
        _ => (Effects.SparkBurst, Sounds.MetalLight, PropEffects.MetalBurst, Sounds.MetalHeavy),
    };

    static Template<DestroyObject>? Debris(PropKind kind)
    {
        // Foliage goes up in leaves, and only a trunk is left.
        var pieces = kind.Material == ObjectType.Tree ? kind.Model.Pieces[..^1] : kind.Model.Pieces;
        // A tree made of foliage alone would leave nothing, and the prop then gets no debris
        // object. The code below needs at least one piece, since it reads renderers[0].
        if (pieces.Length == 0)
            return null;
        return new($"{kind.Model.Name} debris", root =>
        {
            root.Layer = LayerData.BreakableObjectLayer;
            var renderers = Array.ConvertAll(pieces, piece => AddPiece(root, piece, kind));
            root.Add(new ObjectCustomColour { meshRenderers = renderers });
            root.Add(new DestroyOnBecomeInVisible { _objectToDestroy = root, _renderer = renderers[0] });
            root.Add(new LiveDebris { IsLitter = true });
            // The bodies come from the renderers' own objects, so AddPiece must put both on the
            // same child.
            return root.Add(new DestroyObject { bodies = Array.ConvertAll(renderers, renderer => renderer.Require<Body>()) });
        });
    }

    static MeshRenderer AddPiece(SceneObject root, Model model, PropKind kind)
    {
        // The child stays at the root's origin because each piece's mesh already holds its place
        // in the whole.
        var piece = root.AddChild("Piece");
        // A quarter of the mass whatever the number of pieces: a billboard of mass 40 falls as
        // three pieces of 10.
        piece.Add(new Body { Mass = kind.Mass / 4f, Drag = 0.15f, AngularDrag = 0.8f, MaxSpeed = FastestFlight });
        AddBoxRound(piece, model);
        var renderer = model.AddTo(piece, kind.Model.Material);
        renderer.SetFloat("_Power", 0f);
        if (kind.Material == ObjectType.Fountain)
            renderer.SetFloat(BurnedIntensity, 1f);
        return renderer;
    }

    /// <summary>
    /// A flat sign has no depth, so bounds of 1 by 1 by 0 get a box of 1 by 1 by 0.2 that can still
    /// collide.
    /// </summary>
    static void AddBoxRound(SceneObject target, Model model) =>
        target.Add(new BoxCollider { Centre = model.Mesh.Bounds.Centre, Size = Vector3.Max(model.Mesh.Bounds.Size, new(ThinnestPiece)) });
}
