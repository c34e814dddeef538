/*
 * Checks that a reachable flag in the settings file wins over the device's answer, and that the
 * device decides when the flag is missing.
 */
namespace Kestrune.Tests.Engine;

public class ReachabilityTests
{
    /// <summary>
    /// In the last case "maybe" is neither true nor false, so the machine's answer stands.
    /// </summary>
    [Theory]
    [InlineData("", true, true)]
    [InlineData("", false, false)]
    [InlineData("{\"network\": {\"reachable\": false}}", true, false)]
    [InlineData("{\"network\": {\"reachable\": true}}", false, true)]
    [InlineData("{\"network\": {\"reachable\": \"maybe\"}}", false, false)]
    public void The_settings_override_what_the_machine_says(string settings, bool machine, bool reachable)
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder[Settings.FileName], settings);
        using var game = new TestGame(new() { DataFolder = folder.Path, Device = new() { IsNetworkReachable = () => machine } });
        Assert.Equal(reachable, Reachability.IsReachable);
    }
}
