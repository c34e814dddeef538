namespace Kestrune.Core.Pools;

/// <summary>A scene's cache of debris bursts. Each copy is replayed at most once a frame, and earlier particles fly on meanwhile.</summary>
public sealed class ParticlePool : Component, IOnStaticResetCallback
{
    static readonly List<PooledParticles> particlePool = [];
    static int particleTimeIndex;
    static Transform? particlePoolTransform;

    /// <param name="particleType">Has a particle system on its root that plays when it is enabled.</param>
    /// <param name="blockRot">A further turn about the burst's own up axis, in degrees.</param>
    public static void PlayParticleEffect(Template particleType, Vector3 position, Quaternion rotation, float blockRot, Colour colour)
    {
        var record = FindIdle(particleType) ?? AddCopy(particleType);
        record.indexUpdated = particleTimeIndex;

        var particles = record.particleObject;
        particles.Transform.SetPose(position, rotation * Quaternion.Yaw(blockRot));
        particles.StartColour = colour;
        if (particles.SceneObject.ActiveSelf)
            particles.Play();
        else
            particles.SceneObject.SetActive(true);
    }

    protected override void OnCreate()
    {
        if (!particlePoolTransform.Exists())
            particlePoolTransform = Transform;
        particlePool.Clear();
    }

    protected override void OnLateUpdate() => particleTimeIndex++;

    static PooledParticles? FindIdle(Template particleType)
    {
        foreach (var record in particlePool)
        {
            if (record.particleType == particleType && record.indexUpdated < particleTimeIndex && record.particleObject.Exists())
                return record;
        }

        return null;
    }

    static PooledParticles AddCopy(Template particleType)
    {
        var copy = particleType.CreateInactive(particlePoolTransform.Exists() ? particlePoolTransform : null);
        particlePool.Add(new(particleType, copy.Require<ParticleSystem>()));
        return particlePool[^1];
    }

    static void OnStaticResetCallback() => particlePoolTransform = null;

    [OnLaunch]
    static void ResetStatics()
    {
        particlePool.Clear();
        particleTimeIndex = 0;
    }

    sealed record PooledParticles(Template particleType, ParticleSystem particleObject)
    {
        public int indexUpdated;
    }
}
