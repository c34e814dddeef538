using System.Net;

namespace Kestrune.Services.Privacy;

/// <summary>Asks the publisher to delete the player's data: a mail with a half-size screenshot, which the player sends. The game sends nothing.</summary>
public sealed class EmailController : Component
{
    public const string SubmittedPreference = "SubmittedDataDeletion", ImageName = "shared_img.png";

    // Two requests in a row write the same file one after the other.
    static readonly Lock writing = new();

    /// <summary>The data-deletion service's address, and one more for a copy, from the settings.</summary>
    public string recipient = Settings.Get("privacy.deletionAddress");

    public string subject = "Request: Data Deletion";

    /// <summary>The one that lasts from scene to scene.</summary>
    public static EmailController? Instance { get; private set; }

    public static string ImagePath => Path.Combine(Folders.Cache, ImageName);

    /// <summary>The key of the text that says why no request can be prepared, or null when the address will do.</summary>
    public string? AddressFault => recipient.Length == 0 ? "MAIL_UNSET" : MailDraft.IsAddress(recipient) ? null : "MAIL_NOT_ADDRESS";

    /// <summary>Nothing happens without an address to send to; the button that asked says so.</summary>
    public void SendEmail()
    {
        if (AddressFault is { } fault)
        {
            Log.Warning(fault == "MAIL_UNSET"
                ? "No data-deletion request was prepared: privacy.deletionAddress is not set in the settings."
                : "No data-deletion request was prepared: privacy.deletionAddress in the settings is not an e-mail address.");
            return;
        }

        StartRoutine(CaptureAndShareScreenshot());
    }

    /// <summary>Escapes a text for an address, with spaces as %20, which mail programs read where some would leave a + as it is.</summary>
    public static string MyEscapeURL(string url) => WebUtility.UrlEncode(url).Replace("+", "%20", StringComparison.Ordinal);

    /// <summary>Smoothly, to the given size.</summary>
    public static Texture ScaleTexture(Texture source, int targetWidth, int targetHeight) => source.Resized(targetWidth, targetHeight);

    /// <summary>Writes on a worker thread; the bytes must not change meanwhile.</summary>
    public static Task SaveScreenshotAsync(byte[] pngData, string filePath) => Task.Run(() =>
    {
        lock (writing)
            AtomicFile.Write(filePath, pngData);
    });

    /// <summary>Marks the request as made once the draft is open.</summary>
    public void ShareScreenshot(string filePath)
    {
        var product = Application.ProductName;
        var text = $"Hello, Please can you delete my data for {product} id: {Application.Device.UniqueIdentifier}";
        MailShareSheet.Share(recipient, $"{subject} ({product})", text, filePath, (result, app) =>
        {
            Log.Info($"Share result: {result}, selected app: {app}");
            if (result == ShareResult.Opened)
                Preferences.SetInt(SubmittedPreference, 1);
        });
    }

    protected override void OnCreate()
    {
        if (Instance.Exists())
        {
            SceneObject.Destroy();
            return;
        }

        Instance = this;
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    IEnumerator<Wait> CaptureAndShareScreenshot()
    {
        yield return Wait.EndOfFrame;
        var screen = ScreenCapture.Take();
        var (width, height, path) = (Screen.Width / 2, Screen.Height / 2, ImagePath);

        // Scaling and encoding take a while on a large screen, so they are done off the main thread too.
        var saving = Task.Run(() => SaveScreenshotAsync(ScaleTexture(screen, width, height).EncodePng(), path));
        Workers.Then(saving, saved =>
        {
            if (saved.IsCompletedSuccessfully)
                ShareScreenshot(path);
            else
                Log.Warning($"The screenshot for the data-deletion request could not be saved: {saved.Exception?.InnerException?.Message}");
        });
    }

    [OnLaunch]
    static void ResetStatics() => Instance = null;
}
