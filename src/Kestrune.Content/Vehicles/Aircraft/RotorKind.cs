/*
 * Describes a rotor and builds it on an aircraft. The blade and disc models have a radius of about
 * 1 and are shared; AddTo scales them on a child object, and puts the collider, sparks and
 * HelicopterRotor on the unscaled parent. The caller keeps the returned rotor in its engine.
 */
using Kestrune.Content.Audio;
using Kestrune.Content.Modelling;
using Kestrune.Content.Vehicles.Models;
using Kestrune.Content.VisualEffects;
using Kestrune.Vehicles.Parts;
using static Kestrune.Content.VisualEffects.Substances;

namespace Kestrune.Content.Vehicles.Aircraft;

/// <summary>Where a rotor sits on its aircraft, and how large and tough it is. It turns about the axis that it faces along.</summary>
public sealed record RotorKind(Vector3 Hub, Vector3 Facing, float Radius, Model Blades, float Health)
{
    public static readonly Model TwoBlades = BladesOf(2), FourBlades = BladesOf(4), Fan = BladesOf(6, chord: 0.3f);

    /// <summary>
    /// Slightly wider than the blades, whose tips end at 1, so the blur covers them.
    /// </summary>
    static readonly Model Disc = new("Rotor disc", m => m.Sheet(Colour.White, Outline.Circle(1.03f, 20).AtY(0f)));

    static readonly Material Blur = new(new Shader("RotorBlur", ShaderValue.Float(HelicopterRotor.Fade, 1f))) { Blend = BlendMode.Transparent };

    /// <summary>
    /// One burst for all rotors, so its size does not follow Radius.
    /// </summary>
    static readonly Template<ParticleSystem> Shatter = Effects.Blast("Rotor shatter", 1.4f,
        Splinters with { Burst = 9, Shape = EmitterShape.Ring(1f, (0f, 25f)), Speed = (10f, 24f), Size = (1.2f, 2.6f), Colour = Soot });

    public HelicopterRotor AddTo(SceneObject aircraft)
    {
        // Turns local up onto Facing. Everything beneath can then be built lying flat, and spin
        // about its own up axis, whichever way the rotor faces.
        var rotor = aircraft.AddChild("Rotor", Hub, Quaternion.FromTo(Vector3.Up, Facing));
        rotor.Layer = LayerData.VehicleLayer;
        var blades = rotor.AddChild("Blades");
        blades.Transform.LocalScale = new(Radius);
        Blades.AddTo(blades);
        var blur = Disc.AddTo(blades.AddChild("Blur"), Blur);
        blur.CastsShadows = false;
        // The collider sits outside the scaled child, so it multiplies by Radius itself. For a
        // radius of 4.8 the square is 8.16 across, against 9.6 for the blades.
        return rotor.Add(new HelicopterRotor
        {
            blades = blades,
            bladeBlur = blur,
            blurCollider = rotor.Add(new BoxCollider { Size = new(Radius * 1.7f, 0.15f, Radius * 1.7f) }),
            _maxHealth = Health,
            _rotateAxis = Vector3.Up,

            // Far slower than life, or the blades would seem to stand still or turn backwards from frame to frame.
            _rotateSpeed = 1050f,
            collisionSparks = rotor.AddChild("Sparks").AddParticles([Sparks with { Burst = 30, Shape = EmitterShape.Sphere(0.2f), Speed = (5f, 15f) }], false),
            _smokeEffect = Effects.EngineSmoke,
            _destroyEffect = Shatter,
            bladeCollide = Sounds.RotorStrikeLoop,
            _destroySound = Sounds.BlastSmall,
        });
    }

    /// <summary>Of radius 1.</summary>
    static Model BladesOf(int count, float chord = 0.075f) => new("Rotor blades", m =>
    {
        m.Cylinder(new(0f, -0.025f, 0f), new(0f, 0.03f, 0f), chord * 0.8f, VehicleCoats.Chrome, sides: 6);
        m.Around(count, _ =>
        {
            // Runs from 0.03 to 0.89 along the blade, and the yellow tip carries on from there to
            // exactly 1. Keep that end at 1, or Radius no longer gives the rotor's true reach.
            m.Box(new(0f, 0f, 0.46f), new(chord, 0.014f, 0.86f), VehicleCoats.Trim);
            m.Box(new(0f, 0f, 0.945f), new(chord, 0.014f, 0.11f), Colour.Hex(0xF5C02E));
        });
    });
}
