using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using Kestrune.Engine.Physics.Geometry;

namespace Kestrune.Engine.Physics.Solver;

/// <summary>
/// A joint inside the solver. It never pulls harder than its breaking strength, so a post that snaps slows a car only by what it
/// could bear.
/// </summary>
sealed unsafe class JointConstraint : Constraint<JointConstraint.Slot>
{
    static readonly uint Dispatch = RegisterFullConstraint(&Prepare, &Iterate);

    readonly JointAxes slide = new(linear: true), turn = new(linear: false);
    GCHandle<JointConstraint> self;
    Pose? ownFrame;
    Pose ownAtRest;
    int twistAxis;

    public Joint Joint { get; private set; } = null!;

    public BodyState Own { get; private set; } = null!;

    /// <summary>None for the world.</summary>
    public BodyState? Other { get; private set; }

    /// <summary>The load in the last step, if that was more than the joint bears.</summary>
    public float? Overload => slide.Overload ?? turn.Overload;

    public override bool IsSmallConstraint => false;

    bool Pins => Other is null && Joint is FixedJoint;

    Pose OtherPose => Other?.Pose ?? Pose.Identity;

    public static JointConstraint Tie(Joint joint, BodyState own, BodyState? other)
    {
        var world = own.Native.World;
        var made = world.CreateConstraint<JointConstraint>(own.Native, other?.Native ?? world.NullBody);
        (made.Joint, made.Own, made.Other, made.ownFrame) = (joint, own, other, joint.Frame);
        (made.slide.Range, made.turn.Range) = joint.Freedom;
        var width = made.turn.Range.Size;
        made.twistAxis = width.X >= width.Y && width.X >= width.Z ? 0 : width.Y >= width.Z ? 1 : 2;

        // Transforms are compared, as both may be showing an interpolated pose.
        var ownPose = new Pose(own.Body.Transform.Position, own.Body.Transform.Rotation);
        made.ownAtRest = other is null ? own.Pose : new Pose(other.Body.Transform.Position, other.Body.Transform.Rotation).ToLocal(ownPose);
        own.AddJoint(made);
        other?.AddJoint(made);
        other?.Wake();
        own.Wake();
        own.IsPinned |= made.Pins;
        own.Native.ClearContactCache();
        if (made.Pins)
            own.Native.SetActivationState(false);
        return made;
    }

    /// <summary>A body that is tied to the world takes its anchor along when the game moves it.</summary>
    public void FollowTeleport()
    {
        if (Other is null)
            ownAtRest = Own.Pose;
    }

    public void Release()
    {
        if (!self.IsAllocated)
            return;
        self.Dispose();
        Own.Native.World.Remove(this);
        Own.RemoveJoint(this);
        Other?.RemoveJoint(this);
        Own.IsPinned = false;
        foreach (var joint in Own.Joints)
            Own.IsPinned |= joint.Pins;
        Own.Wake();
        Other?.Wake();
    }

    protected override void Create()
    {
        DispatchId = Dispatch;
        Data.Owner = self = new(this);
    }

    static JointConstraint Of(ref ConstraintData data) => Unsafe.As<ConstraintData, Slot>(ref data).Owner.Target;

    static void Prepare(ref ConstraintData data, in TimeStep step) => Of(ref data).Prepare(step.StepDt);

    static void Iterate(ref ConstraintData data, in TimeStep step)
    {
        var joint = Of(ref data);
        joint.turn.Solve(ref data.Body1.Data, ref data.Body2.Data);
        joint.slide.Solve(ref data.Body1.Data, ref data.Body2.Data);
    }

    void Prepare(float step)
    {
        var frame = ownFrame ?? new(Own.LocalCentre, Quaternion.Identity);
        var (actual, rest) = (Own.Pose * frame, OtherPose * ownAtRest * frame);
        var (ownArm, otherArm) = (actual.Position - Own.Centre, Other is null ? Vector3.Zero : rest.Position - Other.Centre);
        var offset = rest.ToLocal(actual);
        slide.Prepare(ref Body1.Data, ref Body2.Data, new(rest.Rotation, offset.Position, ownArm, otherArm), Joint.BreakForce, step);
        turn.Prepare(ref Body1.Data, ref Body2.Data, new(rest.Rotation, AnglesOf(offset.Rotation), default, default), Joint.BreakTorque, step);
    }

    /// <summary>Splits a rotation into a twist about the joint's freest axis and a swing of that axis, which stays sound at any twist.</summary>
    Vector3 AnglesOf(Quaternion rotation)
    {
        if (rotation.W < 0f)
            rotation = -rotation;
        var axis = Vector3.Zero;
        axis[twistAxis] = 1f;
        var swung = rotation * axis;
        var swing = Vector3.Cross(axis, swung);
        var sine = swing.Length();
        if (sine > 1e-4f)
            swing *= MathF.Atan2(sine, swung[twistAxis]) / sine;
        return swing + axis * (2f * MathF.Atan2(rotation[twistAxis], rotation.W));
    }

    /// <summary>The library's own record of a constraint, with the way back to this object behind its header.</summary>
    [StructLayout(LayoutKind.Explicit)]
    internal struct Slot
    {
        [FieldOffset(64)]
        public GCHandle<JointConstraint> Owner;
    }
}
