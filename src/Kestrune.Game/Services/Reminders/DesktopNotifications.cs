/*
 * Keeps scheduled notices by identifier, mirrors them to a JSON file on each change and takes them
 * out as they fall due. OnCreate loads the file, OnUpdate compares the clock with the earliest due
 * time, and ShowDue offers each due notice to the desktop or else queues it for the ShowNotices
 * routine. Scheduling and cancelling may come from a worker thread, so the gate guards the
 * channels, the schedule and the saving. The queue is used outside the gate, by ShowDue and
 * ShowNotices alone.
 */
using System.Text;
using System.Text.Json;
using Kestrune.Services.Launching;

namespace Kestrune.Services.Reminders;

/// <summary>
/// The game's notices on a desktop. They are kept by identifier in the data folder and shown when they fall due while the game runs:
/// by the desktop where it can show notices, and in the game otherwise.
/// </summary>
public sealed class DesktopNotifications : Singleton<DesktopNotifications>, ILocalNotifications
{
    public const string FileName = "reminders.json";

    readonly Lock gate = new();
    readonly Dictionary<string, NotificationChannel> channels = [];
    readonly SortedDictionary<int, StoredNotification> scheduled = [];
    readonly Queue<StoredNotification> notices = [];
    /// <summary>
    /// Ticks of the earliest due time, or long.MaxValue when nothing is scheduled. OnUpdate reads
    /// it without the gate, hence the volatile read there and the volatile write in Changed.
    /// </summary>
    long nextDueTicks = long.MaxValue;
    bool lastSaveFailed;

    static string StorePath => Path.Combine(Folders.Data, FileName);

    public void CancelAllNotifications()
    {
        lock (gate)
        {
            scheduled.Clear();
            Changed();
        }
    }

    public void RegisterNotificationChannel(NotificationChannel channel)
    {
        lock (gate)
            channels[channel.Id] = channel;
    }

    public void SendNotification(LocalNotification notification, string channelId, int id)
    {
        lock (gate)
        {
            // As on a phone, a notice goes nowhere without its channel.
            if (!channels.ContainsKey(channelId))
            {
                Log.Warning($"The notice {id} names the channel \"{channelId}\", which was never registered, and is dropped.");
                return;
            }

            scheduled[id] = new(id, channelId, notification);
            Changed();
        }
    }

    protected override void OnCreate()
    {
        if (!InitialiseAcrossScenes())
            return;
        lock (gate)
        {
            // Assigning by key lets a later record with the same identifier replace an earlier
            // one, where Add would throw.
            foreach (var stored in Read())
                scheduled[stored.Id] = stored;
            nextDueTicks = NextDue();
        }
    }

    protected override void OnStart() => StartRoutine(ShowNotices());

    /// <summary>Reminders that a full or locked disk kept from being saved get another chance before they are lost.</summary>
    protected override void OnApplicationQuit()
    {
        lock (gate)
        {
            if (lastSaveFailed)
                Changed();
        }
    }

    protected override void OnUpdate()
    {
        // This cheap comparison runs on every update; the gate is taken only once something is
        // due.
        if (Time.Now.Ticks >= Volatile.Read(ref nextDueTicks))
            ShowDue(Time.Now);
    }

    void ShowDue(DateTime now)
    {
        List<StoredNotification> due = [];
        lock (gate)
        {
            foreach (var stored in scheduled.Values)
            {
                if (stored.Notification.FireTime <= now)
                    due.Add(stored);
            }

            // Removal waits for a second loop, because a SortedDictionary must not change while it
            // is being enumerated.
            foreach (var stored in due)
                scheduled.Remove(stored.Id);
            Changed();
        }

        // Runs after the gate is released, so a slow desktop call does not hold up a thread that
        // is scheduling.
        foreach (var stored in due)
        {
            var (title, text) = (Localised(stored.Notification.Title), Localised(stored.Notification.Text));
            // The queued record still holds localisation keys, not the texts looked up above,
            // because UIReminderNotice.Show looks them up itself.
            if (!SystemLauncher.TryNotify(title, text))
                notices.Enqueue(stored);
        }
    }

    /// <summary>Under the gate.</summary>
    void Changed()
    {
        // Set before the save, so notices still fall due in this run when the file cannot be
        // written.
        Volatile.Write(ref nextDueTicks, NextDue());
        try
        {
            AtomicFile.Write(StorePath, Encoding.UTF8.GetBytes(JsonHelper.ToJson([.. scheduled.Values], prettyPrint: true)));
            lastSaveFailed = false;
        }
        catch (Exception error) when (AtomicFile.IsFileFault(error))
        {
            // Warns at the first of a row of failures only; a save that succeeds clears the flag
            // and so allows a new warning.
            if (!lastSaveFailed)
                Log.Warning($"The reminders could not be saved, so they last for this run only: {error.Message}");
            lastSaveFailed = true;
        }
    }

    /// <summary>
    /// Scans the whole schedule, since it is sorted by identifier and not by time. The caller holds
    /// the gate.
    /// </summary>
    long NextDue()
    {
        var next = long.MaxValue;
        foreach (var stored in scheduled.Values)
            next = Math.Min(next, stored.Notification.FireTime.Ticks);
        return next;
    }

    static StoredNotification[] Read()
    {
        // Declared outside the try so that the JSON handler can pass the text to
        // JsonFault.Describe.
        var text = "";
        try
        {
            if (!File.Exists(StorePath))
                return [];
            text = File.ReadAllText(StorePath);
            var stored = JsonHelper.FromJson<StoredNotification>(text) ?? [];

            // The serializer leaves out what the text lacks, and a notice without its words would fail when it falls due.
            return Array.TrueForAll(stored, record => record?.Notification is { Title: not null, Text: not null })
                ? stored
                : throw new JsonException("A reminder lacks its notice.");
        }
        catch (JsonException error)
        {
            Log.Warning($"{JsonFault.Describe(StorePath, text, error, "It holds no list of reminders as the game keeps them.")} The reminders in it are dropped.");
            return [];
        }
        catch (Exception error) when (AtomicFile.IsFileFault(error))
        {
            Log.Warning($"The reminders could not be read and are dropped: {error.Message}");
            return [];
        }
    }

    /// <summary>
    /// Falls back to the key itself when there is no controller or it has no text for the key.
    /// </summary>
    static string Localised(string key) => LocalisationController.Instance?.GetText(key) ?? key;

    IEnumerator<Wait> ShowNotices()
    {
        while (true)
        {
            yield return Wait.NextFrame;
            // A notice is dequeued only once a view is found, so it stays queued through scenes
            // that have none.
            if (notices.Count == 0 || SceneLoader.Find<UIReminderNotice>() is not { } view)
                continue;
            var shown = notices.Dequeue().Notification;
            view.Show(shown.Title, shown.Text);
            // Holds the next notice back until this card has gone, so that they appear one after
            // another.
            yield return Wait.For(view.UntilGone());
        }
    }

    /// <summary>A notice as the data folder keeps it.</summary>
    public sealed record StoredNotification(int Id, string ChannelId, LocalNotification Notification);
}
