using System.Diagnostics;
using Kestrune.Desktop.Audio;
using Kestrune.Desktop.Rendering;
using Kestrune.Services.Cloud;
using Kestrune.Services.Progress;
using Kestrune.Services.Reminders;
using SDL;
using static SDL.SDL3;

namespace Kestrune.Desktop.Hosting;

/// <summary>Runs the game in a window until it is closed.</summary>
static unsafe class DesktopHost
{
    const string SecondCopyKey = "ALREADY_RUNNING";

    /// <summary>The files that the game writes in the data folder, whose temporary copies a killed run may have left.</summary>
    static readonly string[] WrittenFiles =
    [
        Preferences.FileName, AchievementStore.FileName, AchievementStore.KeyFileName, LocalGameServices.FileName,
        DesktopNotifications.FileName, DesktopDevice.IdentifierFile,
    ];

    public static int Play(PlayOptions options)
    {
        // Warnings reach the terminal only while there is no log file to take them.
        LogFile? log = null;
        Log.Written += (level, message) =>
        {
            if (level >= (log?.IsOpen == true ? LogLevel.Error : LogLevel.Warning))
                Console.Error.WriteLine(message);
        };
        var dataFolder = options.DataFolder ?? UserFolders.Data;
        using var folderLock = DataFolderLock.TryTake(dataFolder);
        if (folderLock is null)
            return RefuseSecondCopy(dataFolder);

        AtomicFile.RemoveLeftovers(dataFolder, WrittenFiles);
        using var signals = new QuitSignals();
        log = new LogFile(dataFolder);
        try
        {
            using var window = GameWindow.Open(options.Size);
            log.Open();
            var device = DesktopDevice.Describe(window.GL, dataFolder);

            // A launch starts its run with no fault on record, but the files written for it so far count too.
            var faulted = SaveFaults.Happened;
            Application.Launch(new()
            {
                Seed = options.Seed,
                Date = DateTime.Now,
                DataFolder = dataFolder,
                CacheFolder = options.DataFolder is null ? UserFolders.Cache : null,
                Device = device,
                Processes = new SystemProcesses(),
            });
            if (faulted)
                SaveFaults.Report();
            Log.Info($"{Application.ProductName} {Application.Version} on {Application.Device.Model}, seed {options.Seed}");
            RunFrames(window, options.Scene, signals);
            return 0;
        }
        catch (StartupException error)
        {
            Log.Error(error.Message);
            return 1;
        }
        catch (Exception error) when (error is not UsageException)
        {
            Log.Exception(error, Application.ProductName);
            return 1;
        }
        finally
        {
            log.Dispose();
        }
    }

    /// <summary>Tells the player in a box of its own, since there is no game to show it, and leaves the folder as the other copy keeps it.</summary>
    static int RefuseSecondCopy(string dataFolder)
    {
        var sentence = $"{Application.ProductName} is already running with the data folder {dataFolder}, so this copy closes and changes nothing.";
        Console.Error.WriteLine(sentence);
        LogFile.Append(dataFolder, LogLevel.Error, sentence);
        if (!SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Application.ProductName, HostTexts.Get(dataFolder, SecondCopyKey), null))
            Console.Error.WriteLine($"The message could not be shown: {SDL_GetError()}");
        return 1;
    }

    static void RunFrames(GameWindow window, SceneDefinition scene, QuitSignals signals)
    {
        using var renderer = new Renderer(window.GL);
        using var sound = OpenAlOutput.TryOpen();
        var events = new WindowEvents(window);
        var pacer = new FramePacer();
        var content = new ContentWarmUp();
        Action draw = renderer.Draw;

        Screen.Size = window.PixelSize;
        SceneLoader.LoadNow(scene);
        for (events.Pump(); !Application.QuitRequested && !signals.Requested; events.Pump())
        {
            var visible = !window.IsMinimised;
            GameLoop.RunFrame(pacer.FrameSeconds, visible ? draw : null);
            if (visible)
                window.Present();
            if (Time.FrameCount == 1)
            {
                Log.Info($"The first frame was shown after {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds:0.00} s.");
                CodeWarmUp.Start();
            }
            else if (!content.IsDone)
                content.Continue(ContentWarmUp.FrameBudget);

            GameWindow.KeepScreenAwake(Application.KeepsScreenAwake);
            pacer.WaitForFrame();
        }

        Application.Shutdown();
    }
}
