using Kestrune.Content.Interface;

namespace Kestrune.Content.DeveloperScenes;

/// <summary>The panel in the corner of a developer's scene: its title, what the keys do, and lines for its read-outs.</summary>
public static class ToolPanel
{
    public static AnchoredRect Build(string title, string help, float width = 900f)
    {
        var panel = Canvas.AddTo(new("Tool interface"), Theme.Resolution).AddPanel("Panel").Pin(Align.TopLeft, 40f, -40f, width, 0f);
        panel.Add(new StackLayout { Vertical = true, Stretch = true, Padding = 28f, Spacing = 10f });
        panel.FitHeight = true;
        panel.AddLabel("Title", title, Theme.BodyText * 1.2f, Align.Left).Rect.Sized(0f, 60f);
        var keys = panel.AddLabel("Help", help, Theme.BodyText * 0.8f, Align.Left);
        keys.Colour = Theme.MutedInk;
        keys.Wraps = true;
        keys.Rect.Sized(0f, 40f * (help.Count(letter => letter == '\n') + 1));
        return panel;
    }

    /// <summary>A line of text that the tool changes.</summary>
    public static Label AddLine(this AnchoredRect panel, string name, float height = 48f)
    {
        var line = panel.AddLabel(name, "", Theme.BodyText * 0.85f, Align.Left);
        line.Rect.Sized(0f, height);
        return line;
    }
}
