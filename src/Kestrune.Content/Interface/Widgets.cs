namespace Kestrune.Content.Interface;

/// <summary>The pieces that screens are built from. Each is a new child that fills its parent until its rectangle is placed.</summary>
public static class Widgets
{
    /// <summary>From the left edge of a wide face to its icon, and to its name.</summary>
    public const float IconInset = 46f, CaptionInset = 144f;

    const float TrackHeight = 20f, KnobSize = 64f, ScrollBarWidth = 14f;

    public static Image NewPlate(Colour colour, float radius) =>
        new() { Colour = colour, CornerRadius = radius, BorderWidth = Theme.Hairline, BorderColour = Theme.Edge };

    extension(AnchoredRect parent)
    {
        /// <summary>A rounded dark plate that stops the pointer.</summary>
        public AnchoredRect AddPanel(string name) => parent.AddPlate(name, Theme.Panel, Theme.PanelRadius).Rect;

        /// <summary>A rounded shape with a fine light edge, which stops the pointer.</summary>
        public Image AddPlate(string name, Colour colour, float radius) => parent.AddChild(name).Add(NewPlate(colour, radius));

        /// <summary>A disc or a bar with round ends, for decoration.</summary>
        public Image AddPill(string name, Colour colour) =>
            parent.AddChild(name).Add(new Image { Colour = colour, CornerRadius = float.MaxValue, BlocksPointer = false });

        public Image AddIcon(Sprite? sprite, string name = "Icon") =>
            parent.AddChild(name).Add(new Image { Sprite = sprite, Colour = sprite is null or Icon ? Theme.Ink : Colour.White, BlocksPointer = false });

        /// <summary>For figures and names; words that the player reads go through <see cref="AddText"/>.</summary>
        public Label AddLabel(string name, string text = "", float size = Theme.BodyText, Vector2? alignment = null) =>
            parent.AddChild(name).Add(new Label
            {
                Text = text,
                FontSize = size,
                Alignment = alignment ?? Align.Centre,
                Weight = FontWeight.Bold,
                Colour = Theme.Ink,
            });

        /// <summary>A label that shows a key's text in the current language.</summary>
        public Label AddText(string key, float size = Theme.BodyText, Vector2? alignment = null)
        {
            var label = parent.AddLabel("Text", "", size, alignment);
            label.Rect.Add(new UILocalisedText { jsonKey = key });
            return label;
        }

        /// <summary>Running text that wraps and is as tall as its lines.</summary>
        public Label AddParagraph(string key, float size = Theme.SmallText)
        {
            var label = parent.AddText(key, size, Align.TopLeft);
            (label.Wraps, label.Weight, label.Rect.FitHeight) = (true, FontWeight.Medium, true);
            return label;
        }

        /// <summary>Children stand from top to bottom at their own heights, stretched to its width.</summary>
        public AnchoredRect AddColumn(string name, float spacing = Theme.Gap, Vector2? alignment = null) => parent.AddStack(name, true, spacing, alignment);

        /// <summary>Children stand from left to right at their own widths, stretched to its height.</summary>
        public AnchoredRect AddRow(string name, float spacing = Theme.Gap, Vector2? alignment = null) => parent.AddStack(name, false, spacing, alignment);

        /// <summary>A track across its rectangle; the result is the part that fills.</summary>
        public Image AddBar(string name)
        {
            var fill = parent.AddPill(name, Theme.Groove).Rect.AddPill("Fill", Theme.Accent);
            fill.FillAmount = 0f;
            return fill;
        }

        public Slider AddSlider(string name)
        {
            var rect = parent.AddChild(name);
            rect.Add(new Image { Colour = Colour.Clear });
            var way = rect.AddChild("Way").Span(Align.Left, Align.Right, new(KnobSize / 2f, -TrackHeight / 2f, KnobSize / 2f, -TrackHeight / 2f));
            var fill = way.AddBar("Track");
            var knob = way.AddPill("Knob", Theme.Accent);
            (knob.BorderWidth, knob.BorderColour) = (8f, Theme.Ink);
            return rect.Add(new Slider { Fill = fill, Handle = knob.Rect.Sized(KnobSize, KnobSize), Target = knob });
        }

        /// <summary>Its content is as tall as what the layout needs: a column, unless another is given.</summary>
        public ScrollView AddScrollView(string name, LayoutGroup? layout = null)
        {
            var rect = parent.AddChild(name);
            rect.Add(new Image { Colour = Colour.Clear });
            var content = rect.AddChild("Content");
            (content.Pivot, content.FitHeight) = (Align.Top, true);
            content.Span(Align.TopLeft, Align.TopRight, new(Right: ScrollBarWidth + Theme.Gap / 2f));
            content.Add(layout ?? new StackLayout { Vertical = true, Stretch = true, Spacing = Theme.Gap / 2f, Alignment = Align.Top });
            var thumb = rect.AddPill("Thumb", Theme.Groove).Rect.Span(Align.BottomRight, Align.TopRight, new(Left: -ScrollBarWidth));
            return rect.Add(new ScrollView { Content = content, Thumb = thumb });
        }

        /// <summary>A wide face: the icon, then the name.</summary>
        /// <param name="key">Null leaves the label for the caller to fill.</param>
        public ButtonFace AddWideFace(string name, Sprite? icon, string? key)
        {
            var plate = parent.AddPlate(name, Theme.Control, Theme.ButtonRadius);
            var rect = plate.Rect.Sized(620f, Theme.ButtonHeight);
            var flourish = rect.AddPill("Flourish", Theme.Accent);
            flourish.Rect.Span(new(0f, 0.3f), new(0f, 0.7f), new(Left: 16f, Right: -24f));
            var picture = icon is null ? null : rect.AddIcon(icon);
            picture?.Rect.Pin(Align.Left, IconInset, 0f, 72f, 72f);
            var label = rect.AddCaption(key, Theme.BodyText, Align.Left);
            label.Rect.Fill(new(icon is null ? IconInset : CaptionInset, 6f, 24f, 6f));
            return new(plate, picture, flourish, label);
        }

        /// <summary>A squarish face: the icon over the name.</summary>
        /// <inheritdoc cref="AddWideFace"/>
        public ButtonFace AddTileFace(string name, Sprite? icon, string? key) => parent.AddChild(name).AsTileFace(icon, key);

        /// <summary>Makes the rectangle itself a squarish face, as the root of a template needs.</summary>
        public ButtonFace AsTileFace(Sprite? icon, string? key)
        {
            var plate = parent.Add(NewPlate(Theme.Control, Theme.ButtonRadius));
            var rect = plate.Rect.Sized(220f, 200f);
            var flourish = rect.AddPill("Flourish", Theme.Accent);
            flourish.Rect.Span(new(0.38f, 0f), new(0.62f, 0f), new(Top: -14f, Bottom: 8f));
            var picture = rect.AddIcon(icon);
            picture.Rect.Span(new(0.1f, 0.4f), new(0.9f, 0.92f));
            var label = rect.AddCaption(key, Theme.SmallText, Align.Centre);
            label.Rect.Span(new(0f, 0.07f), new(1f, 0.39f), new(Left: 8f, Right: 8f));
            label.Wraps = true;
            return new(plate, picture, flourish, label);
        }

        /// <summary>A square face with an icon alone.</summary>
        public ButtonFace AddIconFace(string name, Sprite? icon)
        {
            var plate = parent.AddPlate(name, Theme.Control, Theme.ButtonRadius);
            var picture = plate.Rect.Sized(Theme.ButtonHeight, Theme.ButtonHeight).AddIcon(icon);
            picture.Rect.Span(new(0.21f), new(0.79f));
            return new(plate, picture, null, null);
        }

        Label AddCaption(string? key, float size, Vector2 alignment) =>
            key is null ? parent.AddLabel("Text", "", size, alignment) : parent.AddText(key, size, alignment);

        AnchoredRect AddStack(string name, bool vertical, float spacing, Vector2? alignment)
        {
            var rect = parent.AddChild(name);
            rect.Add(new StackLayout { Vertical = vertical, Stretch = true, Spacing = spacing, Alignment = alignment ?? Align.Centre });
            return rect;
        }
    }
}
