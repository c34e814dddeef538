using Kestrune.Services.Launching;

namespace Kestrune.Services.Privacy;

/// <summary>Shares a picture by e-mail: writes a draft beside it and opens that with the computer's mail program, from which the player sends it.</summary>
public static class MailShareSheet
{
    public const string DraftName = "data-deletion-request.eml";

    static readonly Lock drafting = new();

    /// <summary>Composes and writes the draft off the main thread, then opens it; the answer comes on the main thread.</summary>
    /// <param name="done">How it ended, and the program that was asked to open the draft.</param>
    public static void Share(string to, string subject, string text, string picturePath, Action<ShareResult, string> done)
    {
        var draftPath = Path.Combine(Path.GetDirectoryName(picturePath)!, DraftName);
        var date = new DateTimeOffset(Time.Now, TimeZoneInfo.Local.GetUtcOffset(Time.Now));
        var writing = Task.Run(() =>
        {
            var draft = MailDraft.Compose(to, subject, text, Path.GetFileName(picturePath), File.ReadAllBytes(picturePath), date);
            lock (drafting)
                AtomicFile.Write(draftPath, draft);
        });
        Workers.Then(writing, written =>
        {
            if (written.Exception?.InnerException is { } fault)
            {
                Log.Warning($"The mail draft could not be written: {fault.Message}");
                done(ShareResult.NotWritten, "");
                return;
            }

            try
            {
                done(ShareResult.Opened, SystemLauncher.OpenFile(draftPath));
            }
            catch (Exception error) when (SystemLauncher.IsLaunchFault(error))
            {
                Log.Warning($"The mail draft {draftPath} could not be opened: {error.Message}");
                done(ShareResult.NotOpened, "");
            }
        });
    }
}

/// <summary>How a share ended.</summary>
public enum ShareResult
{
    Opened,
    NotWritten,
    NotOpened,
}
