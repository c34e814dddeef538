using Kestrune.Weapons.Environment;

namespace Kestrune.Weapons.Charges;

/// <summary>A gift box in colours of its own, which pops and harms nothing.</summary>
public sealed class Present : Charge, ICollisionEnter
{
    public const string BoxColour = "_Box_Colour", RibbonColour = "_Ribbon_Colour";

    public required ObjectProperties objectProperties;
    public required Colour[] presentColours, ribbonColours;
    public float hp = 20f;

    public override void OnInitialiseWeapon(RaycastHit hit)
    {
        SetDown(hit.Point, Transform.Up, DrumKnock);

        // The shared generator stays seeded from here, so every draw after it follows from this present.
        Rng.Reseed(SceneObject.Id);
        var renderer = Require<MeshRenderer>();
        renderer.SetColour(BoxColour, Rng.Pick(presentColours));
        renderer.SetColour(RibbonColour, Rng.Pick(ribbonColours));
    }

    public override void InstantDestroy(float temperature = 0f) => Pop();

    public override void TakeDamage(float damage, float temperature)
    {
        objectProperties.ObjectDamaged(damage, 0f);
        if ((hp -= damage) <= 0f)
            Pop();
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (IsHardKnock(collision))
            TakeDamage(1f, 0f);
    }

    void Pop()
    {
        if (!isActive)
            return;
        isActive = false;
        AudioController.PlaySound3DPowerful(ImpactAudio, Transform.Position);
        ShowImpactEffect();
        OnExitWeapon();
    }
}
