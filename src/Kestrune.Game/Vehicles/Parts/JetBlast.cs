namespace Kestrune.Vehicles.Parts;

/// <summary>Blows bodies out of its trigger volume. One at its very centre has no way out, and is left alone.</summary>
public sealed class JetBlast : Component, ITriggerStay
{
    const float Impulse = 500f;

    public void OnTriggerStay(Collider other)
    {
        if (other.Body is { } body)
            body.AddForce((body.Position - Transform.Position).Normalised * Impulse, ForceMode.Impulse);
    }
}
