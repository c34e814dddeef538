namespace Kestrune.Weapons.Damage;

/// <summary>Electronics that a pulse switches off. Overlapping pulses give several starts and one end.</summary>
public interface IVulnerableToEmp
{
    bool IsEmped { get; }

    void OnEmpStart();

    void OnEmpEnd();
}
