/*
 * Goes through the types of the listed assemblies on a background thread and has the runtime
 * compile their methods and constructors ahead of use, leaving out open generic ones.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Kestrune.Content.Scenes;

namespace Kestrune.Desktop.Hosting;

/// <summary>Compiles the game's methods in the background. Left to their first call, they stall the first blast for several frames.</summary>
public static class CodeWarmUp
{
    const string PhysicsLibrary = "Jitter2";

    /// <summary>
    /// DeclaredOnly leaves inherited methods to the type that declares them, so they are not
    /// visited again for each subclass.
    /// </summary>
    const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    public static Thread Start()
    {
        // As a background thread it cannot keep the process alive when the game quits partway
        // through.
        var thread = new Thread(CompileAll) { Name = "Code warm-up", IsBackground = true, Priority = ThreadPriority.Lowest };
        thread.Start();
        return thread;
    }

    static void CompileAll()
    {
        Assembly[] assemblies = [typeof(LayerData).Assembly, typeof(GameLoop).Assembly, typeof(GameScene).Assembly, Assembly.Load(PhysicsLibrary)];
        foreach (var type in assemblies.SelectMany(assembly => assembly.GetTypes()).Where(type => !type.ContainsGenericParameters))
        {
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                // Abstract and extern methods have no body to compile, and an open generic one
                // needs type arguments first.
                if (!method.ContainsGenericParameters && method.GetMethodBody() is not null)
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }
    }
}
