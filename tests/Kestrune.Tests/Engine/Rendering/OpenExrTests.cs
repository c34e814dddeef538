/*
 * Checks the bytes of an encoded OpenEXR image by reading them back with a small parser of its
 * own. The test goes through the file in order: the opening numbers, the header's attributes, the
 * table of line offsets and then the lines. ReadHeader finds where the header ends, and the later
 * positions build on that.
 */
using System.Buffers.Binary;
using System.Text;

namespace Kestrune.Tests.Engine.Rendering;

public class OpenExrTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    public void An_image_is_written_as_the_format_lays_it_out(int width, int height)
    {
        // The values differ between texels and channels, so a swapped channel or row shows.
        var texels = Enumerable.Range(0, width * height).Select(i => new Vector4(i, i + 0.25f, -i, 1f)).ToArray();
        var file = OpenExr.Encode(width, height, texels);

        Assert.Equal((20000630, 2), (Int(file, 0), Int(file, 4)));
        var (attributes, at) = ReadHeader(file);
        Assert.Equal(
            ["channels chlist", "compression compression", "dataWindow box2i", "displayWindow box2i", "lineOrder lineOrder",
                "pixelAspectRatio float", "screenWindowCenter v2f", "screenWindowWidth float"],
            attributes.Select(attribute => $"{attribute.Name} {attribute.Type}"));
        var channels = attributes[0].Value;
        Assert.Equal("A", Encoding.ASCII.GetString(channels, 0, 1));
        // After the name and its zero byte come the type at 2, where 2 means 32-bit floats, and
        // the X and Y sampling at 10 and 14.
        Assert.Equal((2, 1, 1), (Int(channels, 2), Int(channels, 10), Int(channels, 14)));
        Assert.Equal(new byte[] { 0 }, attributes[1].Value);
        // The window's corners are inclusive, so a 3 by 2 image ends at 2, 1.
        Assert.Equal([0, 0, width - 1, height - 1], Enumerable.Range(0, 4).Select(i => Int(attributes[2].Value, i * 4)));

        // Then one offset a line, and each line's y, size, and its A, B, G and R values in turn.
        for (var y = 0; y < height; y++)
        {
            var line = (int)BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(at + y * 8));
            Assert.Equal((y, width * 16), (Int(file, line), Int(file, line + 4)));
            for (var x = 0; x < width; x++)
            {
                var texel = texels[y * width + x];
                // Each channel's whole row is stored before the next. With a width of 3, G of the
                // second texel is value 2 * 3 + 1 = 7, 28 bytes into the data.
                Assert.Equal([texel.W, texel.Z, texel.Y, texel.X], Enumerable.Range(0, 4).Select(c => Float(file, line + 8 + (c * width + x) * 4)));
            }
        }

        Assert.Equal(at + height * (8 + 8 + width * 16), file.Length);
    }

    /// <summary>
    /// Starts after the 8 opening bytes and stops at the empty name that closes the header. The
    /// returned end is the byte after it.
    /// </summary>
    static (List<(string Name, string Type, byte[] Value)>, int End) ReadHeader(byte[] file)
    {
        List<(string, string, byte[])> attributes = [];
        var at = 8;
        while (file[at] != 0)
        {
            var name = Text(ref at);
            var type = Text(ref at);
            var size = Int(file, at);
            attributes.Add((name, type, file[(at + 4)..(at + 4 + size)]));
            at += 4 + size;
        }

        return (attributes, at + 1);

        string Text(ref int at)
        {
            var end = Array.IndexOf(file, (byte)0, at);
            var text = Encoding.ASCII.GetString(file, at, end - at);
            at = end + 1;
            return text;
        }
    }

    static int Int(byte[] bytes, int at) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at));

    static float Float(byte[] bytes, int at) => BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(at));
}
