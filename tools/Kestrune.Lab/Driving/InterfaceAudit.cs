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

    /// <summary>Controls and texts that overlap or leave the screen, controls too small to hit, and texts that cannot be read.</summary>
    public static List<string> Faults()
    {
        var shown = Shown();
        var things = shown.Where((placed, index) => !shown.Skip(index + 1).Any(later => Hides(later, placed)))
            .Select(Describe).OfType<Thing>().DistinctBy(thing => thing.Owner).ToList();
        var faults = things.SelectMany(FaultsOf).ToList();
        foreach (var (index, a) in things.Index())
            faults.AddRange(things.Skip(index + 1).Where(b => Collide(a, b)).Select(b => $"{a.Owner} overlaps {b.Owner}"));
        return faults;
    }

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
        a.Area.Intersection(a.Clip).Grown(-1f).Overlaps(b.Area.Intersection(b.Clip));

    static bool Holds(Rect outer, Rect inner) => outer.Grown(1f).Contains(inner.Min) && outer.Grown(1f).Contains(inner.Max);

    [GeneratedRegex(@"^\[\w{2,}\]$")]
    private static partial Regex MissingKey();

    sealed record Thing(Component Owner, Rect Area, Rect Clip);
}
