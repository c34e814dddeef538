using Kestrune.Engine.Physics.Solver;

namespace Kestrune.Engine.Physics;

/// <summary>
/// A rigid body made of the colliders on and below its object. Moving its transform teleports it. Fast bodies are always swept, so
/// they do not pass through thin things.
/// </summary>
public sealed class Body : Component
{
    static readonly List<BodyPart> partsBelow = [];

    Vector3 startVelocity, startSpin;

    public float Mass
    {
        get;
        set
        {
            if (Refuses(value > 0f && float.IsFinite(value)))
                return;
            field = value;
            State?.InvalidateMass();
        }
    } = 1f;

    /// <summary>The share of its speed that it loses in a second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public float MaxSpeed { get; set; } = 250f;

    /// <summary>In radians a second.</summary>
    public float MaxAngularSpeed { get; set; } = 10f;

    /// <summary>Whether its transform glides between steps, at the price of showing a pose up to one step old.</summary>
    public bool Interpolate { get; set; } = true;

    public bool UseGravity
    {
        get;
        set
        {
            if (field != value)
                State?.Wake();
            field = value;
        }
    } = true;

    /// <summary>A kinematic body pushes others, but is moved only by its transform and by the two move calls.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            State?.TakeMotionRules();
        }
    }

    public BodyConstraints Constraints
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            State?.TakeMotionRules();
        }
    }

    /// <summary>From the object's origin along its axes, unscaled. Until it is set, it follows the colliders.</summary>
    public Vector3 CentreOfMass
    {
        get => ChosenCentre ?? Weighed?.LocalCentre ?? Vector3.Zero;
        set
        {
            if (Refuses(value.HasFiniteParts))
                return;
            ChosenCentre = value;
            State?.InvalidateMass();
        }
    }

    public Vector3 WorldCentreOfMass => Weighed?.Centre ?? Transform.Position + Transform.Rotation * CentreOfMass;

    /// <summary>Where the simulation has it, which between steps is ahead of an interpolated transform. Setting it teleports.</summary>
    public Vector3 Position
    {
        get => Current?.Pose.Position ?? Transform.Position;
        set => Teleport(value, Rotation);
    }

    /// <inheritdoc cref="Position"/>
    public Quaternion Rotation
    {
        get => Current?.Pose.Rotation ?? Transform.Rotation;
        set => Teleport(Position, value);
    }

    public Vector3 Velocity
    {
        get => State?.Velocity ?? startVelocity;
        set => SetMotion(value, AngularVelocity);
    }

    /// <summary>In radians a second about the world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => State?.Spin ?? startSpin;
        set => SetMotion(Velocity, value);
    }

    /// <summary>The world box around its solid colliders.</summary>
    public Bounds Bounds => Current?.SolidBounds() ?? new(Transform.Position, Transform.Position);

    public bool IsSleeping => Current is not { IsAwake: true };

    /// <summary>Its place in the simulation, while it is enabled.</summary>
    internal BodyState? State { get; private set; }

    internal Vector3? ChosenCentre { get; private set; }

    BodyState? Current
    {
        get
        {
            PhysicsWorld.Simulation.Sync();
            return State;
        }
    }

    BodyState? Weighed => Current?.Weigh();

    BodyState? Pushable => IsKinematic ? null : Weighed;

    public void WakeUp() => Current?.Wake();

    /// <summary>Stops it, and whatever touches it, until something disturbs them.</summary>
    public void Sleep() => Weighed?.Sleep();

    /// <summary>Unlike a teleport this is interpolated; a kinematic body travels there during the next step, pushing what it meets.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!Refuses(position.HasFiniteParts) && Weighed is { } state)
            state.Move(state.Destination with { Position = position });
    }

    /// <inheritdoc cref="MovePosition"/>
    public void MoveRotation(Quaternion rotation)
    {
        if (!Refuses(IsRotation(rotation)) && Weighed is { } state)
            state.Move(state.Destination with { Rotation = Quaternion.Normalize(rotation) });
    }

    /// <summary>Both moves at once, which costs one placing of the colliders instead of two.</summary>
    public void MovePose(Vector3 position, Quaternion rotation)
    {
        if (!Refuses(position.HasFiniteParts && IsRotation(rotation)) && Weighed is { } state)
            state.Move(new(position, Quaternion.Normalize(rotation)));
    }

    public Vector3 GetPointVelocity(Vector3 worldPoint) => Weighed?.VelocityAt(worldPoint) ?? Velocity;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForceAtPosition(force, WorldCentreOfMass, mode);

    /// <summary>Pushes along the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Rotation * force, mode);

    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        if (Refuses(force.HasFiniteParts && worldPoint.HasFiniteParts) || Pushable is not { } state)
            return;
        if (IgnoresMass(mode))
            force *= Mass;
        state.Push(force / Mass, state.SpinFrom(Vector3.Cross(worldPoint - state.Centre, force)), IsInstant(mode));
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Refuses(torque.HasFiniteParts) && Pushable is { } state)
            state.Push(Vector3.Zero, IgnoresMass(mode) ? torque : state.SpinFrom(torque), IsInstant(mode));
    }

    /// <summary>Turns about the body's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Rotation * torque, mode);

    /// <summary>Pushes the body away from a blast, less the further its nearest side is, and not at all from the radius on.</summary>
    /// <param name="force">The push at the centre.</param>
    /// <param name="centre">Where the blast is.</param>
    /// <param name="radius">With 0 the whole force reaches any distance.</param>
    /// <param name="upwardsModifier">Aims the push as if the blast were this much lower, which throws things up.</param>
    /// <param name="mode">How the force is measured.</param>
    public void AddExplosionForce(float force, Vector3 centre, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var nearest = Bounds.ClosestPoint(centre);
        var share = radius > 0f ? 1f - Vector3.Distance(nearest, centre) / radius : 1f;
        if (share <= 0f)
            return;
        var away = (WorldCentreOfMass - centre + Vector3.Up * upwardsModifier).Normalised;
        AddForceAtPosition((away == Vector3.Zero ? Vector3.Up : away) * (force * share), nearest, mode);
    }

    protected override void OnEnable()
    {
        State = new(this, PhysicsWorld.Simulation);
        SetMotion(startVelocity, startSpin);
        startVelocity = startSpin = Vector3.Zero;
        SceneObject.GetAllInChildren(results: partsBelow);
        foreach (var part in partsBelow)
            part.Invalidate();
        partsBelow.Clear();
    }

    protected override void OnDisable()
    {
        State!.Remove();
        State = null;
    }

    internal override void OnMoved() => State?.NoteTransformMoved();

    static bool IgnoresMass(ForceMode mode) => mode is ForceMode.Acceleration or ForceMode.VelocityChange;

    static bool IsInstant(ForceMode mode) => mode is ForceMode.Impulse or ForceMode.VelocityChange;

    static bool IsRotation(Quaternion rotation) => float.IsNormal(rotation.LengthSquared());

    void Teleport(Vector3 position, Quaternion rotation)
    {
        if (Refuses(position.HasFiniteParts && IsRotation(rotation)))
            return;
        if (Current is { } state)
            state.Teleport(new(position, Quaternion.Normalize(rotation)));
        else
            Transform.SetPose(position, rotation);
    }

    void SetMotion(Vector3 velocity, Vector3 spin)
    {
        if (Refuses(velocity.HasFiniteParts && spin.HasFiniteParts) || IsKinematic)
            return;
        if (State is null)
            (startVelocity, startSpin) = (velocity, spin);
        else
            State.SetMotion(velocity, spin);
    }

    /// <summary>One number that is not finite would spread to everything the body touches.</summary>
    bool Refuses(bool sound)
    {
        if (!sound)
            Log.Exception(new ArithmeticException($"A body refused a value that is out of range.\n{Environment.StackTrace}"), this);
        return !sound;
    }
}
