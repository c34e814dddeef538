namespace Kestrune.Engine.Rendering;

/// <summary>Floats, colours and vectors under the names that shaders know them by.</summary>
public class NamedValues
{
    readonly Dictionary<string, Vector4> values = [];

    /// <summary>Read by every shader that declares a uniform of the name.</summary>
    public static NamedValues Global { get; } = new();

    /// <summary>Grows with every change.</summary>
    public int Version { get; private set; }

    /// <summary>For initialisers: <c>["_WallColour"] = Colour.White</c>. A float lies in x.</summary>
    public Vector4 this[string name]
    {
        get => GetVector(name);
        set => SetVector(name, value);
    }

    public virtual bool TryGet(string name, out Vector4 value) => values.TryGetValue(name, out value);

    public bool Has(string name) => TryGet(name, out _);

    /// <summary>Zero when absent.</summary>
    public Vector4 GetVector(string name) => TryGet(name, out var value) ? value : default;

    public float GetFloat(string name) => GetVector(name).X;

    public Colour GetColour(string name) => (Colour)GetVector(name);

    public void SetVector(string name, Vector4 value)
    {
        if (values.TryGetValue(name, out var old) && old == value)
            return;
        values[name] = value;
        Version++;
    }

    public void SetFloat(string name, float value) => SetVector(name, new(value, 0f, 0f, 0f));

    public void SetColour(string name, Colour value) => SetVector(name, value);

    [OnLaunch]
    static void ResetStatics()
    {
        Global.values.Clear();
        Global.Version++;
    }
}
