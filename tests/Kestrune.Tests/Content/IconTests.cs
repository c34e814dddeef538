/*
 * Draws each icon at 32 by 32 and averages its alpha, so that a blank picture and a solid block
 * both fail.
 */
using Kestrune.Content.Interface;

namespace Kestrune.Tests.Content;

public class IconTests
{
    [Fact]
    public void Every_icon_draws_a_shape() => Assert.All(typeof(Icons).GetFields(), field =>
    {
        using var pixels = ((Icon)field.GetValue(null)!).Rendition(32, 32).PeekPixels();
        Assert.InRange(pixels.GetPixelSpan().ToArray().Average(alpha => alpha / 255.0), 0.02, 0.98);
    });
}
