using System.Runtime.InteropServices;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Kestrune.Engine.Physics.Geometry;

namespace Kestrune.Engine.Physics.Solver;

/// <summary>An enabled body inside the simulation. The library's body sits at the centre of mass, and is given no forces of its own.</summary>
sealed class BodyState
{
    /// <summary>Whatever has fallen this far off the world is put to sleep.</summary>
    const float Abyss = -2000f;

    readonly Simulation simulation;
    Vector3 acceleration, spinAcceleration;
    Pose? target;
    RestWatch rest;
    bool massStale = true, pathStale;

    // Made with the first wheel or joint: most bodies, such as debris, never have one.
    List<WheelCollider>? wheels;
    List<JointConstraint>? joints;

    public BodyState(Body body, Simulation simulation)
    {
        (Body, this.simulation) = (body, simulation);
        Native = simulation.World.CreateRigidBody();
        Native.Tag = this;
        Native.AffectedByGravity = false;
        Native.Damping = (0f, 0f);
        RestWatch.Begin(Native);
        Id = simulation.NextBodyId();
        Link = new(this, simulation);
        (Data.Position, Data.Orientation) = (body.Transform.Position, body.Transform.Rotation);
        TakeMotionRules();
    }

    public Body Body { get; }

    public RigidBody Native { get; }

    public int Id { get; }

    public TransformLink Link { get; }

    public List<ColliderProxy> Colliders { get; } = new(1);

    /// <summary>Valid until a wheel is added or removed.</summary>
    public ReadOnlySpan<WheelCollider> Wheels => CollectionsMarshal.AsSpan(wheels);

    /// <summary>Those that it holds and those that hold it; valid until one is added or removed.</summary>
    public ReadOnlySpan<JointConstraint> Joints => CollectionsMarshal.AsSpan(joints);

    public bool IsAwake { get; private set; }

    /// <summary>Whether the simulation's list of awake bodies holds it.</summary>
    public bool IsInAwakeList { get; set; }

    /// <summary>The step at which it last woke.</summary>
    public int WokeAt { get; private set; }

    /// <summary>The step at which the game last pushed, moved or drove it.</summary>
    public int DisturbedAt { get; private set; }

    public RestWatch Rest => rest;

    public bool IsDynamic { get; private set; }

    public bool IsRemoved { get; private set; }

    /// <summary>Welded to the world.</summary>
    public bool IsPinned { get; set; }

    public Vector3 LocalCentre { get; private set; }

    public Vector3 Centre => Data.Position;

    public Vector3 Velocity => Data.Velocity;

    public Vector3 Spin => Data.AngularVelocity;

    /// <summary>That of its object's origin.</summary>
    public Pose Pose => new(Centre - (Quaternion)Data.Orientation * LocalCentre, Data.Orientation);

    /// <summary>Where the moves asked for so far will leave it.</summary>
    public Pose Destination => target ?? Pose;

    public ref RigidBodyData Data => ref Native.Data;

    public Vector3 VelocityAt(Vector3 point) => Velocity + Vector3.Cross(Spin, point - Centre);

    public Vector3 SpinFrom(Vector3 angularImpulse) => JVector.Transform(angularImpulse, Data.InverseInertiaWorld);

    public Bounds? SolidBounds()
    {
        var bounds = Bounds.Empty;
        foreach (var collider in Colliders)
            bounds = collider.IsTrigger ? bounds : bounds.Including(collider.Bounds);
        return bounds.IsEmpty ? null : bounds;
    }

    public bool IsJointedTo(BodyState? other)
    {
        foreach (var joint in Joints)
        {
            if (other is not null && (joint.Own == other || joint.Other == other))
                return true;
        }

        return false;
    }

    public void AddWheel(WheelCollider wheel) => (wheels ??= []).Add(wheel);

    public void RemoveWheel(WheelCollider wheel) => wheels?.Remove(wheel);

    public void AddJoint(JointConstraint joint) => (joints ??= []).Add(joint);

    public void RemoveJoint(JointConstraint joint) => joints?.Remove(joint);

    public void TakeMotionRules()
    {
        IsDynamic = !Body.IsKinematic;
        Native.MotionType = IsDynamic ? MotionType.Dynamic : MotionType.Kinematic;
        Native.AllowedMotion = MotionAxes.All & ~(MotionAxes)Body.Constraints;
        if (!IsDynamic || target is not null)
            Halt();
        Wake();
    }

    public void InvalidateMass() => massStale = true;

    /// <summary>Brings the mass, its centre and the inertia up to date.</summary>
    public BodyState Weigh()
    {
        if (!massStale)
            return this;
        massStale = false;
        var mass = MassProperties.Of(Colliders);
        var centre = Body.ChosenCentre ?? mass.Centre;
        if (Vector3.DistanceSquared(centre, LocalCentre) > 1e-8f)
        {
            Data.Position = Pose * centre;
            LocalCentre = centre;
            Native.ClearContactCache();
        }

        JSymmetricMatrix.Inverse(mass.InertiaPerKilogram, out var inverse);
        Native.SetMassInertia(inverse * (1f / Body.Mass), 1f / Body.Mass, setAsInverse: true);
        return this;
    }

    public void Wake()
    {
        if (IsRemoved)
            return;
        DisturbedAt = simulation.StepNumber;
        rest.Restart(Native);
        Native.SetActivationState(true);
        SetAwake(true);
    }

    public void Sleep()
    {
        RestWatch.PutToSleep(simulation.World, Native.Island);
        SetAwake(false);
    }

    public void SetAwake(bool awake)
    {
        if (awake == IsAwake)
            return;
        IsAwake = awake;
        if (awake)
        {
            WokeAt = simulation.StepNumber;
            simulation.NoteAwake(this);
        }
        else
        {
            Halt();
            Link.Rest();
        }

        foreach (var collider in Colliders)
            simulation.Broadphase.SetActive(collider, awake);
    }

    public void SetMotion(Vector3 velocity, Vector3 spin)
    {
        (Data.Velocity, Data.AngularVelocity) = (velocity.ClampLength(Body.MaxSpeed), spin.ClampLength(Body.MaxAngularSpeed));
        if (velocity == Vector3.Zero && spin == Vector3.Zero)
            return;
        pathStale = true;
        if (!IsAwake || velocity.LengthSquared() + spin.LengthSquared() > 1e-4f)
            Wake();
    }

    /// <summary>Changes its motion at once, or by this much a second during the next step.</summary>
    public void Push(Vector3 linear, Vector3 angular, bool instant)
    {
        if (linear == Vector3.Zero && angular == Vector3.Zero)
            return;

        // Squaring a huge push would overflow.
        (linear, angular) = (Vector3.Clamp(linear, new(-1e9f), new(1e9f)), Vector3.Clamp(angular, new(-1e9f), new(1e9f)));
        if (instant)
            SetMotion(Velocity + linear, Spin + angular);
        else
            (acceleration, spinAcceleration, pathStale) = (acceleration + linear, spinAcceleration + angular, true);
        Wake();
    }

    public void Move(Pose pose)
    {
        if (pose == Destination)
            return;
        if (IsDynamic)
            Place(pose);
        else
            target = pose;
        Wake();
    }

    public void Teleport(Pose pose)
    {
        if (pose != Pose)
        {
            target = null;
            Place(pose);
            Wake();
        }

        Link.Jump(pose);
    }

    /// <summary>Forgets the contacts with or of one collider; those that still hold are found again in the next step.</summary>
    public void DropContacts(ColliderProxy collider)
    {
        foreach (var contact in Native.Contacts)
        {
            if (ContactPatch.Involves(contact.Handle.Data.Key, collider))
                contact.Handle.Data.UsageMask = 0;
        }

        Wake();
    }

    public void NoteTransformMoved() => Link.NoteMoved();

    public bool IsVehicle => IsDynamic && Wheels.Length > 0;

    /// <summary>Whether <see cref="PrepareStep"/> has anything to do.</summary>
    public bool NeedsPreparing => massStale || IsVehicle;

    /// <summary>
    /// The first part of the work before a step, which only the calling thread may do. A vehicle whose objects are all its own has
    /// its wheels aimed later, on any thread.
    /// </summary>
    /// <returns>Whether it stands on wheels, which must then feel the ground.</returns>
    public bool PrepareStep()
    {
        Weigh();
        if (!IsVehicle)
            return false;
        foreach (var wheel in Wheels)
        {
            if (wheel.IsDriven)
                Wake();
        }

        if (!Link.ShowsAlone)
            Chassis.Aim(this);
        return true;
    }

    /// <summary>Whether <see cref="Prime"/> touches nothing but the body, and so may be done on any thread.</summary>
    /// <remarks>Handing velocities to a constrained body goes through the library's world.</remarks>
    public bool PrimesAlone => !IsDynamic || Body.Constraints == BodyConstraints.None;

    /// <summary>Turns gravity, pushes, wheels and drag into the velocities that the step starts from.</summary>
    /// <returns>Whether the colliders' paths have to be brought up to date.</returns>
    public bool Prime(float step)
    {
        if (!IsDynamic)
            AimAtTarget(step);
        else if (Wheels.Length > 0)
            Chassis.Drive(this, step);
        else
            Accelerate(step);
        return pathStale;
    }

    /// <summary>Brings the colliders' paths up to date, on the calling thread, since the tree may change.</summary>
    public void FollowPath()
    {
        pathStale = false;
        foreach (var collider in Colliders)
            simulation.Broadphase.Follow(collider);
    }

    public void Accelerate(float step)
    {
        ref var data = ref Data;
        var pull = Body.UseGravity ? acceleration + PhysicsWorld.Gravity : acceleration;
        var velocity = ((Vector3)data.Velocity + pull * step) * Scalar.Clamp01(1f - Body.Drag * step);
        var spin = ((Vector3)data.AngularVelocity + spinAcceleration * step) * Scalar.Clamp01(1f - Body.AngularDrag * step);
        (data.Velocity, data.AngularVelocity) = (velocity.ClampLength(Body.MaxSpeed), spin.ClampLength(Body.MaxAngularSpeed));
        acceleration = spinAcceleration = Vector3.Zero;
        if (Body.Constraints != BodyConstraints.None)
            (Native.Velocity, Native.AngularVelocity) = (data.Velocity, data.AngularVelocity);
    }

    /// <summary>
    /// Does <see cref="AfterStep"/> on any thread when it touches nothing but the body itself, as it does unless the body is driven to
    /// a target, has gone wild or has fallen off the world.
    /// </summary>
    /// <returns>False when the calling thread has to do it.</returns>
    public bool AfterStepAlone()
    {
        if (target is not null || !(Centre + Velocity + Spin).HasFiniteParts || Centre.Y < Abyss)
            return false;
        Link.Record(Pose);
        rest.AfterStep(Native);
        return true;
    }

    /// <returns>Whether it fell off the world, and took the bodies that it touched to sleep with it.</returns>
    public bool AfterStep()
    {
        if (target is { } pose)
        {
            (Data.Position, Data.Orientation) = (pose * LocalCentre, pose.Rotation);
            Halt();
            Native.SetActivationState(true);
        }
        else if (!(Centre + Velocity + Spin).HasFiniteParts)
        {
            Halt();
            Place(Link.Latest);
        }

        Link.Record(Pose);
        rest.AfterStep(Native);
        if (Centre.Y >= Abyss)
            return false;
        Sleep();
        return true;
    }

    public void Remove()
    {
        while (joints is [.., var last])
        {
            last.Joint.Invalidate();
            last.Release();
        }

        while (Colliders.Count > 0)
        {
            Colliders[^1].Collider.Invalidate();
            simulation.Broadphase.Remove(Colliders[^1]);
        }

        foreach (var wheel in Wheels)
            wheel.Invalidate();
        (IsRemoved, IsAwake) = (true, false);
        simulation.World.Remove(Native);
    }

    void Halt()
    {
        Data.Velocity = Data.AngularVelocity = JVector.Zero;
        (acceleration, spinAcceleration, target) = (Vector3.Zero, Vector3.Zero, null);
    }

    void Place(Pose pose)
    {
        Data.Position = pose * LocalCentre;
        Native.Orientation = pose.Rotation;
        foreach (var collider in Colliders)
            simulation.Broadphase.Follow(collider);
        foreach (var joint in Joints)
            joint.FollowTeleport();
    }

    void AimAtTarget(float step)
    {
        if (target is not { } pose)
            return;
        var (degrees, axis) = (pose.Rotation * Pose.Rotation.Inverted).ToAngleAxis();
        Data.Velocity = (pose * LocalCentre - Centre) / step;
        Data.AngularVelocity = axis * (Scalar.DeltaAngle(0f, degrees) * Scalar.DegToRad / step);
        pathStale = true;
    }
}
