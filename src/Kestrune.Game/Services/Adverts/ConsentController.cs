namespace Kestrune.Services.Adverts;

/// <summary>Keeps the player's answer to the data-use question: absent until asked, then 1 for accepted and 0 for declined.</summary>
public sealed class ConsentController : Component
{
    public const string ConsentPreference = "ConsentRequested";

    int consentStatus;
    bool isConsentStatusCached;

    public static ConsentController? Instance { get => field.Exists() ? field : null; private set; }

    /// <summary>Whether the question has been answered; it reads the store, not the cache.</summary>
    public static bool HasConsentBeenRequested() => HasConsentBeenRequested(ConsentPreference);

    /// <summary>Whether an answer is stored under a key.</summary>
    public static bool HasConsentBeenRequested(string key) => Preferences.Has(key);

    /// <summary>Stores an answer under a key and saves it at once.</summary>
    public static void StoreConsentRequestedStatus(string key, int value)
    {
        Preferences.SetInt(key, value);
        Preferences.Save();
    }

    /// <summary>The answer stored under a key, 0 when there is none.</summary>
    public static int StoredConsentStatus(string key) => Preferences.GetInt(key);

    /// <summary>Stores the answer and saves it at once.</summary>
    public void SetConsentRequestedStatus(int value)
    {
        StoreConsentRequestedStatus(ConsentPreference, value);
        (consentStatus, isConsentStatusCached) = (value, true);
    }

    public int ConsentStatus()
    {
        if (!isConsentStatusCached)
            (consentStatus, isConsentStatusCached) = (StoredConsentStatus(ConsentPreference), true);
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
