using Kestrune.Weapons.Damage;

namespace Kestrune.Vehicles;

/// <summary>What vehicles and trailers share in being damaged: the bill, the throw of a blast, the flames and the final explosion.</summary>
static class Wrecking
{
    /// <summary>A blast's force is on the scale of hit points, and would not stir a car; this makes it newton seconds.</summary>
    const float BlastImpulse = 130f;

    const float FastestThrow = 28f, ExplosionForce = 300_000f, ExplosionRadius = 10f;

    /// <summary>Bills the share of the whole cost that a hit took; what goes beyond the last hit point is free.</summary>
    public static void Charge(float damage, float hitPointsBefore, float fullHitPoints, int totalCost)
    {
        if (hitPointsBefore > 0f)
            DamageCountController.AddCost(Scalar.CeilToInt(MathF.Min(damage, hitPointsBefore) / fullHitPoints * totalCost));
    }

    /// <summary>Throws the body, and returns the damage that reaches its nearest side.</summary>
    public static float Blast(Body body, MeshRenderer renderer, Vector3 centre, float radius, float force, float upwardsModifier)
    {
        body.AddExplosionForce(MathF.Min(force * BlastImpulse, FastestThrow * body.Mass), centre, radius, upwardsModifier, ForceMode.Impulse);
        var distance = MathF.Sqrt(renderer.Bounds.DistanceSquared(centre));
        return distance < radius ? force * (1f - distance / radius) : 0f;
    }

    /// <summary>Stops one effect and starts the next, if there is one, at a point of the owner. Returns the later of the two.</summary>
    public static ParticleSystem? SwapEffect(ParticleSystem? current, Template<ParticleSystem>? next, Transform owner, Vector3 localPoint)
    {
        if (current.Exists())
            current.Stop();
        return next?.Create(owner.TransformPoint(localPoint), owner.Rotation, owner) ?? current;
    }

    public static void Explode(Body body, MeshRenderer renderer, Material? huskMaterial, Template? effect)
    {
        var place = body.Transform;
        if (huskMaterial is not null)
            renderer.Material = huskMaterial;
        body.AddExplosionForce(ExplosionForce, place.Position + Vector3.Down + Rng.InsideUnitSphere, ExplosionRadius);
        body.Mass /= 2f;

        // Something can be blown up before its start step has cached the pool.
        ObjectPoolManager.CachePoolable(effect);
        if (effect is not null)
            ObjectPoolManager.GetPoolable(effect, place.Position, place.Rotation)?.ps?.Play();
        AudioController.PlaySound3D(AudioController.audioLibrary?.GetCarExplode(), place.Position);
    }
}
