namespace Kestrune.Desktop.Hosting;

/// <summary>The command line asks for what this machine cannot give. The message is one sentence for the player.</summary>
public sealed class UsageException(string message) : Exception(message);
