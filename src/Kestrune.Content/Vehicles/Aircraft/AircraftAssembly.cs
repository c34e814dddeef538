using Kestrune.Content.Audio;
using Kestrune.Content.VisualEffects;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Engine;

namespace Kestrune.Content.Vehicles.Aircraft;

/// <summary>Puts what flies together on a template's root.</summary>
public static class AircraftAssembly
{
    /// <summary>How steeply the player's camera looks down, in degrees.</summary>
    public const float CameraPitch = 24f;

    extension(SceneObject root)
    {
        /// <summary>A vehicle with its lights on, seen from above and behind.</summary>
        public Vehicle AddAircraft(VehicleKind kind, AirBasedEngine engine)
        {
            var aircraft = root.AddVehicle(kind with { CentreOfMassHeight = 0f, HasPlate = false }, engine);
            (aircraft.showSecondJoystick, aircraft._destroyedEffect) = (true, Effects.BlastMedium);

            // A damaged aircraft keeps its own voice; the usual one is a failing piston engine.
            (engine._idleSmokingSound, engine._panAmount, engine._cameraOffset) = (kind.IdleSound, CameraPitch, Vector3.Up * 3.5f);
            engine.SetBodyValue(VehicleValues.LightIntensity, 1f);
            return aircraft;
        }

        /// <summary>Leans less than the engine would by itself, so that the ground ahead stays in view and the guns on it.</summary>
        public Vehicle AddHelicopter(VehicleKind kind, HelicopterEngine engine)
        {
            (engine._yawResponsiveness, engine._pitchResponsiveness) = (13f, 18f);
            (engine._spinFerocity, engine.warningSirenSound) = (kind.Mass * 35f, Sounds.CockpitAlarmLoop);
            return root.AddAircraft(kind, engine);
        }
    }
}
