namespace Kestrune.Engine.Rendering;

/// <summary>Poses its object from named float parameters, through a clip given as code; a change shows at once.</summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, float> parameters = [];

    /// <summary>Sets the pose from the parameters.</summary>
    public required Action<Animator> Clip { get; init; }

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    public void SetFloat(string name, float value)
    {
        parameters[name] = value;
        Clip(this);
    }

    protected internal override void OnStart() => Clip(this);
}
