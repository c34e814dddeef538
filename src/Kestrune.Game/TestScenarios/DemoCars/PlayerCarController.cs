/*
 * Feeds the player's axes into the shared drive train, after OnCreate has fetched the body and
 * OnStart has set up the four wheels, which must be assigned by then.
 */
namespace Kestrune.TestScenarios.DemoCars;

/// <summary>A demo car driven with the arrows or WASD, with Space for the handbrake.</summary>
public sealed class PlayerCarController : DemoCar
{
    public object? debugText;

    public PlayerCarController() => (EngineTorque, MaxEngineRPM) = (800f, 14000f);

    protected override float DampingSpeed => 250f;

    protected override void OnCreate()
    {
        rigidBody = Get<Body>();
        audioSource = Get<AudioSource>();
        // Puts the centre of mass one unit below the body's origin, which makes the car harder to
        // tip over.
        if (rigidBody.Exists())
            rigidBody.CentreOfMass = new(0f, -1f, 0f);
    }

    protected override void OnStart()
    {
        foreach (var wheel in (ScriptedWheelCollider?[])[FrontRightWheel, FrontLeftWheel, BackRightWheel, BackLeftWheel])
            Grip(wheel!, 40000f, forward: (3f, 6000f, 4f, 6000f, 4f), sideways: (3f, 4000f, 4f, 4000f, 4f));
    }

    protected override (float Drive, float Steer) Inputs() => (PlainControls.Vertical, PlainControls.Horizontal);
}
