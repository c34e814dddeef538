/*
 * Adds up the offsets of the running shakes each frame and applies them to the object's local
 * pose. The static methods work through instance, the shaker started last, while StartShake
 * belongs to one shaker. New shakes pass through Add, which sets their influences and turns
 * shaking on. OnUpdate then drops finished shakes and steps the others.
 */
namespace Kestrune.Core.Shake;

/// <summary>Jolts its object by the sum of the running shakes. Bringing it back to rest is the camera rig's work.</summary>
public sealed class CameraShaker : Component
{
    const float Noticeable = 0.001f;

    static readonly Dictionary<string, CameraShaker> instanceList = [];

    /// <summary>
    /// Not cleared when the shaker is destroyed, so the static methods test it with Exists() first.
    /// </summary>
    public static CameraShaker? instance;

    public Vector3 DefaultPosInfluence = new(0.15f), DefaultRotInfluence = Vector3.One, RestRotationOffset;

    readonly List<CameraShakeInstance> cameraShakeInstances = [];
    Vector3 trainShake;

    public bool AllowShakes { get; set; }

    /// <summary>
    /// A new list on each read, so changing it does not affect what is running.
    /// </summary>
    public List<CameraShakeInstance> ShakeInstances => [.. cameraShakeInstances];

    /// <summary>Null without a shaker.</summary>
    public static CameraShakeInstance? ShakeOnce(
        float magnitude, float roughness, float fadeInTime, float fadeOutTime, Vector3? posInfluence = null, Vector3? rotInfluence = null) =>
        instance.Exists() ? instance.Add(new(magnitude, roughness, fadeInTime, fadeOutTime), posInfluence, rotInfluence) : null;

    /// <inheritdoc cref="ShakeOnce"/>
    public static CameraShakeInstance? Shake(CameraShakeInstance shake) =>
        instance.Exists() ? instance.Add(shake, shake.PositionInfluence, shake.RotationInfluence) : null;

    public static CameraShaker? GetInstance(string name)
    {
        if (!instanceList.TryGetValue(name, out var shaker))
            EditorDebugLogger.PrintError($"CameraShake {name} not found!");
        return shaker;
    }

    /// <summary>A shake that lasts until it is told to fade out.</summary>
    public CameraShakeInstance StartShake(float magnitude, float roughness, float fadeInTime, Vector3? posInfluence = null, Vector3? rotInfluence = null)
    {
        var shake = Add(new(magnitude, roughness), posInfluence, rotInfluence);
        // Without this the strength would stay at 0. A time of 0 gives full strength at once.
        shake.StartFadeIn(fadeInTime);
        return shake;
    }

    public void StopAllShakes()
    {
        cameraShakeInstances.Clear();
        // Holds only until the next Add, which allows shakes again.
        AllowShakes = false;
    }

    public void TrainShake(Vector3 shakeVector) => trainShake = shakeVector;

    protected override void OnStart()
    {
        // Keyed by object name, so a later shaker of the same name takes over the entry.
        instance = instanceList[SceneObject.Name] = this;
        AllowShakes = true;
    }

    protected override void OnUpdate()
    {
        if (!AllowShakes)
            return;
        cameraShakeInstances.RemoveAll(static shake => shake is { IsShaking: false, DeleteOnInactive: true });

        // Position and rotation each step the shake, so it runs at twice its stated speed; the callers' figures allow for that.
        var (posAddShake, rotAddShake) = (Vector3.Zero, Vector3.Zero);
        foreach (var shake in cameraShakeInstances)
        {
            // Finished shakes with DeleteOnInactive off stay listed and are passed over here, so
            // StartFadeIn can wake them.
            if (!shake.IsShaking)
                continue;
            posAddShake += shake.UpdateShake() * shake.PositionInfluence;
            rotAddShake += shake.UpdateShake() * shake.RotationInfluence;
        }

        // The position is added to where the object now stands, but the rotation is set outright
        // from the rest offset. Below the threshold on both, the pose is left alone.
        if (posAddShake.Length() >= Noticeable || rotAddShake.Length() >= Noticeable)
            Transform.SetLocalPose(Transform.LocalPosition + posAddShake + trainShake, Quaternion.Euler(rotAddShake + RestRotationOffset));
    }

    protected override void OnDestroy()
    {
        // Removes the entry only if it is still this shaker's, so one of the same name that
        // started later keeps its place.
        if (instanceList.GetValueOrDefault(SceneObject.Name) == this)
            instanceList.Remove(SceneObject.Name);
    }

    /// <summary>
    /// Null picks the default influence, but a zero vector does not: a shake given to Shake with
    /// its influences unset moves nothing.
    /// </summary>
    CameraShakeInstance Add(CameraShakeInstance shake, Vector3? posInfluence, Vector3? rotInfluence)
    {
        AllowShakes = true;
        (shake.PositionInfluence, shake.RotationInfluence) = (posInfluence ?? DefaultPosInfluence, rotInfluence ?? DefaultRotInfluence);
        cameraShakeInstances.Add(shake);
        return shake;
    }
}
