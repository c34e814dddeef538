/*
 * Drives a count badge through static calls that do nothing without an instance. Showing, hiding,
 * a new flash and a static reset each go through StopFlash, which puts back the background colour
 * read in OnStart.
 */
namespace Kestrune.Interface.Hud;

/// <summary>The badge that counts the vehicles while one is being placed, and flashes when there is room for no more.</summary>
public sealed class UIMaxCarsReachedNotification : Singleton<UIMaxCarsReachedNotification>, IOnStaticResetCallback
{
    public required Label _vehiclesCount;
    public required Image _background;
    public Colour _flashColour;
    public float _flashInterval = 0.5f;
    public int _flashCount = 3;

    Colour _originalColour;
    Routine? _flashRoutine;

    public static void Show() => Instance?.SetShown(true);

    public static void Hide() => Instance?.SetShown(false);

    public static void UpdateVehicleCount(int currentVehicleCount, int maxVehicleCount) =>
        Instance?._vehiclesCount.Text = $"{currentVehicleCount}/{maxVehicleCount}";

    public static void OnSpawnWhenMaxCarsReached()
    {
        // Ending a running flash first keeps repeated calls from leaving two routines writing to
        // the same background.
        Instance?.StopFlash();
        Instance?._flashRoutine = Instance.StartRoutine(Instance.Flash());
    }

    protected override void OnStart()
    {
        Initialise();
        // Read before Hide, whose StopFlash writes this field back to the background and would
        // otherwise paint it with an unset colour.
        _originalColour = _background.Colour;
        Hide();
    }

    static void OnStaticResetCallback() => Instance?.StopFlash();

    void SetShown(bool shown)
    {
        StopFlash();
        _vehiclesCount.SceneObject.SetActive(shown);
        _background.SceneObject.SetActive(shown);
    }

    void StopFlash()
    {
        _flashRoutine?.Stop();
        (_flashRoutine, _background.Colour) = (null, _originalColour);
    }

    /// <summary>
    /// With the defaults this takes 3 × (0.5 + 0.5) = 3 seconds and ends on the original colour.
    /// </summary>
    IEnumerator<Wait> Flash()
    {
        for (var flash = 0; flash < _flashCount; flash++)
        {
            _background.Colour = _flashColour;
            yield return Wait.Seconds(_flashInterval);
            _background.Colour = _originalColour;
            yield return Wait.Seconds(_flashInterval);
        }
    }
}
