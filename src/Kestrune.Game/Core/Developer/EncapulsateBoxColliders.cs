namespace Kestrune.Core.Developer;

/// <summary>Marks an object whose box colliders a developer means to merge into one; it does nothing itself.</summary>
public sealed class EncapulsateBoxColliders : Component;
