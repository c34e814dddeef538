using Kestrune.World.Weather;

namespace Kestrune.Weapons.Environment;

/// <summary>A fountain's water, which runs out when it is tipped or heated and comes back with the rain.</summary>
public sealed class Fountain : Component
{
    const float FlowPerSecond = 0.05f;

    /// <summary>In degrees. Rounding alone can put a level body a hair below 0, which would read as almost 360.</summary>
    const float Level = 0.05f;

    /// <summary>Its scorch is the fountain's dryness.</summary>
    public required ObjectProperties objectProperties;

    public ParticleSystem[] jets = [];

    protected override void OnUpdate()
    {
        var angles = Transform.EulerAngles;
        var tilt = new Vector2(Lean(angles.X), Lean(angles.Z)).Length() / 50f;
        if (tilt > 0f)
            objectProperties.Scorch += tilt * Time.Delta * FlowPerSecond;
        else if (WeatherController.IsPrecipitating)
            objectProperties.Scorch -= Time.Delta * FlowPerSecond;

        foreach (var jet in jets)
            jet.Rate = jet.Style.Rate * (1f - objectProperties.Scorch);
    }

    static float Lean(float degrees) => MathF.Abs(Scalar.DeltaAngle(0f, degrees)) < Level ? 0f : degrees;
}
