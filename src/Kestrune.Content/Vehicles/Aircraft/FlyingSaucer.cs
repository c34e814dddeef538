/*
 * Builds the flying saucer that the player controls, with a charged beam for a weapon and a
 * tractor beam that lifts things. The definition's template runs Build, which makes the tractor
 * beam first, then an engine holding the lights, sounds and blasts, then the vehicle from that
 * engine, and last the weapon that needs the vehicle. The meshes and materials come from
 * SaucerModels. The three blasts are made once and shared by all saucers.
 */
using Kestrune.Content.Audio;
using Kestrune.Content.Interface;
using Kestrune.Content.Modelling;
using Kestrune.Content.VisualEffects;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Armament;
using Kestrune.Vehicles.Engine;
using Kestrune.Weapons;
using Kestrune.Weapons.Damage;
using static Kestrune.Content.VisualEffects.Substances;

namespace Kestrune.Content.Vehicles.Aircraft;

/// <summary>The saucer's entry in the weapon menu, and the fitting of its beams.</summary>
public static class FlyingSaucer
{
    /// <summary>
    /// Must stay above the impacts, whose rings take this colour as the fields are filled.
    /// </summary>
    static readonly Colour Energy = Colour.Hex(0x55FF9A);

    /// <summary>
    /// The radius drives the whole blast. A radius of 5 gives a fireball of 2.5 and a ring of size
    /// 15, while 15 gives 7.5 and 45.
    /// </summary>
    static readonly Template SmallImpact = Impact("Small beam blast", 5f), MediumImpact = Impact("Medium beam blast", 9f);
    static readonly Template LargeImpact = Impact("Large beam blast", 15f);

    /// <summary>
    /// Sets no paints, as Build puts SaucerModels.Plating on the body instead.
    /// </summary>
    static readonly VehicleKind Kind = new(SaucerModels.Saucer)
    {
        Mass = 12000f,
        HitPoints = 320f,
        Cost = 0,
        CameraDistance = 30f,
        IdleSound = Sounds.SaucerIdle,
        DriveSound = Sounds.SaucerDrive,
    };

    public static readonly WeaponSpawner Saucer = new("Flying saucer")
    {
        weaponType = WeaponType.CONTROLLABLE,
        category = WeaponSpawner.WeaponCategory.Controllable,
        spawnObj = new Template<Vehicle>("Flying saucer", Build),
        icon = Icons.Saucer,

        // The speed is multiplied by the step length: 22 units a second.
        weaponData = new() { Speed = 1100f, Radius = 30f, Intensity = 120f },
        newsEventAlternateTexts = new("SaucerNews") { Length = 3 },
        newsEventReactiveTexts = new("SaucerReaction") { Length = 4 },
    };

    /// <summary>
    /// The order matters: the engine takes the tractor object's collider, the vehicle takes the
    /// engine, and the weapon takes the vehicle and its body.
    /// </summary>
    static Vehicle Build(SceneObject root)
    {
        // Starts switched off, and so does the separate object that carries the beam's light. The
        // pull and the light therefore have to be switched together.
        var tractor = root.AddChild("Tractor beam", active: false);
        tractor.Layer = LayerData.IgnoreRaycast;
        // The hold point hangs from the root and not from the beam, so it stays active while the
        // beam is off.
        tractor.Add(new UFOTractorBeam { beamSource = root.AddChild("Hold", Vector3.Down * 7f).Transform, beamForce = 16f });
        // Each layer is shifted to its own bit before the bits are joined, since << binds more
        // tightly than |. The inward sparks of the charge move at 15 for 0.4, covering 6 of the
        // ring's radius of 7. The tractor's capsule is 55 high with its middle at -28.5, so it
        // runs from -1 to -56, close to the light's -0.9 to -55.
        var engine = new UFOEngine
        {
            YOffset = 19f,
            _mask = 1 << LayerData.DefaultLayer | 1 << LayerData.GroundLayer | 1 << LayerData.BreakableObjectLayer | 1 << LayerData.VehicleLayer,
            _line = root.Add(new LineRenderer(new() { Width = 0.22f, Colour = Energy.WithAlpha(0.8f), Glow = 1f })),
            _laserPos = root.AddChild("Aim").AddParticles(
                [ShockRing with { Looping = true, LocalSpace = true, Rate = 3f, Life = 0.8f, Size = 5f, Colour = Energy, Additive = 0f }], playOnEnable: false),
            _charge = root.AddChild("Charge", Vector3.Down * 1.6f).AddParticles(
            [
                Flash with { Looping = true, LocalSpace = true, Burst = 0, Rate = 18f, Size = (4f, 8f), Colour = Energy, Additive = 0.2f },
                Flash with
                {
                    Looping = true, LocalSpace = true, Burst = 0, Rate = 45f, Shape = EmitterShape.Ring(7f), Speed = -15f, Life = 0.4f, Size = (0.9f, 1.6f),
                    Colour = Energy, Additive = 0.1f,
                },
            ], playOnEnable: false),
            _ufoBeamRenderer = AddSeeThrough(root.AddChild("Beam"), SaucerModels.Beam, SaucerModels.BeamLight),
            _primaryShootData = new() { Intensity = 300f, Temperature = 40f },
            _impactBlastSmall = SmallImpact,
            _impactBlastMedium = MediumImpact,
            _impactBlastLarge = LargeImpact,
            _impactAudio = Sounds.BlastMedium,
            _chargeAudio = Sounds.BeamCharge,
            _shootSmall = Sounds.BeamShotSmall,
            _shootLarge = Sounds.BeamShotLarge,

            // A second's grace, during which its lights turn red.
            OverchargeIncrement = 2f,
            _beamCollider = tractor.Add(new CapsuleCollider
            {
                IsTrigger = true,
                Radius = 4.5f,
                Height = SaucerModels.TractorReach,
                Centre = Vector3.Down * (SaucerModels.TractorReach / 2f + 1f),
            }),
            _tractorBeamEffect = AddSeeThrough(root.AddChild("Tractor light", active: false), SaucerModels.TractorBeam, SaucerModels.TractorLight),
            _tractorBeamSound = Sounds.TractorBeamLoop,
        };
        var saucer = root.AddAircraft(Kind, engine);
        // With gravity on, the body would be pulled down all the time while the engine tries to
        // hold it in the air.
        saucer.Body.UseGravity = false;
        AddSeeThrough(root.AddChild("Dome"), SaucerModels.Dome, SaucerModels.DomeGlass);
        (saucer._meshRenderer.Material, saucer._destroyedEffect, saucer._destroyObjectWhenDestroyed) = (SaucerModels.Plating, Effects.BlastLarge, true);

        // From high above and aimed below it, so that the ground under the beam is in view.
        (engine._panAmount, engine._cameraOffset, engine._ufoBeamRenderer.Enabled) = (42f, Vector3.Down * 5f, false);
        engine.Weapon = root.Add(new UFOVehicleWeapon { Vehicle = saucer, rb = saucer.Body, vehicleBoundary = new(5.5f, 6f, 5.5f) });
        return saucer;
    }

    /// <summary>
    /// Shadows are turned off because a beam or a glass dome would otherwise throw the shadow of
    /// something solid. The renderer is returned for the engine to keep; the dome's is not needed.
    /// </summary>
    static MeshRenderer AddSeeThrough(SceneObject target, Model model, Material material)
    {
        var renderer = model.AddTo(target, material);
        renderer.CastsShadows = false;
        return renderer;
    }

    /// <summary>The beam itself hurts only what it touches; the wave in its blast does the rest.</summary>
    static Template Impact(string name, float radius) => EffectTemplate.Passing(name,
        [.. Recipes.Blast(radius * 0.5f), ShockRing with { Size = radius * 3f, Colour = Energy, Additive = 0f }],
        root =>
        {
            var wave = root.AddChild("Wave");
            wave.Layer = LayerData.IgnoreRaycast;
            // A trigger, so the wave touches things without shoving them as a solid ball would.
            // Its radius is not set here; the reach goes to the Shockwave instead.
            wave.Add(new SphereCollider { IsTrigger = true });
            // Strength grows with the radius from a base of 60: 5 gives 95, 9 gives 123 and 15
            // gives 165.
            wave.Add(new Shockwave { shockwaveRange = radius, shockwaveIntensity = 60f + radius * 7f });
        });
}
