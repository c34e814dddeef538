using System.Text.RegularExpressions;
using Kestrune.Content.Progress;

namespace Kestrune.Lab.Driving;

/// <summary>Looks over the screen as it stands for whatever a player would call broken.</summary>
public static partial class InterfaceAudit
{
    const float SmallestControl = 16f;

    /// <summary>The sizes at which every screen must hold up.</summary>
    public static IReadOnlyList<Vector2Int> ScreenSizes { get; } = [new(1280, 720), new(720, 1280), new(1024, 768), new(640, 480), new(2560, 1440)];

    /// <summary>Checks that the screen has no faults, and takes its picture unless told not to.</summary>
    public static void Audit(this LabDriver game, string screen, bool picture = true)
    {
        var name = $"{screen}-{Screen.Width}x{Screen.Height}";
        if (picture)
            game.Shot(name);
        else
            game.Step();
        var faults = Faults();
        game.Check(faults.Count == 0, $"{name} is tidy{string.Concat(faults.Select(fault => $"\n       {fault}"))}");
    }

    /// <summary>The usable controls that a click in their middle would land on.</summary>
    public static IEnumerable<Control> ReachableControls() => Shown().Select(ControlOf).OfType<Control>().Distinct()
        .Where(control => control.IsUsable && Canvases.HitTest(control.Rect.ScreenRect.Centre)?.GetInParent<Control>() == control);

    /// <summary>The topmost text, picture or panel drawn over a point of the screen, if any.</summary>
    public static Graphic? CoverAt(Vector2 point) =>
        Shown().LastOrDefault(placed => placed.Graphic is not Image { Colour.A: <= 0f } && placed.Area.Intersection(placed.Clip).Contains(point)).Graphic;

    /// <summary>
    /// Controls and texts that overlap, leave the screen or their panel, or lie over or under another panel; controls too small to
    /// hit; and texts that cannot be read, or that are shrunk to fit below the lines beside them.
    /// </summary>
    public static List<string> Faults()
    {
        var shown = Shown();
        var visible = shown.Where((placed, index) => !shown.Skip(index + 1).Any(later => Hides(later, placed))).ToList();
        var things = visible.Select(Describe).OfType<Thing>().DistinctBy(thing => thing.Owner).ToList();
        var faults = things.SelectMany(FaultsOf).ToList();
        foreach (var (index, a) in things.Index())
            faults.AddRange(things.Skip(index + 1).Where(b => Collide(a, b)).Select(b => $"{a.Owner} overlaps {b.Owner}"));

        var panels = visible.Where(placed => placed.Graphic is Image { Colour.A: > 0f, Sprite: null, CornerRadius: > 0f } && ControlOf(placed) is null)
            .Select(placed => new Thing(placed.Graphic, placed.Area, placed.Clip)).DistinctBy(panel => panel.Owner).ToDictionary(panel => panel.Owner.Transform);
        var holding = things.Select(thing => PanelOf(thing, panels)).OfType<Thing>().Distinct().ToList();
        foreach (var thing in things)
        {
            if (PanelOf(thing, panels) is { } panel && !Seen(thing).IsEmpty && !Holds(panel.Area.Intersection(panel.Clip), Seen(thing)))
                faults.Add($"{thing.Owner} stands outside its panel {panel.Owner}");
            faults.AddRange(holding.Where(other => Collide(thing, other)).Select(other => $"{thing.Owner} lies across the panel {other.Owner}"));
        }

        foreach (var (index, a) in holding.Index())
            faults.AddRange(holding.Skip(index + 1).Where(b => Collide(a, b)).Select(b => $"the panels {a.Owner} and {b.Owner} overlap"));
        return faults;
    }

    /// <summary>
    /// The nearest drawn plate around a control or text: the window, card or bar that it belongs in. A button's own plate is the
    /// button, and what it unfolds may stand beside it; a backdrop with square corners belongs to no one.
    /// </summary>
    static Thing? PanelOf(Thing thing, Dictionary<Transform, Thing> panels)
    {
        for (var at = thing.Owner.Transform.Parent; at is not null; at = at.Parent)
        {
            if (panels.TryGetValue(at, out var panel))
                return panel;
        }

        return null;
    }

    static Rect Seen(Thing thing) => thing.Area.Intersection(thing.Clip);

    static List<PlacedGraphic> Shown() => [.. Canvases.Graphics.ToArray().Where(placed => placed.Alpha > 0f && placed.Graphic.IsActiveAndEnabled)];

    static Control? ControlOf(PlacedGraphic placed) => placed.Hittable ? placed.Graphic.GetInParent<Control>() : null;

    /// <summary>What lies wholly under a pop-up's backdrop is no longer part of the screen.</summary>
    static bool Hides(PlacedGraphic cover, PlacedGraphic under) =>
        cover.Hittable && ControlOf(cover) is null && Holds(cover.Area, under.Area.Intersection(under.Clip));

    static Thing? Describe(PlacedGraphic placed) => placed.Graphic is Label { Text.Length: > 0 } label
        ? new(label, label.TextArea, placed.Clip)
        : ControlOf(placed) is { } control ? new(control, control.Rect.ScreenRect, placed.Clip) : null;

    static IEnumerable<string> FaultsOf(Thing thing)
    {
        var screen = new Rect(0f, 0f, Screen.Width, Screen.Height);
        if (thing.Clip == screen && !Holds(screen, thing.Area))
            yield return $"{thing.Owner} leaves the screen";
        if (thing.Owner is Control && MathF.Min(thing.Area.Width, thing.Area.Height) < SmallestControl)
            yield return $"{thing.Owner} is too small to hit";
        if (thing.Owner is Label label)
        {
            foreach (var fault in Unreadable(label))
                yield return fault;
        }
    }

    /// <summary>Whatever keeps a label from being read, whether or not it is in view.</summary>
    public static IEnumerable<string> Unreadable(Label label)
    {
        if (label.IsClipped)
            yield return $"{label} clips \"{label.Text}\"";
        else if (label.IsShrunk && Beside(label).Any(other => other.FontSize == label.FontSize && other.DrawnSize > label.DrawnSize))
            yield return $"{label} draws \"{label.Text}\" smaller than the lines beside it";
        if (label.LacksGlyphs)
            yield return $"{label} lacks a glyph for \"{label.Text}\"";
        if (MissingKey().IsMatch(label.Text))
            yield return $"{label} has no text for {label.Text}";
    }

    /// <summary>An unlock banner passes over whatever screen is up, so it is only held against itself.</summary>
    static bool IsBanner(Thing thing) => thing.Owner.Transform.Root.SceneObject.Template == UnlockBanners.Template;

    static bool Collide(Thing a, Thing b) =>
        IsBanner(a) == IsBanner(b) &&
        !a.Owner.Transform.IsChildOf(b.Owner.Transform) && !b.Owner.Transform.IsChildOf(a.Owner.Transform) &&
        Seen(a).Grown(-1f).Overlaps(Seen(b));

    static bool Holds(Rect outer, Rect inner) => outer.Grown(1f).Contains(inner.Min) && outer.Grown(1f).Contains(inner.Max);

    /// <summary>The other texts of the same list or column.</summary>
    static List<Label> Beside(Label label)
    {
        var beside = new List<Label>();
        if (label.Transform.Parent is not { } parent)
            return beside;
        foreach (var child in parent.Children)
        {
            if (child.SceneObject.Get<Label>() is { IsActiveAndEnabled: true, Text.Length: > 0 } other && other != label)
                beside.Add(other);
        }

        return beside;
    }

    [GeneratedRegex(@"^\[\w{2,}\]$")]
    private static partial Regex MissingKey();

    sealed record Thing(Component Owner, Rect Area, Rect Clip);
}
