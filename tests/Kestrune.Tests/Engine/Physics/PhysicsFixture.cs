/*
 * Gives the physics tests a running game, a ground to land on, and helpers that drop bodies,
 * advance the simulation and record notices. A test class derives from it, so each test case gets
 * its own game and ground, and Dispose ends that game. Notices are gathered by adding a Witness to
 * a scene object before running.
 */
using Kestrune.Content.DeveloperScenes.EngineYard;

namespace Kestrune.Tests.Engine.Physics;

/// <summary>A launched game with mesh ground at height 0, and short ways to put things on it.</summary>
public abstract class PhysicsFixture : IDisposable
{
    static readonly Kestrune.Content.Modelling.Model GroundModel = YardBodies.Ground(size: 200f, squares: 100);

    /// <summary>
    /// Property initialisers run before this body, so the game is already launched when the ground
    /// is added.
    /// </summary>
    protected PhysicsFixture() => Ground = YardBodies.Solid(GroundModel, Vector3.Zero);

    protected TestGame Game { get; } = new();

    protected MeshCollider Ground { get; }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float within = 0.02f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected} but was {actual}.");

    protected Body Drop(Collider collider, Vector3 position, float mass = 10f) => Game.Add(collider, position).SceneObject.Add(new Body { Mass = mass });

    protected Body Crate(Vector3 position, float mass = 10f) => Drop(new BoxCollider(), position, mass);

    protected void Steps(int count)
    {
        // Counts physics steps and not frames, because a frame need not run exactly one. The goal
        // is fixed at the start, and a count of zero runs nothing.
        for (var until = PhysicsWorld.Simulation.StepNumber + count; PhysicsWorld.Simulation.StepNumber < until;)
            Game.Step();
    }

    /// <summary>Writes down every physics notice that it gets.</summary>
    protected sealed class Witness : Component, ICollisionEnter, ICollisionStay, ITriggerEnter, ITriggerStay, ITriggerExit, IJointBreak
    {
        public List<Collision> Hits { get; } = [];
        public List<string> Triggers { get; } = [];
        public List<float> Breaks { get; } = [];
        public int CollisionStays { get; private set; }
        public int TriggerStays { get; private set; }

        public void OnCollisionEnter(Collision collision) => Hits.Add(collision);
        public void OnCollisionStay(Collision collision) => CollisionStays++;
        public void OnTriggerEnter(Collider other) => Triggers.Add("enter");
        public void OnTriggerStay(Collider other) => TriggerStays++;
        public void OnTriggerExit(Collider other) => Triggers.Add("exit");
        public void OnJointBreak(float force) => Breaks.Add(force);
    }
}
