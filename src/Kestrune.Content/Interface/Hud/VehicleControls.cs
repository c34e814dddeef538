/*
 * Builds the on-screen controls for driven and flown weapons, and hands the rects that move with
 * the screen's shape to the device mode. AddTo nests three layers: a hidden group with the exit
 * button, a driving area with the right stick and fire buttons, and inside that a hidden panel
 * with the left stick and swipe pad. The small Add methods each make one control with its key cap,
 * and the returned record gives callers the group and the objects they need to reach.
 */
namespace Kestrune.Content.Interface.Hud;

/// <summary>The sticks, fire buttons and swipe pad, each with the keys that do the same.</summary>
public sealed record VehicleControls(CanvasGroup Group, SceneObject Primary, SceneObject Secondary, SceneObject RightStick)
{
    const float StickSize = 400f, HandleSize = 180f, KeyHeight = 60f;

    static readonly Colour Glass = Theme.Panel.WithAlpha(0.6f);

    public static VehicleControls AddTo(AnchoredRect canvas, UIDynamicDeviceModeQuarnell mode)
    {
        var controls = canvas.AddHiddenGroup("Controls");
        AddExit(controls);

        // Short of the top by as much as it rises over the banner, so that the swipe pad never leaves the screen.
        var driving = mode.controllableUI = controls.AddChild("Driving controls").Fill(new(Top: mode.bannerAdsOffset));
        // The left stick and the swipe pad go in this panel and the rest in its parent, so hiding
        // the panel leaves the right stick and fire buttons in view.
        var panel = driving.AddHiddenGroup("Stick panel");
        var left = mode.leftJoystickRect = AddStick(panel, "Left stick", GamepadStick.Left, Align.BottomLeft, "KEYS_MOVE");
        var putAway = left.AddIconFace("Put away", Icons.Close);
        // Its own CanvasGroup lets UIGame fade this button apart from the panel around it; it
        // begins invisible.
        putAway.Rect.Pin(Align.TopLeft, -56f, 80f, 80f, 80f).Add(new CanvasGroup()).SetVisibility(false);
        putAway.AsButton(new UIButtonJoystick { Type = ButtonType.Close });
        panel.Add(new UIGame { joystickCanvasGroup = panel.Require<CanvasGroup>(), joystickButtonCanvasGroup = putAway.Rect.Require<CanvasGroup>() });

        var right = mode.rightJoystickRect = AddStick(driving, "Right stick", GamepadStick.Right, Align.BottomRight, "KEYS_AIM");
        var (primary, primaryCaption) = AddFireButton(driving, "Primary", GamepadButton.South, 300f, Icons.Fire, "HUD_FIRE", "KEYS_PRIMARY");
        var (secondary, secondaryCaption) = AddFireButton(driving, "Secondary", GamepadButton.West, 240f, Icons.Secondary, "HUD_SPECIAL", "KEYS_SECONDARY");
        primary.Require<Image>().Colour = Theme.Accent;
        (mode.shootButtonRect, mode.specialButtonRect) = (primary, secondary);
        controls.Add(new UIVehicleControls { primaryCaption = primaryCaption, secondaryCaption = secondaryCaption, swipePad = AddSwipePad(panel) });
        return new(controls.Require<CanvasGroup>(), primary.SceneObject, secondary.SceneObject, right.SceneObject);
    }

    /// <summary>
    /// Public because the gunner's screen uses the same button.
    /// </summary>
    public static void AddExit(AnchoredRect layout)
    {
        var face = layout.AddWideFace("Leave", Icons.Exit, "HUD_LEAVE");
        face.Rect.Pin(Align.TopLeft, CityHud.Edge, -CityHud.Edge, 500f, CityHud.BarHeight);
        face.Label!.Rect.Fill(new(Left: Widgets.CaptionInset, Right: 160f));
        // AddKeyCap first hangs the cap below the button, and this second Pin moves it inside the
        // right end. The caption stops 160 units short of that end to leave room for the cap's
        // 120.
        AddKeyCap(face.Rect, "KEYS_BACK").Pin(Align.Right, -Theme.Gap, 0f, 120f, KeyHeight);
        face.AsButton(new UIButtonExitControllable());
    }

    /// <summary>A key's name on a plate that hangs under its control.</summary>
    public static AnchoredRect AddKeyCap(AnchoredRect control, string key)
    {
        // The offset is the cap's height of 60 plus 8, which leaves a gap of 8 under the control.
        var cap = control.AddPlate("Keys", Theme.Night, 16f).Rect.Pin(Align.Bottom, 0f, -KeyHeight - 8f, 200f, KeyHeight);
        cap.AddText(key, 36f).Rect.Fill(new(Left: 10f, Right: 10f));
        return cap;
    }

    static AnchoredRect AddDisc(AnchoredRect parent, string name, Colour colour, float size, Vector2 corner)
    {
        // The huge corner radius rounds the square plate into a circle at whatever size it has.
        var disc = parent.AddPlate(name, colour, float.MaxValue);
        (disc.BorderWidth, disc.BorderColour) = (6f, Theme.Ink.WithAlpha(0.35f));
        // The pivot is moved to the centre after pinning, so positions set later measure to the
        // middle of the disc. A 400-wide stick at 320 from the edge thus leaves 120 free.
        disc.Rect.Pin(corner, 0f, 0f, size, size).Pivot = Align.Centre;
        return disc.Rect;
    }

    static AnchoredRect AddStick(AnchoredRect parent, string name, GamepadStick stick, Vector2 corner, string keys)
    {
        var ring = AddDisc(parent, name, Glass, StickSize, corner);
        AddKeyCap(ring, keys);
        var handle = AddDisc(ring, "Handle", Theme.Groove, HandleSize, Align.Centre);
        handle.AddIcon(Icons.Steer).Rect.Span(new(0.22f), new(0.78f));
        // The ring carries the Joystick, while the handle is both the part it moves and the image
        // it targets.
        ring.Add(new Joystick { stick = stick, handle = handle, Target = handle.Require<Image>() });
        return ring;
    }

    static (AnchoredRect Disc, UILocalisedText Caption) AddFireButton(
        AnchoredRect parent, string name, GamepadButton button, float size, Sprite icon, string captionKey, string keys)
    {
        var disc = AddDisc(parent, name, Theme.Control, size, Align.BottomRight);
        // The icon takes the disc from 42% to 86% of its height and the caption from 18% to 42%,
        // so they meet without overlapping.
        disc.AddIcon(icon).Rect.Span(new(0.28f, 0.42f), new(0.72f, 0.86f));
        var caption = disc.AddText(captionKey, Theme.SmallText);
        caption.Rect.Span(new(0.14f, 0.18f), new(0.86f, 0.42f));
        AddKeyCap(disc, keys);
        disc.Add(new OnScreenButton { button = button });
        return (disc, caption.Require<UILocalisedText>());
    }

    static SceneObject AddSwipePad(AnchoredRect parent)
    {
        var pad = parent.AddPlate("Swipe pad", Glass, Theme.PanelRadius).Rect.Pin(Align.TopRight, -CityHud.Edge, -CityHud.Edge, 280f, 460f);
        pad.AddIcon(Icons.Swipe).Rect.Span(new(0.2f, 0.35f), new(0.8f, 0.85f));
        pad.AddText("HUD_HEIGHT", Theme.SmallText).Rect.Span(new(0.05f, 0.1f), new(0.95f, 0.3f));
        AddKeyCap(pad, "KEYS_AIM");
        pad.Add(new SwipeControl { _useY = true });
        // Starts inactive; UIVehicleControls receives the object and can switch it on.
        pad.SceneObject.SetActive(false);
        return pad.SceneObject;
    }
}
