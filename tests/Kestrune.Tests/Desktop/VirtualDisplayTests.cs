namespace Kestrune.Tests.Desktop;

public sealed class VirtualDisplayTests
{
    public static bool HasX11 => OperatingSystem.IsLinux();

    /// <summary>A window that has gone, as one does when the game quits under a read of its pixels.</summary>
    const long Gone = 0x7ffff1;

    [Fact(Skip = "Needs Xvfb.", SkipUnless = nameof(HasX11))]
    public void An_X_error_fails_the_test_that_met_it_and_leaves_the_process_running()
    {
        using var display = new VirtualDisplay();
        var read = Assert.ThrowsAny<Xunit.Sdk.XunitException>(() => display.Pixels(Gone, 0, 0, 4));
        Assert.Contains("GetImage (73)", read.Message);
        Assert.Contains("BadDrawable", read.Message);

        var close = Assert.ThrowsAny<Xunit.Sdk.XunitException>(() => display.Close(Gone));
        Assert.Contains("SendEvent (25)", close.Message);

        // Nothing of those errors is left over for the next request.
        var root = long.Parse(display.Do("search --maxdepth 0 --name .*"), System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(4, display.Pixels(root, 0, 0, 4).Length);
    }
}
