/*
 * Lays out the build tool's controls: four pages stacked on one ring, and a separate magnifier
 * plate. Only the main page starts active. Most buttons call straight into
 * UIBuildAndEditRadialMenu, which is given the pages to show for its Menu values; the delete
 * button instead swaps the main page for the question itself. AddSpoke and AddHint place what the
 * pages hold, so the pages share one geometry.
 */
using Kestrune.Content.Interface;
using Kestrune.Interface.BuildMenu;
using Kestrune.Weapons.Building;
using static Kestrune.Interface.BuildMenu.UIBuildAndEditRadialMenu;

namespace Kestrune.Content.BuildTool;

/// <summary>The build tool's radial menu and magnifier.</summary>
public static class BuildToolInterface
{
    const float RingRadius = 330f, MagnifierPixels = 400f;

    /// <summary>To be made under the HUD's canvas. Its buttons arch over the piece and leave it in view.</summary>
    public static Template<UIBuildAndEditRadialMenu> RadialMenu { get; } = new("Radial menu", root =>
    {
        // The ring is 840 by 400. The outermost tiles, at 69 degrees, reach 308 + 105 = 413 from
        // the middle, just inside its half width of 420.
        var ring = root.Add<AnchoredRect>().Fill().AddChild("Ring").Sized(2f * RingRadius + 180f, RingRadius + 70f);
        ring.Pivot = Align.Bottom;
        root.Add(new UIFollow3d
        {
            _uiElement = ring,
            _lerpSpeed = 14f,
            landscapeMargins = new(Left: 240f, Top: 190f, Right: 560f, Bottom: 340f),
            portraitMargins = new(Left: 40f, Top: 1110f, Right: 40f, Bottom: 720f),
        });
        // Made before the buttons, because their handlers bind to this instance. Its pages can
        // follow at the end, since the handlers run only on a click.
        var menu = root.Add(new UIBuildAndEditRadialMenu());

        var main = ring.AddChild("Main page");
        var question = ring.AddChild("Delete page", active: false);
        AddSpoke(main, "Move piece", Icons.Move, "BUILD_MOVE", -69f).AsButton(menu.ShowMoveMenu);
        AddSpoke(main, "Turn piece", Icons.Turn, "BUILD_TURN", -23f).AsButton(menu.ShowRotateMenu);
        AddSpoke(main, "Delete piece", Icons.Delete, "BUILD_DELETE", 23f).AsButton(() =>
        {
            main.SceneObject.SetActive(false);
            question.SceneObject.SetActive(true);
        });
        AddSpoke(main, "Release piece", Icons.Check, "BUILD_DONE", 69f).AsButton(menu.OnUserClickedClose);

        AddHint(question, "BUILD_DELETE_QUESTION");
        AddSpoke(question, "Confirm delete", Icons.Delete, "BUILD_DELETE", -69f).AsButton(menu.OnUserConfirmedDelete);
        AddSpoke(question, "Keep piece", Icons.Close, "BUILD_KEEP", 69f).AsButton(menu.ShowMainMenu);

        // The question page has no entry among the menu items, so the menu gets it through a field
        // of its own.
        menu._questionPage = question.SceneObject;
        menu._menuItems =
        [
            new(main.SceneObject, Menu.MainMenu),
            new(AddDragPage(ring, "Move page", "BUILD_MOVE_HINT", menu), Menu.Move),
            new(AddDragPage(ring, "Turn page", "BUILD_TURN_HINT", menu), Menu.Rotate),
        ];
        return menu;
    });

    /// <summary>Adds the magnifier, which floats beside the pointer during a drag, to a full-screen rectangle.</summary>
    public static void AddMagnifier(AnchoredRect canvas)
    {
        canvas.Add(new BuildAndEditRadialMenuBehaviour());
        var frame = canvas.AddPlate("Magnifier", Theme.Accent, Theme.Gap / 2f);
        // The plate floats near the pointer during a drag, so it must not catch the pointer
        // itself.
        frame.BlocksPointer = false;
        var rect = frame.Rect.Sized(MagnifierPixels + Theme.Gap, MagnifierPixels + Theme.Gap);
        // Starts without a picture; OffsetMagnifiedView receives this view as its output below.
        var view = rect.AddIcon(null, "View");
        view.Colour = Colour.White;
        view.Rect.Sized(MagnifierPixels, MagnifierPixels);
        rect.Add(new UIFollowPointer { canvas = canvas, _uiElement = rect, _offset = new(-480f, 0f) });
        rect.Add(new OffsetMagnifiedView { _outputImage = view });
    }

    static SceneObject AddDragPage(AnchoredRect ring, string name, string hintKey, UIBuildAndEditRadialMenu menu)
    {
        var page = ring.AddChild(name, active: false);
        AddHint(page, hintKey);
        AddSpoke(page, "Finish edit", Icons.Check, "BUILD_DONE", 69f).AsButton(menu.ShowMainMenu);
        return page.SceneObject;
    }

    /// <param name="degrees">Clockwise from straight up.</param>
    static ButtonFace AddSpoke(AnchoredRect page, string name, Icon icon, string key, float degrees)
    {
        var face = page.AddTileFace(name, icon, key);
        // Sine gives the sideways distance and cosine the height, as the angle starts from
        // straight up. At 69 degrees that is 308 across and 118 - 88 = 30 up, where 88 is half the
        // tile's height.
        var (sin, cos) = MathF.SinCos(degrees * Scalar.DegToRad);
        face.Rect.Pin(Align.Bottom, sin * RingRadius, cos * RingRadius - 88f, 210f, 176f);
        return face;
    }

    /// <summary>
    /// The hint takes the top middle, where the main page has its spokes at 23 degrees either side,
    /// so a page with a hint has room only for the outer spokes at 69.
    /// </summary>
    static void AddHint(AnchoredRect page, string key) =>
        page.AddPill("Hint", Theme.Panel).Rect.Pin(Align.Top, 0f, -40f, 760f, 92f)
            .AddText(key, Theme.SmallText).Rect.Fill(new(Left: Theme.Gap, Right: Theme.Gap));
}
