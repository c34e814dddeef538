/*
 * Raises a static event on each press and leaves the muting to its subscribers, among them
 * AudioController.ToggleMute, which changes AudioListener.Volume. The icon and label are read back
 * from that volume, at start and after each press, so no separate on/off flag is kept.
 */
namespace Kestrune.Core.Audio;

/// <summary>The button that switches all sound off and on, and shows which it is.</summary>
public sealed class UIButtonAudio : UIButton
{
    /// <summary>The label, whose object must carry a <see cref="UILocalisedText"/>.</summary>
    public required Label audioText;
    public required string audioOnJsonKey, audioOffJsonKey;
    public required Image audioIcon;
    public required Sprite audioOnSprite, audioOffSprite;

    UILocalisedText audioLocalisedTextComponent = null!;

    public delegate void UIButtonAudioPressedHandler();

    public static event UIButtonAudioPressedHandler? onButtonPressedE;

    public override void OnButtonPressed()
    {
        base.OnButtonPressed();
        onButtonPressedE?.Invoke();
        // Comes after the event because handlers run synchronously: the volume has changed by now,
        // and reading it sooner would show the previous state.
        SetAudioDetails();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        audioLocalisedTextComponent = audioText.Require<UILocalisedText>();
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetAudioDetails();
    }

    void SetAudioDetails()
    {
        var on = AudioListener.Volume != 0f;
        SetLocalisationDetails(on ? audioOnJsonKey : audioOffJsonKey);
        audioIcon.Sprite = on ? audioOnSprite : audioOffSprite;
    }

    void SetLocalisationDetails(string key)
    {
        audioLocalisedTextComponent.jsonKey = key;
        audioLocalisedTextComponent.UpdateLocale();
    }

    [OnLaunch]
    static void ResetStatics() => onButtonPressedE = null;
}
