using Kestrune.Traffic.AI.States;

namespace Kestrune.Traffic.AI;

/// <summary>Runs one vehicle through a graph of shared states; whatever differs from vehicle to vehicle lives here.</summary>
public abstract class StateController<T> : StateControllerBase where T : StateController<T>
{
    public State<T>? _currentState;

    /// <summary>A transition to it means: stay in the present state.</summary>
    public State<T>? _remainState;

    public override void TransitionState(object? state)
    {
        if (state is State<T> nextState && nextState != _remainState)
            _currentState = nextState;
    }

    public override void _FixedUpdate() => _currentState?.ActUpdate((T)this);
}
