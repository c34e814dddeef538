using System.Runtime.CompilerServices;

namespace Kestrune.Engine.Rendering;

/// <summary>Floats, colours and vectors under the names that shaders know them by.</summary>
public class NamedValues
{
    const int KeptInline = 4;

    // A renderer has two or three values of its own: kept inline, the thousands of pieces and debris of a blast need no table each.
    Inline inline;
    int inlineCount;
    Dictionary<string, Vector4>? more;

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

    public virtual bool TryGet(string name, out Vector4 value)
    {
        var slot = InlineSlot(name);
        if (slot >= 0)
        {
            value = inline[slot].Value;
            return true;
        }

        value = default;
        return more is not null && more.TryGetValue(name, out value);
    }

    public bool Has(string name) => TryGet(name, out _);

    /// <summary>Zero when absent.</summary>
    public Vector4 GetVector(string name) => TryGet(name, out var value) ? value : default;

    public float GetFloat(string name) => GetVector(name).X;

    public Colour GetColour(string name) => (Colour)GetVector(name);

    public void SetVector(string name, Vector4 value)
    {
        var slot = InlineSlot(name);
        if (slot >= 0)
        {
            if (inline[slot].Value == value)
                return;
            inline[slot].Value = value;
        }
        else if (more is not null && more.TryGetValue(name, out var old))
        {
            if (old == value)
                return;
            more[name] = value;
        }
        else if (inlineCount < KeptInline)
            inline[inlineCount++] = (name, value);
        else
            (more ??= [])[name] = value;
        Version++;
    }

    public void SetFloat(string name, float value) => SetVector(name, new(value, 0f, 0f, 0f));

    public void SetColour(string name, Colour value) => SetVector(name, value);

    int InlineSlot(string name)
    {
        for (var i = 0; i < inlineCount; i++)
        {
            if (ReferenceEquals(inline[i].Name, name) || inline[i].Name == name)
                return i;
        }

        return -1;
    }

    [OnLaunch]
    static void ResetStatics()
    {
        (Global.inline, Global.inlineCount) = (default, 0);
        Global.more?.Clear();
        Global.Version++;
    }

    [InlineArray(KeptInline)]
    struct Inline
    {
        (string Name, Vector4 Value) first;
    }
}
