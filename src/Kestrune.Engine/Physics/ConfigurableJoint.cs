using Kestrune.Engine.Physics.Geometry;

namespace Kestrune.Engine.Physics;

/// <summary>A joint with a range for each of its six motions, in metres and degrees. Left alone it is a ball and socket.</summary>
public sealed class ConfigurableJoint : Joint
{
    /// <summary>The pivot, in the object's frame.</summary>
    public Vector3 Anchor { get; set => Change(ref field, value); }

    /// <summary>The joint's x axis, in the object's frame.</summary>
    public Vector3 Axis { get; set => Change(ref field, value); } = Vector3.Right;

    /// <summary>The joint's y axis, in the object's frame.</summary>
    public Vector3 SecondaryAxis { get; set => Change(ref field, value); } = Vector3.Up;

    public JointRange SlideX { get; set => Change(ref field, value); }

    public JointRange SlideY { get; set => Change(ref field, value); }

    public JointRange SlideZ { get; set => Change(ref field, value); }

    public JointRange TurnX { get; set => Change(ref field, value); } = JointRange.Free;

    public JointRange TurnY { get; set => Change(ref field, value); } = JointRange.Free;

    public JointRange TurnZ { get; set => Change(ref field, value); } = JointRange.Free;

    internal override Pose? Frame => FrameAt(Anchor, Axis, SecondaryAxis);

    internal override (Bounds Slide, Bounds Turn) Freedom =>
        (JointRange.Combine(SlideX, SlideY, SlideZ, 1f), JointRange.Combine(TurnX, TurnY, TurnZ, Scalar.DegToRad));
}
