namespace Kestrune.Engine.Input;

/// <summary>Something the player can do, driven by whichever of its bindings is pushed furthest.</summary>
public sealed class InputAction(string name, ActionKind kind, params Binding[] bindings)
{
    const float PressPoint = 0.5f;

    bool awaitsRelease;
    ButtonState button;

    /// <summary>Raised in the input step of each frame in which the value changes.</summary>
    internal event Action<InputAction, ActionPhase>? Changed;

    public string Name => name;

    public IReadOnlyList<Binding> Bindings => bindings;

    public Vector2 Value { get; private set; }

    public bool IsHeld => button.IsHeld;

    public bool WasPressed => button.WasPressed;

    public bool WasReleased => button.WasReleased;

    /// <summary>A button that is already down has to be let go first; a value is there at once.</summary>
    internal void Enable(ControlScheme schemes)
    {
        if (kind == ActionKind.Button)
            awaitsRelease = Read(schemes) != Vector2.Zero;
        else
            SetValue(Read(schemes));
    }

    internal void Disable()
    {
        button = default;
        if (kind != ActionKind.Position)
            SetValue(Vector2.Zero);
    }

    internal void Update(ControlScheme schemes)
    {
        var value = Read(schemes);
        awaitsRelease &= value != Vector2.Zero;
        if (awaitsRelease)
            return;
        button = new(value.Length() >= PressPoint, button.IsHeld);
        SetValue(value);
    }

    Vector2 Read(ControlScheme schemes)
    {
        var furthest = Vector2.Zero;
        foreach (var binding in bindings)
        {
            if ((binding.Scheme & schemes) != 0 && binding.Read() is var value && value.LengthSquared() > furthest.LengthSquared())
                furthest = value;
        }

        return furthest;
    }

    void SetValue(Vector2 value)
    {
        var before = Value;
        if (value == before)
            return;
        Value = value;
        if (before == Vector2.Zero)
            Changed?.Invoke(this, ActionPhase.Started);
        Changed?.Invoke(this, value == Vector2.Zero ? ActionPhase.Cancelled : ActionPhase.Performed);
    }
}

/// <summary>How an action treats its controls when its map is switched.</summary>
public enum ActionKind
{
    Button,

    /// <summary>Reads zero while its map is off.</summary>
    Value,

    /// <summary>Keeps its last reading while its map is off.</summary>
    Position,
}

/// <summary>What a change of an action's value means.</summary>
public enum ActionPhase
{
    Started,
    Performed,
    Cancelled,
}
