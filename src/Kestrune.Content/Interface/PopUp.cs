using Kestrune.Services.Adverts;

namespace Kestrune.Content.Interface;

/// <summary>The frame that all pop-up menus share: a dimmed screen and a window with a title, which unfolds and can be dragged.</summary>
/// <param name="Name">Only one pop-up of a name is open at a time.</param>
/// <param name="LandscapeSize">Fits every screen up to 2320 by 1240.</param>
/// <param name="PortraitSize">Fits every screen up to 1380 by 2200.</param>
public sealed record PopUp(string Name, Sprite Icon, string TitleKey, Vector2 LandscapeSize, Vector2 PortraitSize)
{
    const float TitleHeight = 168f, CloseSize = 104f, UnfoldSpeed = 16000f;

    /// <summary>The highlight that the opening button took, which closing clears.</summary>
    public ImageColourType Highlight { get; init; } = ImageColourType.Primary;

    /// <summary>Whether the pop-up asks the data-use question, which it does not let go of until it is answered.</summary>
    public bool AsksForConsent { get; init; }

    /// <summary>Whether the window is only as tall as what it holds, in the sizes' heights at most; else it takes their heights.</summary>
    public bool FitsContents { get; init; }

    /// <summary>Presses the close button of the pop-up that holds <paramref name="inside"/>.</summary>
    public static void Close(Component inside) =>
        inside.GetInParent<WindowTween>()!.GetInChildren<CloseBtn>()!.Require<UIButton>().OnButtonPressed();

    /// <param name="fill">Builds the contents in the area under the title.</param>
    public Template<UIDynamicMenuInstance> ToTemplate(Action<AnchoredRect> fill) => ToTemplate((body, tween) =>
    {
        fill(body);
        return () => tween.TriggerTransition(close: false);
    });

    /// <summary>Contents that open on a muted explanation, in a column from the top.</summary>
    /// <param name="fill">Adds what follows the explanation to the column; the window unfolds as it opens.</param>
    public Template<UIDynamicMenuInstance> ToTemplate(string explanationKey, Action<AnchoredRect, WindowTween> fill) => ToTemplate((body, tween) =>
    {
        var rows = body.AddColumn("Rows", alignment: Align.Top);
        rows.AddParagraph(explanationKey, Theme.BodyText).Colour = Theme.MutedInk;
        fill(rows, tween);
        return () => tween.TriggerTransition(close: false);
    });

    /// <param name="fill">Builds contents that unfold the window themselves, and returns the call with which they do.</param>
    public Template<UIDynamicMenuInstance> ToTemplate(Func<AnchoredRect, WindowTween, Action> fill) => new(Name, root =>
    {
        var screen = root.Add<AnchoredRect>().Fill();
        screen.Add(new Image { Colour = Theme.Night.WithAlpha(0.55f) });
        var instance = root.Add<UIDynamicMenuInstance>();

        var window = screen.AddPanel("Window").Sized(TitleHeight, TitleHeight);
        var contents = window.AddChild("Contents");
        contents.Add(new CanvasGroup()).SetVisibility(false);
        contents.Transform.LocalScale = Vector3.Zero;
        window.Add(new ScaleTween { objectsToTween = [contents.Transform] });
        var tween = window.Add(new WindowTween
        {
            rectSize = LandscapeSize,
            tweenSpeed = UnfoldSpeed,
            onFinishedClosedEvent = () => UIDynamicMenuInstance.HideMenu(instance),
        });
        window.Add(new UIDynamicDeviceModeDialog
        {
            amendOuterTweenSize = true,
            outerTweenSizeRect = window,
            outerTweenSizeWindow = tween,
            amendOuterTweenSizeLandscape = LandscapeSize,
            amendOuterTweenSizePortrait = PortraitSize,
        });

        AddTitle(contents, window);
        AddCloseButton(window, tween);
        var body = contents.AddChild("Body").Fill(new(Theme.Margin, TitleHeight + Theme.Gap * 1.5f, Theme.Margin, Theme.Margin));
        if (FitsContents)
            window.Add(new HeightFit { body = body, largest = (LandscapeSize, PortraitSize) });

        // Filled first: the contents may ask for the start themselves, as the languages do to mark the stored one.
        var unfold = fill(body, tween);
        instance._onStart += unfold;
        return instance;
    });

    void AddTitle(AnchoredRect contents, AnchoredRect window)
    {
        var bar = contents.AddChild("Title").Span(Align.TopLeft, Align.TopRight, new(Bottom: -TitleHeight));
        bar.Add(new Image { Colour = Colour.Clear });
        bar.Add(new UIWindow { customisationRectTransform = window });
        var icon = bar.AddIcon(Icon);
        icon.Colour = Theme.Accent;
        icon.Rect.Pin(Align.Left, Theme.Margin, 0f, 84f, 84f);
        bar.AddText(TitleKey, Theme.TitleText, Align.Left).Rect.Fill(new(Left: Theme.Margin + 112f, Right: TitleHeight + Theme.Gap));
        bar.AddPill("Rule", Theme.Edge).Rect.Span(Align.BottomLeft, Align.BottomRight, new(Theme.Margin, -4f, Theme.Margin));
    }

    // It stands outside the contents, so that Back finds it while the window is still unfolding and does not leave the scene.
    void AddCloseButton(AnchoredRect window, WindowTween tween)
    {
        const float inset = (TitleHeight - CloseSize) / 2f;
        var close = window.AddIconFace("Close", Icons.Close);
        close.Rect.Pin(Align.TopRight, -inset, -inset, CloseSize, CloseSize);
        if (AsksForConsent)
            close.AsButton(new UIButtonTriggerConsent { Type = ButtonType.Close, windowTween = tween, exitTween = true });
        else
            close.AsButton(new UIButtonTriggerTween { Type = ButtonType.Close, windowTween = tween, exitTween = true, colourType = Highlight });
        close.Rect.Add(new CloseBtn());
    }

    /// <summary>Takes the window's height from what its body holds, for the width of each orientation, as the texts change.</summary>
    sealed class HeightFit : Component
    {
        const float Chrome = TitleHeight + Theme.Gap * 1.5f + Theme.Margin;

        public required AnchoredRect body;
        public (Vector2 Landscape, Vector2 Portrait) largest;

        UIDynamicDeviceModeDialog dialog = null!;

        protected override void OnCreate() => dialog = Require<UIDynamicDeviceModeDialog>();

        protected override void OnLateUpdate()
        {
            var (landscape, portrait) = (Fitted(largest.Landscape), Fitted(largest.Portrait));
            if (landscape == dialog.amendOuterTweenSizeLandscape && portrait == dialog.amendOuterTweenSizePortrait)
                return;
            (dialog.amendOuterTweenSizeLandscape, dialog.amendOuterTweenSizePortrait) = (landscape, portrait);
            dialog.OnScreenOrientationChanged(dialog.ActiveMode == UIDeviceOrientationEnum.None ? UIDeviceOrientationEnum.Landscape : dialog.ActiveMode);
        }

        Vector2 Fitted(Vector2 size)
        {
            var (width, held) = (size.X - 2f * Theme.Margin, 0f);
            foreach (var child in body.Transform.Children)
            {
                if (child.SceneObject.ActiveSelf && child.SceneObject.Get<AnchoredRect>()?.ContentHeight(width) is { } height)
                    held = MathF.Max(held, height);
            }

            return size with { Y = MathF.Min(size.Y, MathF.Ceiling(Chrome + held)) };
        }
    }
}
