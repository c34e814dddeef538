namespace Kestrune.Weapons.Environment;

/// <summary>Shows the city's damage total, written at most once a frame.</summary>
public sealed class UIEnvironmentDamageCounter : Component
{
    public required Label valueText;

    double _value;
    bool textUpdated = true;

    protected override void OnEnable() => EnvironmentController.onEnvironmentDamageModifiedE += Store;

    protected override void OnDisable() => EnvironmentController.onEnvironmentDamageModifiedE -= Store;

    protected override void OnLateUpdate()
    {
        if (textUpdated)
            valueText.Text = $"-$ {_value:N0}".Replace(',', ' ');
        textUpdated = false;
    }

    void Store(double total) => (_value, textUpdated) = (total, true);
}
