/*
 * Builds the play screen as a template: With creates the canvas, hangs every group of controls on
 * it and finally adds the UICity that drives them. Each group hands its rect to the shared layout
 * mode component, which is therefore created before the groups. What should vanish with the hide
 * button sits under the standard group or the tools column, since those are the two canvas groups
 * UICity is given to fade. The Add methods each build one group, with AddTool making the uniform
 * tiles of the column.
 */
using Kestrune.Content.BuildTool;
using Kestrune.Content.Interface.Menus;
using Kestrune.Content.News;
using Kestrune.Content.Progress;
using Kestrune.Services.Adverts;
using Kestrune.Weapons;
using Kestrune.Weapons.Environment;

namespace Kestrune.Content.Interface.Hud;

/// <summary>
/// The play screen. Tools and weapons keep to two opposite edges and the read-outs to the top, which leaves the middle to the city
/// and the bottom edge to a banner.
/// </summary>
public static class CityHud
{
    public const float Edge = 40f, Gap = 16f, BarHeight = 120f;

    /// <summary>From the top of the screen to whatever stands under the read-outs.</summary>
    public const float UnderBar = Edge + BarHeight + Theme.Gap;

    const float ToolWidth = 184f, ToolHeight = 142f, ToolGap = 12f, ToolText = 38f, TipsWidth = 700f, TipGap = 6f;

    /// <summary>
    /// Text keys, shown as one paragraph each in this order.
    /// </summary>
    static readonly string[] TipKeys = ["TIP_FIRE", "TIP_DRIVE", "TIP_MOVE", "TIP_TURN"];

    public static Template<UICity> With(IReadOnlyList<WeaponSpawner> weapons) => new("HUD", root =>
    {
        var canvas = Canvas.AddTo(root, Theme.Resolution);
        var mode = root.Add(HudPlaces.NewLayoutMode());
        root.Add<UnlockOverrides>();

        var standard = canvas.AddChild("Standard");
        WeatherWidget.AddTo(standard);
        AddDamageTotal(standard, mode);
        WeaponMenu.AddTo(standard, mode, weapons);
        AddPrompts(standard, mode);
        NewsPanel.AddTo(mode.topRect = standard.AddChild("News").Pin(Align.Top, 0f, 0f, 1000f, BarHeight));

        // Hangs on the canvas, not on the standard group, so it does not fade with it. The inner
        // tools column has its own canvas group, while the hide button beside it stays available
        // to bring everything back.
        var column = mode.leftBottomRect = canvas.AddColumn("Tool column", ToolGap).Sized(ToolWidth, 0f);
        var tools = column.AddColumn("Tools", ToolGap);
        // Both levels must fit their content: the outer column starts with no height and can only
        // grow if the inner one reports its own.
        column.FitHeight = tools.FitHeight = true;
        AddTools(tools);
        // Must follow AddTools, because it appends its own button to the same column and that
        // belongs at the end.
        AddTips(standard, tools, mode);
        var hide = AddTool(column, "Hide", Icons.Hide, "HUD_HIDE");
        hide.Rect.Add(new CanvasGroup());

        var controls = VehicleControls.AddTo(canvas, mode);
        var orbital = OrbitalControls.AddTo(canvas);
        BuildToolInterface.AddMagnifier(canvas);
        // Comes last because it needs the hide button, the vehicle controls and the orbital
        // controls that were made above.
        return root.Add(new UICity
        {
            _uiBuildAndEditRadialMenuTemplate = BuildToolInterface.RadialMenu,
            _objectsToFade = [standard.Add(new CanvasGroup()), tools.Add(new CanvasGroup())],
            _uiHideButton = hide.AsButton(new UIButtonSetCamera { targetLayout = UICity.UILayout.Hide }),
            _shootUI = controls.Group,
            _shootButton = controls.Primary,
            _shootSecondaryButton = controls.Secondary,
            _rightJoystick = controls.RightStick,
            _orbitalShipUI = orbital,
        });
    });

    /// <summary>A child with a canvas group that starts invisible and lets the pointer through.</summary>
    public static AnchoredRect AddHiddenGroup(this AnchoredRect parent, string name)
    {
        var rect = parent.AddChild(name);
        // The caller gets the rect, not the group, and has to fetch the canvas group from it to
        // make the child visible.
        rect.Add(new CanvasGroup()).SetVisibility(false);
        return rect;
    }

    static ButtonFace AddTool(AnchoredRect column, string name, Sprite icon, string key)
    {
        var face = column.AddTileFace(name, icon, key);
        face.Rect.Sized(ToolWidth, ToolHeight);
        // Relies on AddTileFace supplying both a flourish and a label; a face without either would
        // fail here.
        face.Flourish!.SceneObject.SetActive(false);
        face.Label!.FontSize = ToolText;
        face.Label.Rect.Span(new(0f, 0.03f), new(1f, 0.41f), new(Left: 8f, Right: 8f));
        return face;
    }

    /// <summary>
    /// With the two hide buttons these make eight tiles: eight heights of 142 and seven gaps of 12
    /// come to 1220. Another tool adds 154, so check that the column still fits the screen.
    /// </summary>
    static void AddTools(AnchoredRect tools)
    {
        AddTool(tools, "Menu", Icons.Home, "HUD_MENU").AsButton(new UIButtonScene { sceneName = SceneController.SceneName.Menu });
        AddTool(tools, "Options", Icons.Options, "MENU_OPTIONS").AsButton(new UIButtonShowDynamicMenu { dynamicInstance = OptionsMenu.Template });
        AddTool(tools, "Achievements", Icons.Trophy, "HUD_ACHIEVEMENTS")
            .AsButton(new UIButtonShowDynamicMenu { dynamicInstance = AchievementsMenu.Template });
        AddTool(tools, "Cities", Icons.City, "HUD_CITIES").AsButton(new UIButtonShowDynamicMenu { dynamicInstance = CityMenu.Template });
        AddTool(tools, "Reset", Icons.Reset, "HUD_RESET").AsButton(new UIButtonReset());
        AddTool(tools, "Map", Icons.Map, "HUD_MAP").AsButton(new UIButtonSetOrthographic());
    }

    static void AddTips(AnchoredRect standard, AnchoredRect tools, UIDynamicDeviceModeQuarnell mode)
    {
        var plate = standard.AddPlate("Tips", Theme.Panel.WithAlpha(0.82f), Theme.ButtonRadius);
        // Lets touches on the tips reach the city behind them.
        plate.BlocksPointer = false;

        // A tip too long for its line takes two, in the size of the others; the panel grows upwards to hold them.
        mode.topLeftRect = plate.Rect.Pin(Align.BottomLeft, 0f, 0f, TipsWidth, 0f);
        plate.Rect.FitHeight = true;
        plate.Rect.Add(new StackLayout { Vertical = true, Stretch = true, Spacing = TipGap, Padding = new(32f, Gap, Theme.Gap, Gap) });
        foreach (var key in TipKeys)
        {
            var line = plate.Rect.AddParagraph(key, ToolText);
            line.ShrinkLimit = 1f;
        }

        var button = AddTool(tools, "Hide tips", Icons.Tips, "HUD_HIDE_TIPS");
        // The fader holds the canvas groups of both the panel and its button, so it has to exist
        // before the button's behaviour can point to it.
        var fader = plate.Rect.Add(new UIHideElements
        {
            _objectsToFade = [plate.Rect.Add(new CanvasGroup())],
            _uiHideButton = button.Rect.Add(new CanvasGroup()),
        });
        button.AsButton(new UIButtonHideElements { _uiHideElements = fader });
    }

    static void AddDamageTotal(AnchoredRect standard, UIDynamicDeviceModeQuarnell mode)
    {
        var plate = mode.rightBottomRect = standard.AddPlate("Damage", Theme.Panel, Theme.ButtonRadius).Rect.Sized(620f, BarHeight);
        var icon = plate.AddIcon(Icons.Damage);
        icon.Colour = Theme.Accent;
        icon.Rect.Pin(Align.Left, Theme.Gap, 0f, 84f, 84f);
        // One label serves two owners: the layout mode keeps a reference to it, and the damage
        // counter below writes the total into it.
        var total = mode.rightBottomDamageValueText = plate.AddLabel("Total", size: Theme.TitleText);
        total.Weight = FontWeight.Black;
        // The left inset of 128 keeps the figures clear of the icon, which is 84 wide.
        total.Rect.Fill(new(Left: 128f, Right: 32f));
        plate.Add(new UIEnvironmentDamageCounter { valueText = total });
    }

    /// <summary>What only some weapons bring up: the detonator, and the vehicle badge over it.</summary>
    static void AddPrompts(AnchoredRect standard, UIDynamicDeviceModeQuarnell mode)
    {
        // The height is the sum of its parts: the button at the bottom, a gap, and the badge of 96
        // at the top. Change it together with those sizes.
        var prompts = mode.detonateRect = standard.AddChild("Prompts").Pin(Align.Bottom, 0f, 0f, 432f, Theme.ButtonHeight + Gap + 96f);
        var detonate = prompts.AddWideFace("Detonate", Icons.Detonate, "HUD_DETONATE");
        // Starts invisible through its own canvas group, so the badge above can appear without it.
        detonate.Rect.Pin(Align.Bottom, 0f, 0f, 432f, Theme.ButtonHeight).Add(new CanvasGroup()).SetVisibility(false);
        detonate.AsMainButton(new UIButtonDetonate());

        var badge = prompts.AddPill("Vehicle badge", Theme.Panel);
        badge.Rect.Pin(Align.Top, 0f, 0f, 380f, 96f).AddIcon(Icons.Vehicles).Rect.Pin(Align.Left, 32f, 0f, 64f, 64f);
        var count = badge.Rect.AddLabel("Count");
        count.Rect.Fill(new(Left: 104f, Right: 32f));
        // Sits on the parent of the badge, and is given the badge and its count label to work on.
        prompts.Add(new UIMaxCarsReachedNotification { _background = badge, _vehiclesCount = count, _flashColour = Colour.Hex(0xD92B2B) });
    }
}
