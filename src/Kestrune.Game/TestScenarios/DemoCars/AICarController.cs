/*
 * Steers towards the current waypoint and moves on to the next when close, starting again after
 * the last. OnStart sets up the wheels and gathers the route from the container. Each update runs
 * Steer first, which leaves its result in inputSteer and inputTorque, and then the base update,
 * which reads them through Inputs.
 */
namespace Kestrune.TestScenarios.DemoCars;

/// <summary>A demo car that drives itself round the points under its waypoint container, over and over.</summary>
public sealed class AICarController : DemoCar
{
    const float ReachedDistance = 20f;

    public Transform? waypointContainer;
    public List<Transform> waypoints = [];
    public int currentWaypoint;
    public float inputSteer, inputTorque;

    public AICarController() => (EngineTorque, MaxEngineRPM) = (600f, 3000f);

    /// <summary>How many waypoints it has passed.</summary>
    public int Reached { get; private set; }

    protected override float DampingSpeed => 150f;

    protected override void OnStart()
    {
        rigidBody = Require<Body>();
        audioSource = Get<AudioSource>();
        rigidBody.CentreOfMass = new(0f, -1f, 0f);
        foreach (var wheel in (ScriptedWheelCollider?[])[FrontRightWheel, FrontLeftWheel, BackRightWheel, BackLeftWheel])
            Grip(wheel!, 50000f, sideways: (3f, 4000f, 4f, 4000f, 5f), forward: (3f, 6000f, 4f, 6000f, 3f));
        waypoints.Clear();
        Collect(waypointContainer!);
    }

    /// <summary>
    /// Adds each child before its own descendants, so the order in the hierarchy is the order of
    /// the route. The container itself is not a waypoint.
    /// </summary>
    void Collect(Transform parent)
    {
        foreach (var child in parent.Children)
        {
            waypoints.Add(child);
            Collect(child);
        }
    }

    protected override void OnUpdate()
    {
        Steer();
        base.OnUpdate();
    }

    protected override (float Drive, float Steer) Inputs() => (inputTorque, inputSteer);

    void Steer()
    {
        if (waypoints.Count == 0)
            return;
        // Takes the target at the car's own height, so a difference in height does not add to the
        // distance.
        var target = waypoints[currentWaypoint].Position.WithY(Transform.Position.Y);
        var local = Transform.InverseTransformPoint(target);
        var distance = local.Length();
        if (distance <= 0f)
            return;
        inputSteer = local.X / distance;
        // Full steering cuts into the drive, and from 0.5 upwards there is none. A target at local
        // X 5, Z 12 is 13 away: steering 0.38, torque 0.92 - 0.38 = 0.54.
        inputTorque = MathF.Abs(inputSteer) < 0.5f ? local.Z / distance - MathF.Abs(inputSteer) : 0f;
        if (distance < ReachedDistance)
        {
            currentWaypoint = (currentWaypoint + 1) % waypoints.Count;
            Reached++;
        }
    }
}
