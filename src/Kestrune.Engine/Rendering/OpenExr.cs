using System.Text;

namespace Kestrune.Engine.Rendering;

/// <summary>Writes single-part scan-line OpenEXR images of 32-bit float R, G, B and A channels, uncompressed.</summary>
public static class OpenExr
{
    public const int Magic = 20000630;

    /// <summary>The file format's version 2, with no flags set: one part, of scan lines.</summary>
    public const int Version = 2;

    /// <summary>The pixel type of a channel, in the channel list.</summary>
    public enum PixelType { UInt = 0, Half = 1, Float = 2 }

    // The channel list must be in the order of the names' bytes.
    static readonly string[] Channels = ["A", "B", "G", "R"];

    /// <summary>Row 0 of <paramref name="texels"/> becomes the image's first scan line, at the top.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<Vector4> texels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ArgumentOutOfRangeException.ThrowIfNotEqual(texels.Length, width * height);

        using var stream = new MemoryStream();
        using var file = new BinaryWriter(stream, Encoding.ASCII);
        file.Write(Magic);
        file.Write(Version);
        WriteHeader(file, width, height);

        // Uncompressed, each block is one scan line: its y, its size, then each channel's values along the line.
        var lineSize = Channels.Length * sizeof(float) * width;
        var tableStart = stream.Position;
        var firstLine = tableStart + (long)sizeof(ulong) * height;
        for (var y = 0; y < height; y++)
            file.Write((ulong)(firstLine + (long)y * (2 * sizeof(int) + lineSize)));
        for (var y = 0; y < height; y++)
        {
            file.Write(y);
            file.Write(lineSize);
            var line = texels.Slice(y * width, width);
            foreach (var channel in Channels)
            {
                foreach (var texel in line)
                    file.Write(Component(texel, channel));
            }
        }

        file.Flush();
        return stream.ToArray();
    }

    static void WriteHeader(BinaryWriter file, int width, int height)
    {
        Attribute(file, "channels", "chlist", Channels.Sum(name => name.Length + 1 + 16) + 1, () =>
        {
            foreach (var name in Channels)
            {
                Text(file, name);
                file.Write((int)PixelType.Float);
                file.Write((byte)0); // perceptually linear: no
                file.Write((byte)0);
                file.Write((short)0); // reserved
                file.Write(1); // x sampling
                file.Write(1); // y sampling
            }

            file.Write((byte)0);
        });
        Attribute(file, "compression", "compression", 1, () => file.Write((byte)0)); // none
        Attribute(file, "dataWindow", "box2i", 16, () => Box(file, width, height));
        Attribute(file, "displayWindow", "box2i", 16, () => Box(file, width, height));
        Attribute(file, "lineOrder", "lineOrder", 1, () => file.Write((byte)0)); // increasing y
        Attribute(file, "pixelAspectRatio", "float", 4, () => file.Write(1f));
        Attribute(file, "screenWindowCenter", "v2f", 8, () =>
        {
            file.Write(0f);
            file.Write(0f);
        });
        Attribute(file, "screenWindowWidth", "float", 4, () => file.Write(1f));
        file.Write((byte)0);
    }

    static void Attribute(BinaryWriter file, string name, string type, int size, Action value)
    {
        Text(file, name);
        Text(file, type);
        file.Write(size);
        var start = file.BaseStream.Position;
        value();
        if (file.BaseStream.Position - start != size)
            throw new InvalidOperationException($"The attribute {name} is not {size} bytes long.");
    }

    static void Text(BinaryWriter file, string text)
    {
        file.Write(Encoding.ASCII.GetBytes(text));
        file.Write((byte)0);
    }

    static void Box(BinaryWriter file, int width, int height)
    {
        file.Write(0);
        file.Write(0);
        file.Write(width - 1);
        file.Write(height - 1);
    }

    static float Component(Vector4 texel, string channel) => channel switch
    {
        "R" => texel.X,
        "G" => texel.Y,
        "B" => texel.Z,
        _ => texel.W,
    };
}
