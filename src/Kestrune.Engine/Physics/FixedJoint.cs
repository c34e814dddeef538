using Kestrune.Engine.Physics.Geometry;

namespace Kestrune.Engine.Physics;

/// <summary>A weld. A body welded to the world sleeps at once and ignores all that is fixed, so it may stand sunk in the ground.</summary>
public sealed class FixedJoint : Joint
{
    internal override Pose? Frame => null;

    internal override (Bounds Slide, Bounds Turn) Freedom => default;
}
