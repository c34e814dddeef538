using Kestrune.World;

namespace Kestrune.Vehicles.Parts;

/// <summary>A door, bonnet or bumper with a body of its own, which hangs on its joints until it is knocked or blown off.</summary>
public sealed class DoorScript : Component, ICollisionEnter, IJointBreak
{
    public float damageMultiplier = 1f, hp = 50f;

    /// <summary>A part with both is latched by the weaker, fixed one, and swings once that has broken.</summary>
    public Joint? hingeJoint, fixedJoint;

    public required MeshRenderer meshRenderer;
    public bool jointsBroken;

    float maxJointForce;

    public void ColourAttachedComponents(Colour colour, float gloss) => VehicleValues.Paint(meshRenderer, colour, gloss);

    /// <summary>Appears in its place, keeping pace with the vehicle.</summary>
    public void Show(Body vehicle)
    {
        SceneObject.SetActive(true);
        var body = Require<Body>();
        (body.Velocity, body.AngularVelocity) = (vehicle.GetPointVelocity(Transform.Position), vehicle.AngularVelocity);
    }

    public void OnCollisionEnter(Collision collision)
    {
        hp -= collision.RelativeVelocity.Length() * damageMultiplier;
        if (hp <= 0f)
            Detach();
    }

    public void OnJointBreak(float force)
    {
        if (force > maxJointForce)
            Detach();
    }

    public void VehicleDestroyed(Vector3 position, Material? huskMaterial, Body vehicle)
    {
        if (jointsBroken)
            return;
        meshRenderer.Material = huskMaterial ?? meshRenderer.Material;
        Detach();
        var body = Require<Body>();
        (body.Velocity, body.AngularVelocity) = (vehicle.Velocity, vehicle.AngularVelocity);
        body.AddExplosionForce(Rng.Range(5, 15), position, radius: 10f, upwardsModifier: 1f, ForceMode.VelocityChange);
    }

    protected override void OnCreate() => maxJointForce = MathF.Max(hingeJoint?.BreakForce ?? 0f, fixedJoint?.BreakForce ?? 0f);

    void Detach()
    {
        if (jointsBroken)
            return;
        jointsBroken = true;
        foreach (var joint in (ReadOnlySpan<Joint?>)[hingeJoint, fixedJoint])
        {
            joint?.Enabled = false;
            joint?.DestroyComponent();
        }

        Transform.SetParent(null);
        SceneObject.Add(new LiveDebris { IsLitter = true });
        StartRoutine(LeaveOutOfView());
    }

    IEnumerator<Wait> LeaveOutOfView()
    {
        do
            yield return Wait.EndOfFrame;
        while (meshRenderer.IsVisible);
        SceneObject.Destroy();
    }
}
