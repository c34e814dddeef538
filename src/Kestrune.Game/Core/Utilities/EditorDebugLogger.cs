using System.Diagnostics;

namespace Kestrune.Core.Utilities;

/// <summary>Debug prints that the shipped game leaves out: the calls, and the building of their texts, are compiled away.</summary>
public static class EditorDebugLogger
{
    const string Symbol = "KESTRUNE_DEBUG_PRINTS";

    [Conditional(Symbol)]
    public static void Print(string message) => Log.Info(message);

    [Conditional(Symbol)]
    public static void PrintWarning(string message) => Log.Warning(message);

    [Conditional(Symbol)]
    public static void PrintError(string message) => Log.Error(message);
}
