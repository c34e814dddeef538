using System.Diagnostics;
using Kestrune.Desktop.Audio;
using Kestrune.Desktop.Rendering;

namespace Kestrune.Desktop.Hosting;

/// <summary>Runs the game in a window until it is closed.</summary>
static class DesktopHost
{
    public static int Play(PlayOptions options)
    {
        // Warnings reach the terminal only while there is no log file to take them.
        var shownFrom = LogLevel.Warning;
        Log.Written += (level, message) =>
        {
            if (level >= shownFrom)
                Console.Error.WriteLine(message);
        };
        var dataFolder = options.DataFolder ?? UserFolders.Data;
        using var log = new LogFile(dataFolder);
        if (log.IsOpen)
            shownFrom = LogLevel.Error;

        try
        {
            using var window = GameWindow.Open(options.Size);
            Application.Launch(new()
            {
                Seed = options.Seed,
                Date = DateTime.Now,
                DataFolder = dataFolder,
                CacheFolder = options.DataFolder is null ? UserFolders.Cache : null,
                Device = DesktopDevice.Describe(window.GL, dataFolder),
                Processes = new SystemProcesses(),
            });
            Log.Info($"{Application.ProductName} {Application.Version} on {Application.Device.Model}, seed {options.Seed}");
            RunFrames(window, options.Scene);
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
    }

    static void RunFrames(GameWindow window, SceneDefinition scene)
    {
        using var renderer = new Renderer(window.GL);
        using var sound = OpenAlOutput.TryOpen();
        var events = new WindowEvents(window);
        var pacer = new FramePacer();
        var content = new ContentWarmUp();
        Action draw = renderer.Draw;

        Screen.Size = window.PixelSize;
        SceneLoader.LoadNow(scene);
        for (events.Pump(); !Application.QuitRequested; events.Pump())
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
