/*
 * Turns a VehicleKind into components on a template's root. Road vehicles go through AddVehicle,
 * which builds the shell and fills in the engine, and then get wheels, torques, a stand and skid
 * marks. Trailers share the shell and the wheels but have a joint in place of an engine. The shell
 * comes first because the later steps need its body and renderer. Callers may override values
 * afterwards, but those derived from the kind are worked out only once, here.
 */
using Kestrune.Content.Audio;
using Kestrune.Content.Vehicles.Models;
using Kestrune.Content.VisualEffects;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Engine;
using Kestrune.Vehicles.Parts;
using Kestrune.Weapons.Damage;

namespace Kestrune.Content.Vehicles;

/// <summary>Puts vehicles together on a template's root. What it has set can still be changed on the vehicle and its engine.</summary>
public static class VehicleAssembly
{
    /// <summary>Slippery, so that a car glances along a wall instead of sticking to it.</summary>
    static readonly PhysicsMaterial Steel = new(0.3f, 0.12f);

    extension(SceneObject root)
    {
        /// <summary>A vehicle with any engine: its body, colliders, paint, sounds, damage stages and camera, but no wheels and no AI.</summary>
        public Vehicle AddVehicle(VehicleKind kind, EngineBase engine)
        {
            var (body, renderer) = root.AddShell(kind);
            engine._meshRenderer = [renderer];
            engine._centreOfMass = Vector3.Up * kind.CentreOfMassHeight;
            (engine._maxSpeed, engine._maxSteering) = (kind.TopSpeed, kind.Steering);
            (engine._idleNormalSound, engine._idleSmokingSound, engine._driveSound) = (kind.IdleSound, Sounds.SmokingIdle, kind.DriveSound);
            (engine._zoomAmount, engine._panAmount) = (kind.CameraDistance, 17f);
            // The first hull stands for the whole vehicle, here and for the blast and the wreck
            // fire, so a shape must list its main box first. The van's top at 2.2 puts the camera
            // offset at 2.55.
            engine._cameraOffset = Vector3.Up * (kind.Shape.Hulls[0].Max.Y + 0.35f);
            root.Add(new CanBeEmp { _visualEffect = Effects.PulseSparks });
            root.Add<OnSpawnVehicleGroupSelected>();
            // The fire starts 0.6 below the top of the first hull, inside the body. A shape
            // without loose parts gets no deform controller, and so no dents.
            return root.Add(new Vehicle
            {
                Body = body,
                Engine = engine,
                _meshRenderer = renderer,
                HP = kind.HitPoints,
                _vehicleTotalCost = kind.Cost,
                vehicleColourList = kind.Paints,
                decalVariations = kind.Decals,
                hasLicensePlate = kind.HasPlate,
                _huskMaterial = VehicleMaterials.Husk,
                _destroyedEffect = BlastFor(kind),
                _destroyedFireEffect = VehicleEffects.WreckFire,
                _damageEngineSmokeEffect = Effects.EngineSmoke,
                _damageEngineFireEffect = Effects.EngineFire,
                _damageSmokeEffectSpawnPoint = kind.Shape.EngineBay,
                _destroyedFireSpawnPoint = kind.Shape.Hulls[0].Centre.WithY(kind.Shape.Hulls[0].Max.Y - 0.6f),
                _vehicleDeformController = kind.Shape.Parts.Length > 0 ? root.AddDents(kind.Shape, body, renderer) : null,
            });
        }

        /// <summary>A vehicle on its shape's axles, with a plain wheeled engine unless it is given one. It has no AI.</summary>
        public Vehicle AddRoadVehicle(VehicleKind kind, WheelBasedEngine? engine = null)
        {
            // A missing engine is created within this call, so the rest of the method can count on
            // one. AddVehicle must run before the wheels are added, as it sets up the body on the
            // root.
            var vehicle = root.AddVehicle(kind, engine ??= new());
            // At least one axle is needed, and they must run from front to back, because the first
            // and the last are used below as the two ends. An axle at exactly z = 0 counts as a
            // back one.
            var axles = kind.Shape.Axles;
            (engine._frontWheels, engine._frontWheelMesh) = root.AddWheels(kind, axles.Where(axle => axle.Z > 0f), kind.FrontTyres);
            (engine._backWheels, engine._backWheelMesh) = root.AddWheels(kind, axles.Where(axle => axle.Z <= 0f), kind.BackTyres);

            // Every wheel is driven and braked alike, so each takes its share of the mass.
            WheelCollider[] wheels = [.. engine._frontWheels, .. engine._backWheels];
            // Each wheel has to push with mass / wheels for an acceleration of 1, and torque is
            // that force times the radius. For a mass of 1000 on four wheels of radius 0.46 it is
            // 115, so an acceleration of 10 takes 1150 a wheel. The front axle's radius serves for
            // all wheels.
            var torqueForUnitAcceleration = kind.Mass * axles[0].Radius / wheels.Length;
            engine._acceleration = kind.Acceleration * torqueForUnitAcceleration;
            // The reverse acceleration and the least braking are fractions of this and the line
            // above, so both must be set first.
            engine._breakTorque = kind.Braking * torqueForUnitAcceleration;
            (engine._maxReverseAcceleration, engine._minBrakeForce) = (engine._acceleration * 0.75f, engine._breakTorque * 0.8f);
            (engine.WheelDriveType, engine._useEngineAudio, engine._steeringSpeed) = (kind.Drive, true, 14f);

            // A plain box in place of the wheels, from the ground to 0.3 and from the first axle
            // to the last. It starts inactive and is handed to the engine. The least width of 0.6
            // keeps it from being flat when the wheels are on the centre line.
            var stand = root.AddChild("Stand", active: false);
            stand.Layer = LayerData.IgnoreRaycast;
            engine._lowProcessingWheels = stand.Add(new BoxCollider
            {
                Centre = new(0f, 0.15f, (axles[0].Z + axles[^1].Z) / 2f),
                Size = new(MathF.Max(axles[0].HalfTrack * 2f, 0.6f), 0.3f, axles[0].Z - axles[^1].Z),
            });
            // The trails are matched to the wheels by index, so this needs the finished array.
            root.AddSkids(vehicle, wheels);
            return vehicle;
        }

        /// <summary>A trailer that is coupled at a point of its own.</summary>
        public Trailer AddTrailer(VehicleKind kind, Vector3 hitch)
        {
            var (body, renderer) = root.AddShell(kind);
            // All axles go in as one group with the front tyres' friction, since nothing here
            // steers or drives.
            var (wheels, meshes) = root.AddWheels(kind, kind.Shape.Axles, kind.FrontTyres);
            // The centre of mass lies 1 behind the origin, towards the axles. The joint is
            // anchored at the hitch but starts disabled, so the trailer is loose until something
            // couples it. It turns up to 85 degrees sideways but only 8 in roll, and its breaking
            // force grows with the mass: 2000 gives 900,000.
            return root.Add(new Trailer
            {
                Body = body,
                _meshRenderer = renderer,
                _wheels = wheels,
                _wheelMesh = meshes,
                _centreOfMass = new(0f, kind.CentreOfMassHeight, -1f),
                vehicleColours = [.. kind.Paints.Select(paint => paint.colour)],
                _StartingHP = kind.HitPoints,
                _vehicleTotalCost = kind.Cost,
                _huskMaterial = VehicleMaterials.Husk,
                _destroyedEffect = BlastFor(kind),
                _damageEngineFireEffect = Effects.EngineFire,
                _destroyedFireEffect = VehicleEffects.WreckFire,
                _damageSmokeEffectSpawnPoint = kind.Shape.EngineBay,
                _destroyedFireSpawnPoint = kind.Shape.EngineBay,
                _configurableJoint = root.Add(new ConfigurableJoint
                {
                    Enabled = false,
                    Anchor = hitch,
                    TurnX = JointRange.Within(25f),
                    TurnY = JointRange.Within(85f),
                    TurnZ = JointRange.Within(8f),
                    BreakForce = kind.Mass * 450f,
                }),
            });
        }

        /// <summary>Sprung wheels on the axles, left before right, and the models that show them.</summary>
        public (WheelCollider[] Wheels, Transform[] Meshes) AddWheels(VehicleKind kind, IEnumerable<Axle> axles, WheelFriction sideways)
        {
            List<WheelCollider> wheels = [];
            List<Transform> meshes = [];
            foreach (var axle in axles)
            {
                // An axle without a track gets a single wheel in the middle, as on a bike; two
                // there would overlap.
                foreach (var x in axle.HalfTrack > 0f ? [-axle.HalfTrack, axle.HalfTrack] : (ReadOnlySpan<float>)[0f])
                {
                    // The hub is one radius up, so the tyre touches y = 0 of the root.
                    var hub = new Vector3(x, axle.Radius, axle.Z);
                    wheels.Add(root.AddChild("Wheel", hub).Add(new WheelCollider
                    {
                        Radius = axle.Radius,
                        SpringFrequency = kind.Springs,
                        SuspensionDistance = 0.26f,
                        RollInfluence = 0.28f,
                        ForwardFriction = new(0.4f, 1.9f, 0.8f, 1.6f),
                        SidewaysFriction = sideways,
                    }));
                    // The model is a child apart from the collider, so it can be moved and turned
                    // without it. Its unit size is scaled here, such as to (0.38, 0.46, 0.46) for
                    // the pickup.
                    var model = kind.Shape.Wheel.AddTo(root.AddChild("Tyre", hub));
                    (model.CastsShadows, model.Transform.LocalScale) = (false, new(axle.TyreWidth, axle.Radius, axle.Radius));
                    // Added in step with the colliders, so that an index means the same wheel in
                    // both arrays.
                    meshes.Add(model.Transform);
                }
            }

            return ([.. wheels], [.. meshes]);
        }

        (Body, MeshRenderer) AddShell(VehicleKind kind)
        {
            root.Layer = LayerData.VehicleLayer;
            var body = root.Add(new Body { Mass = kind.Mass, Drag = 0.02f, AngularDrag = 1.1f });
            // The boxes sit on the same object as the body and act as one solid, so a lorry's cab
            // and frame can differ in height.
            foreach (var hull in kind.Shape.Hulls)
                root.Add(new BoxCollider { Centre = hull.Centre, Size = hull.Size, Material = Steel });
            return (body, kind.Shape.Whole.AddTo(root, VehicleMaterials.Body));
        }

        VehicleDeformController AddDents(Bodywork shape, Body body, MeshRenderer renderer)
        {
            // The cacher and the controller below must be given the same cache and the same
            // damaged mesh, as the one describes the other.
            root.Add(new VehicleCacher { cachedVehicle = shape.Dents, meshToCache = shape.Damaged.Mesh });
            var parts = root.AddChild("Loose parts");
            return root.Add(new VehicleDeformController
            {
                carRenderer = renderer,
                twoSideMaterial = VehicleMaterials.Dented,
                postDamageBodyMesh = shape.Damaged.Mesh,
                cachedVehicleMesh = shape.Dents,
                attachedParts = [.. shape.Parts.Select(part => part.AddTo(parts, body))],
                falloffScale = 0.5f,
                softenDeform = 0.7f,
                maxDeform = 0.11f,
            });
        }

        // Gives each wheel a trail of its own that is silent at first, with emitting left to the
        // skid component. The ground layer is passed as a bit mask, hence the shift: layer 3 would
        // become 8.
        void AddSkids(Vehicle vehicle, WheelCollider[] wheels)
        {
            var marks = root.AddChild("Skid marks");
            root.Add(new WheelSlipSkid
            {
                vehicle = vehicle,
                wheelColliders = wheels,
                skidTrails = [.. wheels.Select(_ => marks.AddChild("Mark").Add(new TrailRenderer(VehicleEffects.SkidMark) { Lifetime = 20f, Emitting = false }))],
                skidSound = Sounds.SkidLoop,
                sidewaysSlipThreshold = 0.3f,
                groundLayer = 1 << LayerData.GroundLayer,
            });
        }
    }

    /// <summary>
    /// Goes by height alone, and a top of exactly 2.5 still counts as small: the van at 2.2 gets
    /// the small blast, the bus at 3 the medium one.
    /// </summary>
    static Template<ParticleSystem> BlastFor(VehicleKind kind) => kind.Shape.Hulls[0].Max.Y > 2.5f ? Effects.BlastMedium : Effects.BlastSmall;
}
