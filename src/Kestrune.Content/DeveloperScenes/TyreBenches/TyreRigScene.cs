/*
 * Builds two like frames side by side, one on a modelled tyre and one on an engine wheel, so that
 * the same keys can be seen to act on both. Frame makes the body, Build hangs the tyre or wheel
 * under it and adds a controller and a testing machine, and Wheel supplies the drawn wheel that
 * the controller is given. The camera follows the tyre's frame, and the read-out takes the tyre
 * and the wheel themselves.
 */
using Kestrune.Content.Modelling;
using Kestrune.TestScenarios.Rig;
using Kestrune.TestScenarios.StraightLine;
using Kestrune.Vehicles.Tyre;

namespace Kestrune.Content.DeveloperScenes.TyreBenches;

/// <summary>
/// The tyre rig: a frame that carries one modelled tyre at a walking pace, and beside it one that carries an engine wheel, both
/// steered, driven and braked from the keyboard, with the forces on screen.
/// </summary>
public static class TyreRigScene
{
    public const float FrameMass = 300f;

    public static readonly Vector3 TyreRigPlace = new(-2f, 0f, -60f), WheelRigPlace = new(2f, 0f, -60f);

    static readonly Model FrameModel = new("Rig frame", m =>
    {
        m.Box(new(0f, 1.1f, 0f), new(0.9f, 0.16f, 1.6f), Colour.Hex(0xC9CDD2));
        m.Mirrored(() => m.Box(new(0.3f, 0.85f, 0f), new(0.08f, 0.5f, 0.08f), Colour.Hex(0x8E939A)));
    });

    public static SceneDefinition Definition { get; } = new("tyre-rig", Build);

    static void Build()
    {
        var camera = BenchSetting.Build(from: new(-7f, 3.5f, -65f), at: new(0f, 0.6f, -59f));

        var tyreRig = Frame("Tyre rig", TyreRigPlace);
        // The tyre needs the frame's body, so the frame is made first. It hangs at the mount
        // height, whereas the engine wheel below sits one radius up.
        var tyre = tyreRig.SceneObject.AddChild("Tyre", Vector3.Up * BenchCars.TyreMount).Add(new DidirIdaz { Rigid = tyreRig });
        tyreRig.SceneObject.Add(new DidirIdazWheelController { tyre = tyre, visualWheel = Wheel(tyreRig) });
        tyreRig.SceneObject.Add(new TestingMachine { Rigid = tyreRig, Tyre = tyre });

        var wheelRig = Frame("Wheel rig", WheelRigPlace);
        var wheel = wheelRig.SceneObject.AddChild("Axle", Vector3.Up * BenchCars.TyreRadius).Add(new WheelCollider { Radius = BenchCars.TyreRadius });
        wheelRig.SceneObject.Add(new NormalWheelController { wheelCollider = wheel, visualWheel = Wheel(wheelRig) });
        wheelRig.SceneObject.Add(new TestingMachineEngineCollider { Rigid = wheelRig, Tyre = wheel });

        camera.Target = tyreRig;
        BenchSetting.Readout("Read-out", "Tyre rig at 4 m/s: W drives, S or Space brakes, A and D steer", Align.TopLeft, 40f, -40f, 1200f, 330f).SceneObject.Add(new RigReadout(tyre, wheel));
    }

    static Body Frame(string name, Vector3 place)
    {
        var root = new SceneObject(name);
        root.Transform.Position = place;
        FrameModel.AddTo(root);
        root.Add(new BoxCollider { Centre = Vector3.Up * 1.1f, Size = new(0.9f, 0.16f, 1.6f) });
        // With its rotation frozen the frame cannot tip or turn under the wheel's forces, so one
        // wheel is enough to hold it up.
        return root.Add(new Body { Mass = FrameMass, Constraints = BodyConstraints.FreezeRotation });
    }

    /// <summary>
    /// The drawn wheel hangs on the frame and not on the tyre or collider, with its centre one
    /// radius above the frame's origin.
    /// </summary>
    static Transform Wheel(Body frame) => BenchCars.WheelModel.AddTo(frame.SceneObject.AddChild("Wheel", Vector3.Up * BenchCars.TyreRadius)).Transform;
}
