using Kestrune.Engine.Physics.Geometry;
using Kestrune.Engine.Physics.Solver;

namespace Kestrune.Engine.Physics;

/// <summary>Ties the body on its object to another, as the two stand when it is made or changed. Jointed bodies do not collide.</summary>
public abstract class Joint : BodyPart
{
    JointConstraint? constraint;

    private protected Joint() { }

    /// <summary>None means the world. While the connected body is inactive or destroyed, the joint holds nothing.</summary>
    public Body? ConnectedBody { get; set => Change(ref field, value); }

    /// <summary>The most that it holds, in newtons; any more breaks it.</summary>
    public float BreakForce { get; set; } = float.PositiveInfinity;

    /// <summary>The most that it holds, in newton metres; any more breaks it.</summary>
    public float BreakTorque { get; set; } = float.PositiveInfinity;

    public bool IsBroken { get; private set; }

    /// <summary>The joint's place and axes in the body's frame; none puts it at the centre of mass.</summary>
    internal abstract Pose? Frame { get; }

    /// <summary>How far it may slide along each of its axes, and turn about each in radians.</summary>
    internal abstract (Bounds Slide, Bounds Turn) Freedom { get; }

    internal override void OnReparented() { }

    internal override void Rebuild()
    {
        constraint?.Release();
        constraint = null;
        if (!IsActiveAndEnabled || IsBroken || Get<Body>()?.State is not { } own || ConnectedBody?.State == own)
            return;
        if (ConnectedBody is not { State: null })
            constraint = JointConstraint.Tie(this, own, ConnectedBody?.State);
        else if (ConnectedBody.Exists())
            PhysicsWorld.Simulation.RetryNextStep(this);
    }

    internal void Break(float force)
    {
        IsBroken = true;
        Rebuild();
        DestroyComponent();
        Notices.Send<IJointBreak, float>(SceneObject, force, static (listener, force) => listener.OnJointBreak(force));
    }

    /// <summary>A frame whose x axis is <paramref name="axis"/> and whose y axis is as near <paramref name="secondary"/> as can be.</summary>
    private protected Pose FrameAt(Vector3 anchor, Vector3 axis, Vector3 secondary)
    {
        var forward = Vector3.Cross(axis, secondary).Normalised;
        var rotation = forward == Vector3.Zero
            ? Quaternion.FromTo(Vector3.Right, axis)
            : Quaternion.LookAlong(forward, Vector3.Cross(forward, axis));
        return new(anchor * Transform.WorldScale, rotation);
    }
}
