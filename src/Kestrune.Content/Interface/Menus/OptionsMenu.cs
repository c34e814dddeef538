/*
 * Builds five rows in one column and wires each to a component that does the work: UIAudioOptions
 * for both volumes, UIButtonAudio for mute, UIButtonGraphics for the pips, and a button that opens
 * LanguageMenu. The graphics and language rows share AddSetting, which keeps the caption clear of
 * the value.
 */
using Kestrune.Content.Audio;

namespace Kestrune.Content.Interface.Menus;

/// <summary>The pop-up for volumes, mute, graphics and language.</summary>
public static class OptionsMenu
{
    const int GraphicsLevels = 4;
    const float NameWidth = 300f, ValueWidth = 400f, ValueInset = 40f;

    /// <summary>
    /// Of the 1008 in height, 168 for the title, 36 under it and 48 at the bottom leave 756: five
    /// rows of 132 with four gaps of 24. FitsContents is not set, so a further row needs a taller
    /// size.
    /// </summary>
    public static Template<UIDynamicMenuInstance> Template { get; } =
        new PopUp("Options menu", Icons.Options, "MENU_OPTIONS", new(1280f, 1008f), new(1280f, 1008f)).ToTemplate(body =>
        {
            var rows = body.AddColumn("Rows", alignment: Align.Top);
            AddVolumes(rows);
            AddMute(rows);
            AddGraphics(rows);
            AddLanguage(rows);
        });

    static void AddVolumes(AnchoredRect rows)
    {
        var (soundFace, soundSlider) = AddVolumeRow(rows, "Effects", "OPTIONS_EFFECTS");
        var (musicFace, musicSlider) = AddVolumeRow(rows, "Music", "OPTIONS_MUSIC");
        // Made after both rows, whose icons and sliders it takes, and before the handlers, which
        // call it.
        var options = rows.Add(new UIAudioOptions
        {
            _audioMixer = GameMixer.Mixer,
            _soundImage = soundFace.Icon!,
            _soundOn = Icons.Effects,
            _soundOff = Icons.EffectsOff,
            _soundSlider = soundSlider,
            _musicImage = musicFace.Icon!,
            _musicOn = Icons.Music,
            _musicOff = Icons.MusicOff,
            _musicSlider = musicSlider,
        });
        soundFace.AsButton(options.ToggleSound);
        musicFace.AsButton(options.ToggleMusic);
        // The new value is dropped, as the component holds the slider itself.
        soundSlider.ValueChanged += _ => options.DragSoundSlider();
        musicSlider.ValueChanged += _ => options.DragMusicSlider();
    }

    static (ButtonFace Switch, Slider Slider) AddVolumeRow(AnchoredRect rows, string name, string key)
    {
        var row = rows.AddRow(name).Sized(0f, Theme.ButtonHeight);
        var face = row.AddWideFace("Switch", Icons.Sound, key);
        // The switch takes 300 + 132 + 24 = 456, and the slider's flex claims what is left of the
        // row.
        face.Rect.Sized(NameWidth + Theme.ButtonHeight + Theme.Gap, 0f);
        var slider = row.AddSlider("Volume");
        slider.Rect.Flex = 1f;
        return (face, slider);
    }

    static void AddMute(AnchoredRect rows)
    {
        var face = rows.AddWideFace("Mute", Icons.Sound, "OPTIONS_SOUND_ON");
        face.AsButton(new UIButtonAudio
        {
            audioText = face.Label!,
            audioOnJsonKey = "OPTIONS_SOUND_ON",
            audioOffJsonKey = "OPTIONS_SOUND_OFF",
            audioIcon = face.Icon!,
            audioOnSprite = Icons.Sound,
            audioOffSprite = Icons.Mute,
        });
    }

    static void AddGraphics(AnchoredRect rows)
    {
        var (face, value) = AddSetting(rows, "Graphics", Icons.Graphics, "OPTIONS_GRAPHICS");
        // Four pips of 64 with three gaps of 8 take 280 of the value's 400.
        var row = value.AddRow("Pips", 8f, Align.Right);
        var pips = new Image[GraphicsLevels];
        for (var level = 0; level < pips.Length; level++)
        {
            pips[level] = row.AddIcon(Icons.PipOff, "Pip");
            pips[level].Colour = Theme.Accent;
            pips[level].Rect.Sized(64f, 0f);
        }

        face.AsButton(new UIButtonGraphics { graphicsPip = pips, graphicsOn = Icons.PipOn, graphicsOff = Icons.PipOff });
    }

    static void AddLanguage(AnchoredRect rows)
    {
        var (face, value) = AddSetting(rows, "Language", Icons.Language, "OPTIONS_LANGUAGE");
        value.AddText("LANGUAGE_NAME", alignment: Align.Right).Colour = Theme.MutedInk;
        // The colour type matches the Highlight of LanguageMenu's pop-up, which is what closing
        // clears, so the two have to change together.
        face.AsButton(new UIButtonShowDynamicMenu { dynamicInstance = LanguageMenu.Template, colourType = ImageColourType.None });
    }

    /// <summary>A wide face with room at its right end to show the setting's value.</summary>
    static (ButtonFace Face, AnchoredRect Value) AddSetting(AnchoredRect rows, string name, Sprite icon, string key)
    {
        var face = rows.AddWideFace(name, icon, key);
        // The caption ends 440 from the right end, just where the value's area, 400 wide and set
        // in by 40, begins.
        face.Label!.Rect.Fill(new(Left: Widgets.CaptionInset, Right: ValueWidth + ValueInset));
        return (face, face.Rect.AddChild("Value").Pin(Align.Right, -ValueInset, 0f, ValueWidth, Theme.ButtonHeight));
    }
}
