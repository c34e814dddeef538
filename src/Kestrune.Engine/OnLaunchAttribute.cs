using System.Reflection;

namespace Kestrune.Engine;

/// <summary>
/// Marks a static method that returns its class's static state to its first value. Every launch runs them all, so that tests and
/// the lab can start the game many times in one process. They run in no useful order, and not for generic classes.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OnLaunchAttribute : Attribute
{
    const BindingFlags OwnStatics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<Assembly, Action[]> hooks = [];

    internal static void RunAll()
    {
        foreach (var assembly in WithReferences(Assembly.GetEntryAssembly()!).Distinct())
        {
            if (!hooks.TryGetValue(assembly, out var found))
                hooks[assembly] = found = Find(assembly);
            foreach (var hook in found)
                hook();
        }
    }

    /// <summary>The runtime loads an assembly on first use, which for the game's content may be after the launch.</summary>
    static IEnumerable<Assembly> WithReferences(Assembly assembly) => assembly.GetReferencedAssemblies()
        .Where(name => name.Name!.StartsWith(nameof(Kestrune), StringComparison.Ordinal))
        .SelectMany(name => WithReferences(Assembly.Load(name)))
        .Append(assembly);

    static Action[] Find(Assembly assembly) =>
    [
        .. assembly.GetTypes()
            .SelectMany(type => type.GetMethods(OwnStatics))
            .Where(method => method.IsDefined(typeof(OnLaunchAttribute)))
            .Select(method => method.CreateDelegate<Action>()),
    ];
}
