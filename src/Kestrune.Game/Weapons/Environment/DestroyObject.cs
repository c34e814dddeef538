namespace Kestrune.Weapons.Environment;

/// <summary>The pieces that a smashed prop leaves behind.</summary>
public sealed class DestroyObject : Component
{
    public Body[] bodies = [];

    /// <summary>Gives every piece the motion that the prop had.</summary>
    public void AddForce(Vector3 velocity, Vector3 angularVelocity)
    {
        foreach (var body in bodies)
            (body.Velocity, body.AngularVelocity) = (velocity, angularVelocity);
    }

    /// <summary>Throws the pieces away from a point, as if it were lower by <paramref name="lift"/>.</summary>
    public void Scatter(Vector3 from, float speed, float lift)
    {
        foreach (var body in bodies)
            body.AddExplosionForce(speed, from, radius: 0f, lift, ForceMode.VelocityChange);
    }
}
