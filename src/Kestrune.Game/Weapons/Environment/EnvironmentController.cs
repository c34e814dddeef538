namespace Kestrune.Weapons.Environment;

/// <summary>The running total of the damage done to this city.</summary>
public sealed class EnvironmentController : Singleton<EnvironmentController>
{
    // A float would stop counting a broken bin once the total passed a few million.
    double _currentDamage;

    public delegate void EnvironmentDamageModified(double value);

    public static event EnvironmentDamageModified? onEnvironmentDamageModifiedE;

    public double CurrentDamage => _currentDamage;

    public void ModifyDamageCounter(double value, bool forceOverride = false)
    {
        _currentDamage = forceOverride ? value : _currentDamage + value;
        onEnvironmentDamageModifiedE?.Invoke(_currentDamage);
    }

    protected override void OnStart()
    {
        Initialise();
        ModifyDamageCounter(0, forceOverride: true);
    }

    [OnLaunch]
    static void ResetStatics() => onEnvironmentDamageModifiedE = null;
}
