/*
 * Builds a panel whose rows are stacked in the order they are added. The click count lives in a
 * local that the button's handler captures, so each call to Build starts a fresh count.
 */
using Kestrune.Content.Interface;

namespace Kestrune.Content.DeveloperScenes.EngineYard;

/// <summary>The yard's corner of interface: a button that counts its clicks, a slider and text in three scripts.</summary>
public static class YardPanel
{
    public static void Build()
    {
        var panel = Canvas.AddTo(new("Yard interface"), Theme.Resolution).AddPanel("Panel").Pin(Align.TopLeft, 40f, -40f, 560f, 0f);
        panel.Add(new StackLayout { Vertical = true, Stretch = true, Padding = 32f, Spacing = 12f });
        // The panel is pinned with a height of 0 and takes its height from its rows.
        panel.FitHeight = true;

        var face = panel.AddWideFace("Button", Icons.Check, null);
        var clicks = 0;
        face.Label!.Text = "Clicks: 0";
        face.Rect.Add(new Button()).Clicked += () =>
        {
            face.Label.Text = $"Clicks: {++clicks}";
            Log.Info("The yard's button was clicked.");
        };
        panel.AddSlider("Slider").Rect.Sized(0f, 96f);

        AddLine(panel, "Arabic", "مرحبًا بالعالم 123!").RightToLeft = true;
        // Thai puts no spaces between words, so the zero-width space marks where the line may
        // break.
        AddLine(panel, "Thai", "สวัสดี\u200Bชาวโลก");
        AddLine(panel, "Japanese", "こんにちは、世界");
    }

    static Label AddLine(AnchoredRect panel, string name, string text)
    {
        var label = panel.AddLabel(name, text);
        label.Rect.Sized(0f, 76f);
        return label;
    }
}
