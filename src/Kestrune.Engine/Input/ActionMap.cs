namespace Kestrune.Engine.Input;

/// <summary>A set of actions that are switched on and off together.</summary>
public class ActionMap(string name)
{
    static readonly List<ActionMap> enabled = [];

    readonly List<InputAction> actions = [];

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
        return actions[^1];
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

    [OnLaunch]
    static void ResetStatics() => enabled.Clear();
}
