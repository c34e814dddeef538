namespace Kestrune.Engine.Rendering;

/// <summary>A texture of four 32-bit floats a texel, for data that colours would round away, such as baked positions.</summary>
public sealed class FloatTexture(string name, int width, int height)
{
    public string Name => name;
    public int Width => width;
    public int Height => height;

    /// <summary>Row after row, from row 0.</summary>
    public Vector4[] Texels { get; } = new Vector4[width * height];

    public bool Mipmaps { get; init; }
    public bool Repeats { get; init; } = true;
    public bool Smooth { get; init; }

    public int Version { get; private set; }

    /// <summary>Outside the texture a repeating one wraps round; another is clamped to its edge.</summary>
    public Vector4 this[int x, int y]
    {
        get => Texels[Index(x, y)];
        set => Texels[Index(x, y)] = value;
    }

    public void Apply() => Version++;

    /// <summary>An OpenEXR image of the texels, one scan line a row.</summary>
    public byte[] EncodeExr() => OpenExr.Encode(width, height, Texels);

    int Index(int x, int y) => Repeats
        ? Modulo(y, height) * width + Modulo(x, width)
        : Math.Clamp(y, 0, height - 1) * width + Math.Clamp(x, 0, width - 1);

    static int Modulo(int value, int length) => ((value % length) + length) % length;

    public override string ToString() => name;
}
