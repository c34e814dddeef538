namespace Kestrune.Engine.Physics;

// Notices come after the physics step, to the components of the collider's object and of its body's object, enabled or not.

/// <summary>A component that is told when a collider of its object or body begins to touch another.</summary>
public interface ICollisionEnter
{
    void OnCollisionEnter(Collision collision);
}

/// <summary>A component that is told in every later step of a touch, unless both sides are at rest.</summary>
public interface ICollisionStay
{
    void OnCollisionStay(Collision collision);
}

/// <summary>A component that is told when a trigger and a solid collider begin to overlap. One of the two must have a body.</summary>
public interface ITriggerEnter
{
    void OnTriggerEnter(Collider other);
}

/// <summary>A component that is told in every step of an overlap with a trigger, asleep or not.</summary>
public interface ITriggerStay
{
    void OnTriggerStay(Collider other);
}

/// <summary>A component that is told when an overlap with a trigger ends, also because the other was disabled or destroyed.</summary>
public interface ITriggerExit
{
    void OnTriggerExit(Collider other);
}

/// <summary>A component that is told when a joint on its object breaks. The joint is destroyed at the end of the frame.</summary>
public interface IJointBreak
{
    void OnJointBreak(float force);
}
