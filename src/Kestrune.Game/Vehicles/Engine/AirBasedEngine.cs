namespace Kestrune.Vehicles.Engine;

/// <summary>The base of the engines that fly.</summary>
public abstract class AirBasedEngine : EngineBase;
