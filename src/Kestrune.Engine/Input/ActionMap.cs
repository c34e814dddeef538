namespace Kestrune.Engine.Input;

/// <summary>A set of actions that are switched on and off together.</summary>
public sealed class ActionMap(string name)
{
    static readonly List<ActionMap> enabled = [];

    readonly List<InputAction> actions = [];
    readonly List<IActionReceiver> receivers = [];

    public string Name => name;

    public IReadOnlyList<InputAction> Actions => actions;

    /// <summary>The bindings that count.</summary>
    public ControlScheme Schemes { get; set; } = ControlScheme.All;

    public bool IsEnabled => enabled.Contains(this);

    public void Enable()
    {
        if (IsEnabled)
            return;
        enabled.Add(this);
        foreach (var action in actions)
            action.Enable(Schemes);
    }

    public void Disable()
    {
        if (!enabled.Remove(this))
            return;
        foreach (var action in actions)
            action.Disable();
    }

    public InputAction Add(string actionName, ActionKind kind, params Binding[] bindings)
    {
        actions.Add(new(actionName, kind, bindings));
        actions[^1].Changed += Notify;
        return actions[^1];
    }

    /// <summary>A receiver is told once, however often it is added.</summary>
    public void AddCallbacks(IActionReceiver? receiver)
    {
        if (receiver is not null && !receivers.Contains(receiver))
            receivers.Add(receiver);
    }

    public void RemoveCallbacks(IActionReceiver receiver) => receivers.Remove(receiver);

    /// <summary>Makes it the only receiver.</summary>
    public void SetCallbacks(IActionReceiver? receiver)
    {
        receivers.Clear();
        AddCallbacks(receiver);
    }

    internal static void UpdateEnabled()
    {
        for (var i = 0; i < enabled.Count; i++)
        {
            var map = enabled[i];
            foreach (var action in map.actions)
                action.Update(map.Schemes);
        }
    }

    void Notify(InputAction action, ActionPhase phase)
    {
        for (var i = 0; i < receivers.Count; i++)
            receivers[i].OnAction(action, phase);
    }

    [OnLaunch]
    static void ResetStatics() => enabled.Clear();
}

/// <summary>Hears of the changes to a map's actions, in place of polling them.</summary>
public interface IActionReceiver
{
    void OnAction(InputAction action, ActionPhase phase);
}
