/*
 * Checks the transition rule of the state controller and the number sequence of the random
 * generator, both without a game.
 */
using Kestrune.Traffic.AI;
using Kestrune.Traffic.AI.States;

namespace Kestrune.Tests.Game.Vehicles;

public sealed class StateMachineTests
{
    [Fact]
    public void The_last_transition_that_names_a_real_state_wins()
    {
        State<Brain> remain = new(), first = new(), second = new();
        // With a decision that is always yes, the first two rows choose first and then second. The
        // remain state and null do not count as targets, so the last two rows leave second
        // standing.
        var start = new State<Brain> { _transitions = [new(new Yes(), first, null), new(new Yes(), second, first), new(new Yes(), remain, first), new(new Yes(), null, first)] };
        var brain = new Brain { _currentState = start, _remainState = remain };
        brain._FixedUpdate();
        Assert.Same(second, brain._currentState);
    }

    [Fact]
    public void The_generator_follows_the_published_sequence_and_draws_before_it_steps()
    {
        var random = new XorShiftRandom(1);
        // Seed 1 becomes 8193 after the shifts by 13 and 17, and 270369 after the shift by 5, so
        // the constructor has already stepped once.
        Assert.Equal(270369u, random.state);
        Assert.Equal((270369u >> 9) / 8388608f, random.NextFloat());
        // The float above was drawn from 270369 and stepped the state to 67634689. That gives
        // 0.0157, hence 15 of 1000, and the draw then steps to 2647435461.
        Assert.Equal((15, 2647435461u), (random.NextIndex(1000), random.state));
    }

    sealed class Brain : StateController<Brain>;

    sealed class Yes : Decision<Brain>
    {
        public override bool Decide(Brain controller) => true;
    }
}
