/*
 * Holds the colour of one signal and shows it on the renderers beneath it, with power as a
 * separate shader property. TrafficLightGroup calls for red or green, and red is reached through
 * 1.5 seconds of yellow. An EMP cuts only the power, so the colour goes on changing in the dark,
 * whereas uprooting fixes the state at green for good.
 */
using Kestrune.Vehicles;
using Kestrune.Weapons.Damage;
using Kestrune.Weapons.Environment;

namespace Kestrune.Traffic.Junctions;

/// <summary>The signal of one arm of a junction. Once it is knocked over it is dark, and drivers take it for green.</summary>
public sealed class TrafficLight : Component, IVulnerableToEmp
{
    const float YellowLightWaitTime = 1.5f;

    static readonly Vector4 GreenLight = Vector4.UnitX, YellowLight = Vector4.UnitY, RedLight = Vector4.UnitZ;

    List<MeshRenderer> _meshRenderers = [];
    State _state;
    bool destroyed;

    enum State
    {
        Red,
        Yellow,
        Green,
    }

    public bool IsEmped { get; private set; }

    public TrafficLightGroup? TrafficLightGroup { get; private set; }

    public bool IsRedLight() => _state == State.Red;

    public bool IsYellowLight() => _state == State.Yellow;

    public bool IsGreenLight() => _state == State.Green;

    public bool IsBoxJunctionStalled(Vehicle excludeVehicle) => TrafficLightGroup?.IsBoxJunctionStalled(excludeVehicle) == true;

    public void ChangeToGreenLight() => Show(State.Green);

    /// <summary>By way of yellow.</summary>
    public void ChangeToRedLight()
    {
        if (IsRedLight())
            return;
        Show(State.Yellow);
        // The group waits 4 seconds before it gives the next green, so after 1.5 of yellow this
        // arm is red for 2.5 before another arm goes.
        this.InvokeDelayed(() => Show(State.Red), YellowLightWaitTime);
    }

    public void OnEmpStart()
    {
        IsEmped = true;
        PowerOn(false);
    }

    public void OnEmpEnd()
    {
        IsEmped = false;
        PowerOn(true);
    }

    protected override void OnCreate()
    {
        TrafficLightGroup = GetInParent<TrafficLightGroup>();
        _meshRenderers = SceneObject.GetAllInChildren<MeshRenderer>();
        Get<BreakableObject>()?.Uprooted += Break;
        Show(State.Red);
    }

    void Break()
    {
        // Must come before the flag is set, since PowerOn does nothing once destroyed is true.
        PowerOn(false);
        (destroyed, _state) = (true, State.Green);
    }

    void Show(State state)
    {
        // Also drops a delayed red that is still pending when the light is knocked over, which
        // would otherwise undo the green.
        if (destroyed)
            return;
        _state = state;
        foreach (var renderer in _meshRenderers)
            renderer.SetVector("_LightIntensity", state switch { State.Green => GreenLight, State.Yellow => YellowLight, _ => RedLight });
    }

    void PowerOn(bool on)
    {
        if (destroyed)
            return;
        foreach (var renderer in _meshRenderers)
            renderer.SetFloat("_Power", on ? 1f : 0f);
    }
}
