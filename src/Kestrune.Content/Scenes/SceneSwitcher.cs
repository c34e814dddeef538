/*
 * Builds the canvas that covers a change of scene and gives its parts to a SceneController,
 * together with the menu and game definitions. Skyline pairs each tower with a delay, Tower puts
 * one together from Block rectangles, and LoadingBar makes the panel with the bar and percentage.
 * Both panels start inactive. Noise is keyed by the tower's index and a second number that differs
 * by trait, so that shade, roof, delay and windows vary separately.
 */
using Kestrune.Content.Interface;

namespace Kestrune.Content.Scenes;

/// <summary>The scene switcher with its skyline curtain and loading bar.</summary>
public static class SceneSwitcher
{
    const int Towers = 11, Storeys = 9, AboveEverything = 1000;
    const float LongestDelay = 0.45f;

    static readonly Colour Lamplight = Colour.Hex(0xFFC866);

    public static Template<SceneController> Template { get; } = new("Scene switcher", root =>
    {
        var screen = Canvas.AddTo(root, Theme.Resolution, AboveEverything);
        return root.Add(new SceneController
        {
            menuScene = MenuScene.Definition,
            gameScene = GameScene.Definition,
            transitionImage = Skyline(screen.AddChild("Transition", active: false)),
            loadingProgressBar = LoadingBar(screen.AddChild("Loading bar", active: false)),
        });
    });

    static TransitionImage Skyline(AnchoredRect curtain)
    {
        // Unseen, but it keeps the pointer from the scene that is leaving.
        curtain.Add(new Image { Colour = Colour.Clear });
        return curtain.Add(new TransitionImage
        {
            towers = [.. Enumerable.Range(0, Towers).Select(index => (Tower(curtain, index), Noise.Cell(index, 3) * LongestDelay))],
        });
    }

    static AnchoredRect Tower(AnchoredRect curtain, int index)
    {
        // Odd towers start 0.6 further towards the second colour, so that neighbours stand apart
        // whatever the noise adds.
        var wall = Colour.Blend(Theme.Panel, Theme.Control, index % 2 * 0.6f + Noise.Cell(index, 1) * 0.4f);

        // Each overlaps its neighbours a little, so that no seam shows.
        var tower = Block(curtain, new((index - 0.02f) / Towers, 0f), new((index + 1.02f) / Towers, 1f), wall);
        var inset = 0.15f + Noise.Cell(index, 2) * 0.2f;
        // Anchors above 1 reach past the tower's own top, which breaks up the skyline; starting at
        // 0.99 leaves no gap below the roof block. Towers 1, 4, 7 and 10 also get a mast.
        Block(tower, new(inset, 0.99f), new(1f - inset, 1.04f), wall);
        if (index % 3 == 1)
            Block(tower, new(0.48f, 1f), new(0.52f, 1.13f), wall);

        var bays = 2 + index % 2;
        // One number counts the windows row by row. With 3 bays, window 4 is in column 1 and row
        // 1, so its centre is at 2/4 across and 1.5/9 up.
        for (var window = 0; window < Storeys * bays; window++)
        {
            var centre = new Vector2((window % bays + 1f) / (bays + 1f), (window / bays + 0.5f) / Storeys);
            var half = new Vector2(0.27f / (bays + 1f), 0.22f / Storeys);
            // Starts at 10 to stay clear of the numbers 1 to 3 used for the other traits.
            var lit = Noise.Cell(index, 10 + window) < 0.16f;
            Block(tower, centre - half, centre + half, lit ? Colour.Blend(wall, Lamplight, 0.7f) : wall.Shaded(1.35f));
        }

        return tower;
    }

    static AnchoredRect Block(AnchoredRect parent, Vector2 min, Vector2 max, Colour colour) =>
        parent.AddChild("Block").Span(min, max).Add(new Image { Colour = colour }).Rect;

    static UILoadingProgressBar LoadingBar(AnchoredRect panel)
    {
        panel.Sized(1120f, 272f).Add(new Image { Colour = Theme.Night, CornerRadius = Theme.PanelRadius });
        var track = panel.AddChild("Track").Pin(Align.Bottom, 0f, 64f, 992f, 36f);
        // A radius of 18 is half the track's height of 36, which makes its ends round.
        track.Add(new Image { Colour = Theme.Control, CornerRadius = 18f });
        return panel.Add(new UILoadingProgressBar
        {
            _progressBar = track.AddChild("Fill").Add(new Image { Colour = Theme.Accent, CornerRadius = 18f, FillMethod = FillMethod.Horizontal }),
            _progressText = panel.AddChild("Percentage").Pin(Align.Top, 0f, -40f, 992f, 112f).Add(new Label { FontSize = Theme.TitleText, Weight = FontWeight.Bold }),
        });
    }
}
