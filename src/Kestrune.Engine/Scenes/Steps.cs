/*
 * Sorts components into the step lists by the steps their type overrides, and holds back those
 * whose OnStart is still due. Enter either queues a component for its start or joins it to the
 * lists, and Leave takes it out again. StepList.Run calls RunPendingStarts before its own members,
 * so a queued component starts before its first turn. Enter and Leave must come in pairs, because
 * they also count Transform.Watchers.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kestrune.Engine.Scenes;

/// <summary>Keeps each enabled, started component in the lists of the steps that it overrides.</summary>
static class Steps
{
    /// <summary>
    /// Must match the number of lists below, as it sizes the slots each component carries.
    /// </summary>
    public const int ListCount = 6;

    public static readonly StepList FixedUpdate = new(0, StepMask.FixedUpdate, static c => c.OnFixedUpdate());
    public static readonly StepList Update = new(1, StepMask.Update, static c => c.OnUpdate());
    public static readonly StepList LateUpdate = new(2, StepMask.LateUpdate, static c => c.OnLateUpdate());
    /// <summary>
    /// Pause and Resume share one flag, so overriding OnApplicationPause fills both slots 3 and 4.
    /// </summary>
    public static readonly StepList Pause = new(3, StepMask.Pause, static c => c.OnApplicationPause(true));
    public static readonly StepList Resume = new(4, StepMask.Pause, static c => c.OnApplicationPause(false));
    public static readonly StepList Quit = new(5, StepMask.Quit, static c => c.OnApplicationQuit());

    /// <summary>
    /// Static fields initialise in textual order, so this must stay below the six lists or it would
    /// hold nulls.
    /// </summary>
    static readonly StepList[] lists = [FixedUpdate, Update, LateUpdate, Pause, Resume, Quit];
    static readonly Queue<Component> pendingStarts = new();
    static readonly Dictionary<Type, StepMask> masks = [];

    public static StepMask OverriddenBy(Type type)
    {
        if (masks.TryGetValue(type, out var mask))
            return mask;
        return masks[type] = Flag(nameof(Component.OnStart), StepMask.Start)
            | Flag(nameof(Component.OnFixedUpdate), StepMask.FixedUpdate)
            | Flag(nameof(Component.OnUpdate), StepMask.Update)
            | Flag(nameof(Component.OnLateUpdate), StepMask.LateUpdate)
            | Flag(nameof(Component.OnApplicationPause), StepMask.Pause)
            | Flag(nameof(Component.OnApplicationQuit), StepMask.Quit)
            | Flag(nameof(Component.OnMoved), StepMask.Moved);

        // The lookup finds the most derived version, so an override inherited from a class between
        // counts too. Overriding OnStart and OnUpdate gives 1 | 4 = 5.
        StepMask Flag(string step, StepMask flag) =>
            type.GetMethod(step, BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType == typeof(Component) ? StepMask.None : flag;
    }

    public static void Enter(Component component)
    {
        if (component.Overrides.HasFlag(StepMask.Moved))
            component.Transform.Watchers++;
        if (component.Overrides.HasFlag(StepMask.Start) && !component.HasStarted)
            pendingStarts.Enqueue(component);
        else
            Join(component);
    }

    public static void Leave(Component component)
    {
        if (component.Overrides.HasFlag(StepMask.Moved))
            component.Transform.Watchers--;
        foreach (var list in lists)
            list.Remove(component);
    }

    /// <summary>Starts components in the order in which they were enabled, including any that those start steps make.</summary>
    public static void RunPendingStarts()
    {
        while (pendingStarts.TryDequeue(out var component))
        {
            // A component switched off while waiting is dropped here; its next Enter queues it
            // again, as HasStarted is still false.
            if (component.HasStarted || !component.IsActiveAndEnabled)
                continue;
            // Set and joined before OnStart runs, so that a Leave during that step finds the
            // component in the lists and an Enter does not queue a second start.
            component.HasStarted = true;
            Join(component);
            component.Guard(static c => c.OnStart());
        }
    }

    static void Join(Component component)
    {
        foreach (var list in lists)
            list.Add(component);
    }

    [OnLaunch]
    static void ResetStatics() => pendingStarts.Clear();
}

/// <summary>The steps that a component type overrides.</summary>
[Flags]
enum StepMask
{
    None = 0,
    Start = 1,
    FixedUpdate = 2,
    Update = 4,
    LateUpdate = 8,
    Pause = 16,
    Quit = 32,
    Moved = 64,
}

/// <summary>A component's index in each step list, so that leaving one needs no search.</summary>
[InlineArray(Steps.ListCount)]
struct StepSlots
{
    /// <summary>
    /// Repeated ListCount times by the attribute; a negative index means absent, since 0 is a real
    /// place.
    /// </summary>
    int first;
}
