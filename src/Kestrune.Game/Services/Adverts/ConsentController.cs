namespace Kestrune.Services.Adverts;

/// <summary>Keeps the player's answer to the data-use question: absent until asked, then 1 for accepted and 0 for declined.</summary>
public sealed class ConsentController : Component
{
    public const string ConsentPreference = "ConsentRequested";

    int consentStatus;
    bool isConsentStatusCached;

    public static ConsentController? Instance { get => field.Exists() ? field : null; private set; }

    /// <summary>Whether the question has been answered; it reads the store, not the cache.</summary>
    public static bool HasConsentBeenRequested() => Preferences.Has(ConsentPreference);

    /// <summary>Stores the answer and saves it at once.</summary>
    public void SetConsentRequestedStatus(int value)
    {
        Preferences.SetInt(ConsentPreference, value);
        Preferences.Save();
        (consentStatus, isConsentStatusCached) = (value, true);
    }

    public int ConsentStatus()
    {
        if (!isConsentStatusCached)
            (consentStatus, isConsentStatusCached) = (Preferences.GetInt(ConsentPreference), true);
        return consentStatus;
    }

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            SceneObject.Destroy();
            return;
        }

        Instance = this;
        SceneObject.KeepAcrossScenes();
    }

    [OnLaunch]
    static void ResetStatics() => Instance = null;
}
