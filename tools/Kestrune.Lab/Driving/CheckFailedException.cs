namespace Kestrune.Lab.Driving;

/// <summary>Something that had to hold for a run to go on did not.</summary>
public sealed class CheckFailedException(string message) : Exception(message);
