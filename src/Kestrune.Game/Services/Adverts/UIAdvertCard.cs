namespace Kestrune.Services.Adverts;

/// <summary>
/// Shows one of the game's own adverts: as the banner, as an interstitial that can be closed at once, or as a rewarded advert that
/// grants its reward only once it has been watched to the end.
/// </summary>
public sealed class UIAdvertCard : Component
{
    /// <summary>The card itself, inside the screen that holds it.</summary>
    public required AnchoredRect frame;

    public required Image picture;

    /// <summary>The tint of a picture that is an icon; a painted picture keeps its own colours.</summary>
    public Colour iconColour = Colour.White;
    public required UILocalisedText caption;

    public CanvasScaler? scaler;

    /// <summary>Real seconds to watch for the reward; 0 for an advert that rewards nothing.</summary>
    public float watchSeconds;

    public UILocalisedText? status;
    public string watchingKey = "", earnedKey = "";
    public Image? progress;
    public Label? secondsLeft;

    const float NarrowestPhone = 1.61f;

    static readonly Vector2 LandscapeResolution = new(2560f, 1440f), PortraitResolution = new(1440f, 2560f);

    static readonly string[] Counts = [.. Enumerable.Range(0, 61).Select(static second => $"{second}")];

    Action? rewarded, closed;
    float watched;

    public bool IsShown => SceneObject.ActiveSelf && !SceneObject.IsBeingDestroyed;

    /// <summary>True once it has been watched to the end.</summary>
    public bool Earned { get; private set; }

    public void Show(AdvertCard card, Action? onRewarded = null, Action? onClosed = null)
    {
        (picture.Sprite, picture.Colour, caption.jsonKey) = (card.Picture, card.Picture is Icon ? iconColour : Colour.White, card.CaptionKey);
        caption.UpdateLocale();
        (rewarded, closed, watched, Earned) = (onRewarded, onClosed, 0f, false);
        SetStatus(watchingKey);
        ShowProgress();
        SceneObject.SetActive(true);
    }

    /// <summary>Takes it off the screen, and tells whoever showed it.</summary>
    public void Close()
    {
        var notice = closed;
        (rewarded, closed) = (null, null);
        if (!SceneObject.IsBeingDestroyed)
            SceneObject.SetActive(false);
        notice?.Invoke();
    }

    /// <summary>Scaled as every other screen is, though it comes and goes after they have been laid out.</summary>
    protected override void OnLateUpdate()
    {
        if (scaler is null)
            return;
        var (portrait, tablet) = (Screen.Height > Screen.Width, (float)Math.Max(Screen.Width, Screen.Height) / Math.Min(Screen.Width, Screen.Height) < NarrowestPhone);
        scaler.ReferenceResolution = portrait ? PortraitResolution : LandscapeResolution;
        scaler.MatchWidthOrHeight = portrait ? (tablet ? 1f : 0f) : (tablet ? 0f : 0.5f);
    }

    protected override void OnUpdate()
    {
        if (watchSeconds <= 0f || Earned)
            return;
        watched += Time.UnscaledDelta;
        ShowProgress();
        if (watched < watchSeconds)
            return;
        Earned = true;
        SetStatus(earnedKey);
        var reward = rewarded;
        rewarded = null;
        reward?.Invoke();
    }

    // A card that goes with its scene still owes its notice.
    protected override void OnDestroy() => Close();

    void SetStatus(string key)
    {
        if (status is null)
            return;
        status.jsonKey = key;
        status.UpdateLocale();
    }

    void ShowProgress()
    {
        if (watchSeconds <= 0f)
            return;
        progress?.FillAmount = watched / watchSeconds;
        var left = Math.Clamp((int)MathF.Ceiling(watchSeconds - watched), 0, Counts.Length - 1);
        secondsLeft?.Text = left > 0 ? Counts[left] : "";
    }
}
