namespace Kestrune.Interface.Cameras;

/// <summary>Tells the following camera how tall its object is.</summary>
public interface ICameraSubject
{
    float HeightUsed { get; }
}
