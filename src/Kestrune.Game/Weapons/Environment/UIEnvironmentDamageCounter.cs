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
            Show();
        textUpdated = false;
    }

    /// <summary>The total changes in most frames of a blast: it is written in place, and kept as text only when it reads otherwise.</summary>
    void Show()
    {
        Span<char> text = stackalloc char[64];
        "-$ ".CopyTo(text);
        if (!_value.TryFormat(text[3..], out var written, "N0"))
        {
            valueText.Text = $"-$ {_value:N0}".Replace(',', ' ');
            return;
        }

        text = text[..(3 + written)];
        text.Replace(',', ' ');
        if (!text.SequenceEqual(valueText.Text))
            valueText.Text = new(text);
    }

    void Store(double total) => (_value, textUpdated) = (total, true);
}
