/*
 * Runs the lab program as a child process, first to compare the end states of seeded runs, then to
 * kill it while it saves preferences.
 */
using System.Text.Json.Nodes;

namespace Kestrune.Tests.Desktop;

public class LabTests
{
    [Fact]
    public void A_seed_ends_on_one_state_with_or_without_pictures()
    {
        using var shots = new TemporaryFolder();
        using ChildProcess first = Yard("7"), second = Yard("7"), drawn = Yard("7", "--shots", shots.Path), other = Yard("8");

        Assert.Equal(Hash(first), Hash(second));
        Assert.Equal(Hash(first), Hash(drawn));
        Assert.NotEqual(Hash(first), Hash(other));
        Assert.NotEmpty(Directory.GetFiles(shots.Path, "*.png"));

        static ChildProcess Yard(string seed, params string[] more) => ChildProcess.Lab(["run", "engine-yard", "--seed", seed, .. more]);

        // Waits for the run to end before taking its last line of output, so asking again for the
        // same run gives the same line.
        static string Hash(ChildProcess lab)
        {
            Assert.True(lab.WaitForExit() == 0, lab.ToString());
            return lab.Output[^1];
        }
    }

    [Fact]
    public void A_kill_while_saving_leaves_readable_preferences()
    {
        for (var attempt = 0; attempt < 12; attempt++)
        {
            using var folder = new TemporaryFolder();
            var path = folder[Preferences.FileName];
            using (var lab = ChildProcess.Lab("run", "preferences", "--data-dir", folder.Path))
            {
                lab.WaitUntil(() => File.Exists(path));
                // Waits 0 to 11 ms from one attempt to the next, so that the kill, which comes as
                // the using block ends, strikes at different moments of a save.
                Thread.Sleep(attempt);
            }

            Assert.True((int)JsonNode.Parse(File.ReadAllText(path))!["Saves"]! > 0);
        }
    }
}
