namespace Kestrune.Traffic.AI.States;

/// <summary>What a controller does in each physics step, and where it may go from there. All its users share it.</summary>
public class State<T> where T : StateControllerBase
{
    public Action<T>?[] _actions = [];

    /// <summary>All are tried in order, so the last that names a state wins.</summary>
    public Transition<T>[] _transitions = [];

    public void ActUpdate(T controller)
    {
        foreach (var action in _actions)
            action?.ActUpdate(controller);
        CheckTransitions(controller);
    }

    void CheckTransitions(T controller)
    {
        foreach (var transition in _transitions)
            controller.TransitionState(transition.decision.Decide(controller) ? transition.trueState : transition.falseState);
    }
}

/// <summary>Something that a state does in each physics step.</summary>
public abstract class Action<T>
{
    public abstract void ActUpdate(T controller);
}

/// <summary>A question that a state asks about its controller.</summary>
public abstract class Decision<T>
{
    public abstract bool Decide(T controller);
}

/// <summary>Where each answer to a decision leads; none leaves the state as it is.</summary>
public sealed record Transition<T>(Decision<T> decision, State<T>? trueState, State<T>? falseState) where T : StateControllerBase;
