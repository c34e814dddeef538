using Kestrune.World.Buildings;

namespace Kestrune.Interface.Cameras;

/// <summary>
/// Takes out of the following camera's picture the trees, street furniture, vehicles and debris that stand between it and its target,
/// or right in front of it, until they are out of the way. The camera comes in front of buildings and the ground instead.
/// </summary>
sealed class CameraOccluders
{
    /// <summary>How near the line from the camera to the target a thing may come before it is in the way.</summary>
    const float Margin = 0.6f;

    /// <summary>A thing that comes this near the camera would fill the view.</summary>
    const float NearField = 1.5f;

    /// <summary>How far from the line a collider may stand whose object still reaches it, as a tree's crown or a signal's arm does.</summary>
    const float Reach = 8f;

    /// <summary>Seconds that a thing stays out of the picture once it is out of the way, so that one at the edge does not flicker.</summary>
    const float Linger = 0.3f;

    const int Mask = 1 << LayerData.BreakableObjectLayer | 1 << LayerData.VehicleLayer | 1 << LayerData.TrackLayer | 1 << BuildingChunk.LoosePieceLayer;

    readonly Collider[] found = new Collider[512];
    readonly List<MeshRenderer> renderers = new(16);
    readonly List<(SceneObject Owner, float Left)> hidden = [];

    /// <summary>
    /// Hides what is in the way of the lines from the eye to each sight, and on the layers also asked for, and shows again what has long
    /// been out of the way.
    /// </summary>
    public void Update(Transform target, Vector3 eye, ReadOnlySpan<Vector3> sights, float deltaTime, int alsoOn = 0)
    {
        // The sights lie close together under the target's roof, so one capsule round the line to the first finds what is near them all.
        var subject = target.SceneObject.Get<ICameraSubject>();
        var count = PhysicsWorld.OverlapCapsule(eye, sights[0], Reach, found, Mask | alsoOn);
        foreach (var collider in found.AsSpan(0, count))
        {
            var owner = collider.Body?.SceneObject ?? collider.SceneObject;
            if (!(subject?.Owns(collider) ?? collider.Transform.IsChildOf(target)) && IsInTheWay(owner, eye, sights))
                Hide(owner);
        }

        for (var i = hidden.Count - 1; i >= 0; i--)
        {
            var (owner, left) = hidden[i];
            if (owner.Exists() && left > 0f)
                hidden[i] = (owner, left - deltaTime);
            else
                Show(i);
        }
    }

    public void ShowAll()
    {
        for (var i = hidden.Count - 1; i >= 0; i--)
            Show(i);
    }

    bool IsInTheWay(SceneObject owner, Vector3 eye, ReadOnlySpan<Vector3> sights)
    {
        foreach (var renderer in owner.GetAllInChildren(results: Renderers()))
        {
            var bounds = renderer.Bounds;
            if (bounds.DistanceSquared(eye) < NearField * NearField)
                return true;
            foreach (var sight in sights)
            {
                if (bounds.Grown(Margin).IntersectsSegment(eye, sight))
                    return true;
            }
        }

        return false;
    }

    void Hide(SceneObject owner)
    {
        for (var i = 0; i < hidden.Count; i++)
        {
            if (hidden[i].Owner == owner)
            {
                hidden[i] = (owner, Linger);
                return;
            }
        }

        SetHidden(owner, true);
        hidden.Add((owner, Linger));
    }

    void Show(int index)
    {
        if (hidden[index].Owner.Exists())
            SetHidden(hidden[index].Owner, false);
        hidden.RemoveAt(index);
    }

    void SetHidden(SceneObject owner, bool hide)
    {
        foreach (var renderer in owner.GetAllInChildren(includeInactive: true, Renderers()))
            renderer.HiddenInView = hide;
    }

    List<MeshRenderer> Renderers()
    {
        renderers.Clear();
        return renderers;
    }
}
