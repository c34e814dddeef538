using Kestrune.Traffic.AI.Controllers;
using Kestrune.Vehicles.Engine;

namespace Kestrune.Traffic.AI.Actions;

/// <summary>A way of flying: it holds the safe height, and leaves the forward and turning inputs to the kind.</summary>
public abstract class HelicopterBaseAction : States.Action<HelicopterStateController>
{
    /// <summary>From degrees to turning input.</summary>
    protected const float TurnGain = 0.002f;

    const float HeightTolerance = 1f, SinkRate = -0.01f;

    /// <summary>The climb input: strong from below, and the gentlest sinking from above.</summary>
    public static float AdjustAltitude(HelicopterEngine helicopterEngine, HelicopterStateController stateMachineController)
    {
        var (height, wanted) = (helicopterEngine.Transform.Position.Y, stateMachineController.GetSafeFlyHeight());
        return height < wanted - HeightTolerance ? height / wanted : height > wanted + HeightTolerance ? height / wanted * SinkRate : 0f;
    }

    /// <summary>True from where the climb ends, or it would hover just too low for ever.</summary>
    public static bool IsHighEnoughAltitudeToMove(HelicopterEngine helicopterEngine, HelicopterStateController stateMachineController) =>
        helicopterEngine.Transform.Position.Y >= stateMachineController.GetSafeFlyHeight() - HeightTolerance;

    /// <summary>In degrees over the ground, positive when the target lies to the right.</summary>
    public static float GetTurnAngle(Vector3 heliForward, Vector3 targetDirection) =>
        Vector3.SignedAngle(heliForward.WithY(0f), targetDirection.WithY(0f), Vector3.Up);

    public sealed override void ActUpdate(HelicopterStateController controller)
    {
        if (controller.Vehicle.Engine is not HelicopterEngine engine)
            return;
        var isClear = IsHighEnoughAltitudeToMove(engine, controller) && !controller.CollisionAvoidanceTriggered;
        var bearing = GetTurnAngle(controller.Transform.Forward, controller.WayPoint - controller.Transform.Position);
        var (forward, turn) = Steer(controller, bearing, isClear);

        // Both sticks are set whole, so that nothing stays of what a player last did with them.
        (engine.movementInput, engine.movementRightInput) = (new(0f, forward), new(turn, 0f));
        engine.GoToHeight(AdjustAltitude(engine, controller));
    }

    /// <param name="controller">The pilot.</param>
    /// <param name="bearing">Of the way point, in degrees to the right of the nose.</param>
    /// <param name="isClear">High enough, and with nothing in the way.</param>
    protected abstract (float Forward, float Turn) Steer(HelicopterStateController controller, float bearing, bool isClear);
}
