/*
 * Assembles armoured vehicles from models, weapons and engine settings under a template's root.
 * AddTurret has to come first, because AddTank and AddArmour take finished turrets. AddTank fills
 * in a TankEngine, passes it through AddArmour, then adds the underside and wheels and works out
 * torque and drag from the VehicleKind. A hull without tracks goes straight to AddArmour with an
 * engine of its own.
 */
using Kestrune.Content.Audio;
using Kestrune.Content.Modelling;
using Kestrune.Content.VisualEffects;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Armament;
using Kestrune.Vehicles.Engine;
using Kestrune.Weapons;

namespace Kestrune.Content.Vehicles.Armour;

/// <summary>A kind of turret: its three models, where its gun is pivoted, and what that fires.</summary>
public sealed record TurretKind(Model Housing, Model Mantlet, Model Tube, Vector3 Trunnions, WeaponSpawner Shell, ParticleStyle[] Blast);

/// <summary>Puts tanks together on a template's root.</summary>
public static class TankAssembly
{
    /// <summary>
    /// Measured from the trunnions, and shared by all the guns. The tubes end at about 2.7, so
    /// shots and blasts start just clear of them; a longer tube would need this raised.
    /// </summary>
    const float MuzzleDistance = 2.8f;

    /// <summary>In radians a second. Tracks could slew a hull far faster than anyone can steer it.</summary>
    const float FastestTurn = 1.35f;

    /// <summary>
    /// Used for the belly and the track box, so that they slide over what they touch and leave the
    /// grip to the wheels.
    /// </summary>
    static readonly PhysicsMaterial Slick = new(0f, 0f);
    static readonly WheelFriction Sliding = new(0.2f, 0.3f, 0.6f, 0.3f);

    extension(SceneObject root)
    {
        /// <summary>A turret that turns between two headings, with its aiming line and marker.</summary>
        public Turret AddTurret(TurretKind kind, Vector3 ring, float leftmost = -360f, float rightmost = 360f)
        {
            // The objects nest as root, Turret, Barrel, then Tube and Muzzle. Turning the housing
            // therefore swings the whole gun, and tilting the barrel carries the muzzle with it.
            var housing = kind.Housing.AddTo(root.AddChild("Turret", ring), VehicleMaterials.Body).SceneObject;
            var barrel = kind.Mantlet.AddTo(housing.AddChild("Barrel", kind.Trunnions), VehicleMaterials.Body).SceneObject;
            kind.Tube.AddTo(barrel.AddChild("Tube"), VehicleMaterials.Body);
            var muzzle = barrel.AddChild("Muzzle", Vector3.Forward * MuzzleDistance);
            // The shell must have both weaponData and spawnObj, as ReloadTime is read here. The
            // reload sound is delayed so that it finishes as the gun is ready: a reload of 3
            // seconds and a sound of 1.2 give 1.8, and a sound longer than the reload gives the
            // floor of 0.1. The mask drops the drag and projectile layers from the default ones,
            // and AddHoverTank reuses it for hovering.
            return housing.Add(new Turret
            {
                _primaryShootSpawner = kind.Shell,
                _primaryShootData = kind.Shell.weaponData!,
                _primaryShootEffect = kind.Shell.spawnObj!,
                _barrelNode = barrel.Transform,
                _shootNode = muzzle.Transform,
                _barrelShoot = muzzle.AddParticles(kind.Blast, playOnEnable: false),
                _targetPs = housing.AddChild("Aim marker", active: false).AddParticles(GunEffects.AimMarker),
                _lineRenderer = housing.Add(new LineRenderer(GunEffects.AimLine)),
                _maxTurretRotation = new(leftmost, rightmost),
                _maxBarrelRotation = new(-32f, 6f),
                _turretRotateSpeed = 65f,
                _barrelRotateSpeed = 14f,
                _turretSound = Sounds.TurretLoop,
                _reloadPrimarySoundEffect = Sounds.TankReload,
                _delayBeforePlayingPrimaryReload = MathF.Max(kind.Shell.weaponData!.ReloadTime - Sounds.TankReload.Length, 0.1f),
                _mask = PhysicsWorld.DefaultLayers & ~(1 << LayerData.DragLayer | 1 << LayerData.ProjectileLayer),
            });
        }

        /// <summary>A hull on tracks under the turrets, with a machine gun at the given muzzle.</summary>
        public Vehicle AddTank(VehicleKind kind, SceneObject machineGun, params Turret[] turrets)
        {
            var engine = new TankEngine
            {
                _turret = turrets,
                _secondaryShootNode = machineGun.Transform,
                _secondaryBarrelShoot = machineGun.AddParticles(GunEffects.SmallFlash, playOnEnable: false),
                _secondaryShootSpawner = Ammunition.Bullet,
                _secondaryShootEffect = Ammunition.Bullet.spawnObj!,
                _impactAudio = Sounds.MachineGunShot,
            };
            var tank = root.AddArmour(kind, engine, turrets);
            // The first axle speaks for the rest, so all must share one track, radius and tyre
            // width, as TankModels.Tracked ensures. A shape without axles fails here.
            var axle = kind.Shape.Axles[0];
            root.AddUnderside(halfWidth: axle.HalfTrack + axle.TyreWidth / 2f);

            // Side relies on both arrays running left, right, left, right, axle by axle.
            var (wheels, meshes) = root.AddWheels(kind, kind.Shape.Axles, kind.FrontTyres);
            (engine._wheelsLeft, engine._wheelsRight) = (Side(wheels, 0), Side(wheels, 1));
            (engine._tracksLeft, engine._tracksRight) = (Side(meshes, 0), Side(meshes, 1));
            // Force is mass times acceleration; times the radius it is torque, shared among the
            // wheels. For Battle that is 15 * 9000 * 0.42 / 10 = 5670 each. The rolling drag below
            // comes to 5670 * 0.42 / 13, about 183, which cancels that torque when a wheel turns
            // at 13 / 0.42 radians a second, the top speed.
            engine._acceleration = kind.Acceleration * kind.Mass * axle.Radius / wheels.Length;
            (engine._maxReverseAcceleration, engine._breakTorque) = (engine._acceleration * 2f, engine._acceleration / 200f);

            // Nothing but the drag of its tracks sets a tank's top speed. Their middles hold it in a turn, while their ends slide round.
            foreach (var wheel in wheels)
            {
                (wheel.RollingDrag, wheel.Mass, wheel.RollInfluence) = (engine._acceleration * axle.Radius / kind.TopSpeed, 300f, 0.4f);
                // Only an axle at exactly 0 keeps its sideways grip. A layout with none there,
                // such as four evenly spaced axles, would leave the whole tank sliding.
                if (wheel.Transform.LocalPosition.Z != 0f)
                    wheel.SidewaysFriction = Sliding;
            }

            (tank.Body.MaxAngularSpeed, engine._maxSpeed) = (FastestTurn, kind.TopSpeed * 2f);
            return tank;
        }

        /// <summary>Any hull that carries turrets, which take its paint.</summary>
        public Vehicle AddArmour(VehicleKind kind, EngineBase engine, params Turret[] turrets)
        {
            var vehicle = root.AddVehicle(kind, engine);
            // The hull comes first, then what is found beneath each turret, so a mesh added to a
            // turret after this call is missed.
            engine._meshRenderer = [vehicle._meshRenderer, .. turrets.SelectMany(turret => turret.SceneObject.GetAllInChildren<MeshRenderer>(true))];
            (vehicle.showSecondJoystick, vehicle._destroyedEffect) = (true, Effects.BlastMedium);
            engine._cameraOffset += Vector3.Up;
            return vehicle;
        }

        // Adds two colliders: the high belly, and a lower box around the tracks. The box needs an
        // object of its own because its layer differs from the root's. It spans heights 0.45 to
        // 1.35, while the belly gets no lower than 0.85.
        void AddUnderside(float halfWidth)
        {
            var shape = new MeshBuilder();
            shape.ExtrudeSide(TankModels.Belly, halfWidth * 2f, Colour.White);
            var belly = shape.ToMesh("Belly");
            root.Add(new MeshCollider { Convex = true, Material = Slick }).SetMesh(belly.Positions, belly.Triangles);

            var tracks = root.AddChild("Tracks");
            tracks.Layer = LayerData.TrackLayer;
            tracks.Add(new BoxCollider { Centre = Vector3.Up * 0.9f, Size = new(halfWidth * 2f, 0.9f, 4.8f), Material = Slick });
        }
    }

    /// <summary>
    /// Side 0 takes the even places and side 1 the odd ones: from [L0, R0, L1, R1], side 1 gives
    /// [R0, R1].
    /// </summary>
    static T[] Side<T>(T[] leftThenRight, int side) => [.. leftThenRight.Where((_, i) => i % 2 == side)];
}
