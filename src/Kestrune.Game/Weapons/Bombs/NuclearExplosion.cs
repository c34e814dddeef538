namespace Kestrune.Weapons.Bombs;

/// <summary>Lifts the head of a mushroom cloud, thickens its smoke, and clears the whole blast away in the end.</summary>
public sealed class NuclearExplosion : Component
{
    const float RiseSpeed = 2f, SecondsToThicken = 10f;

    public required Transform bulb;
    public required ParticleSystem bulbSmoke;
    public float aliveTime = 15f;

    /// <summary>The opacity of new smoke.</summary>
    public float alphaIntensity;

    protected override void OnUpdate()
    {
        bulb.Position += Vector3.Up * (RiseSpeed * Time.Delta);
        alphaIntensity = MathF.Min(alphaIntensity + Time.Delta / SecondsToThicken, 1f);
        bulbSmoke.StartColour = bulbSmoke.StartColour.WithAlpha(alphaIntensity);
        if ((aliveTime -= Time.Delta) < 0f)
            SceneObject.Destroy();
    }
}
