using Kestrune.Engine.Physics.Geometry;

namespace Kestrune.Engine.Physics;

/// <summary>Lets a body swing about one axis.</summary>
public sealed class HingeJoint : Joint
{
    /// <summary>A point of the hinge, in the object's frame.</summary>
    public Vector3 Anchor { get; set => Change(ref field, value); }

    public Vector3 Axis { get; set => Change(ref field, value); } = Vector3.Right;

    /// <summary>In degrees from where the body stood when the joint was made.</summary>
    public JointRange Limits { get; set => Change(ref field, value); } = JointRange.Free;

    internal override Pose? Frame => FrameAt(Anchor, Axis, Vector3.Up);

    internal override (Bounds Slide, Bounds Turn) Freedom =>
        (default, JointRange.Combine(Limits, JointRange.Locked, JointRange.Locked, Scalar.DegToRad));
}
