namespace Kestrune.Vehicles.Parts;

/// <summary>A rider who has been thrown, and lies where he lands until nobody is looking.</summary>
public sealed class DummyRagdoll : Component
{
    /// <summary>The limbs; the first is the trunk, whose renderer says whether he is in view.</summary>
    public required Body[] _bodies;

    /// <summary>Pushes every limb now, and again in the next frame.</summary>
    public void AddForce(Vector3 force, ForceMode forceMode) => StartRoutine(Push(force, forceMode));

    protected override void OnStart() => StartRoutine(LeaveOutOfSight(_bodies[0].Require<MeshRenderer>()));

    IEnumerator<Wait> Push(Vector3 force, ForceMode forceMode)
    {
        for (var frame = 0; frame < 2; frame++)
        {
            foreach (var limb in _bodies)
            {
                if (limb.Exists())
                    limb.AddForce(force, forceMode);
            }

            yield return Wait.NextFrame;
        }
    }

    /// <summary>Polled, since one who is thrown out of view would never give notice of leaving it.</summary>
    IEnumerator<Wait> LeaveOutOfSight(MeshRenderer trunk)
    {
        do
            yield return Wait.Seconds(1f);
        while (trunk.Exists() && trunk.IsVisible);
        SceneObject.Destroy();
    }
}
