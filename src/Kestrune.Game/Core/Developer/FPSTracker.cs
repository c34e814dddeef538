namespace Kestrune.Core.Developer;

/// <summary>Shows the frames of the last second and the live vehicle count, to tune a scene by.</summary>
public sealed class FPSTracker : Singleton<FPSTracker>
{
    public Label? _fpsText;
    public float _secondWait;
    public int _frames;
    public Label? _vehicleCount;

    /// <summary>The vehicle manager's report, whenever a vehicle comes or goes.</summary>
    public static void UpdateVehicleCount(int count)
    {
        if (Instance?._vehicleCount is { } text)
            text.Text = $"vehicles: {count}";
    }

    protected override void OnStart()
    {
        Initialise();
        Application.TargetFrameRate = 500;
    }

    protected override void OnUpdate()
    {
        _secondWait += Time.Delta;
        _frames++;
        if (_secondWait < 1f)
            return;
        _fpsText?.Text = $"FPS: {_frames}";
        _frames = 0;
        _secondWait -= 1f;
    }
}
