namespace Kestrune.Interface.Cameras;

/// <summary>What the following camera needs to know of its object.</summary>
public interface ICameraSubject
{
    float HeightUsed { get; }

    /// <summary>The middle of its body, in the world.</summary>
    Vector3 Middle { get; }

    /// <summary>Half its length.</summary>
    float FrontSpaceUsed { get; }

    /// <summary>Half its width.</summary>
    float WidthSpaceUsed { get; }

    /// <summary>Whether a part belongs to it, or to what it tows, which the camera never takes out of the picture.</summary>
    bool Owns(Component part);
}
