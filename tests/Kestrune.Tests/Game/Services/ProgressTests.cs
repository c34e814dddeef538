/*
 * Drives damage through the counters and checks what becomes of achievements, experience,
 * statistics and the encrypted file that keeps the records. Start adds the controllers and steps
 * once, Damage reports a cost and steps once more, and Restart begins a new run on the same data
 * folder, so whatever it shows has come from disk. The storage tests spoil or block the files
 * between runs; some go through Application.Shutdown first, so that the ending game cannot write
 * over what they have prepared.
 */
using System.Security.Cryptography;
using System.Text;
using Kestrune.Services.Progress;
using Kestrune.Weapons.Damage;
using Kestrune.Weapons.Environment;

namespace Kestrune.Tests.Game.Services;

public sealed class ProgressTests : IDisposable
{
    /// <summary>
    /// Three thresholds on one counter. A report of 150 passes 10 and 100 and earns 149 + 301 = 450
    /// experience, while the last tier needs more than two billion.
    /// </summary>
    static readonly Achievement[] Tiers =
    [
        new("Small") { uid = "a", achievementType = AchievementType.DamageCaused, completionCount = 10, rewardedXp = 149 },
        new("Large") { uid = "b", achievementType = AchievementType.DamageCaused, completionCount = 100, rewardedXp = 301 },
        new("Huge") { uid = "c", achievementType = AchievementType.DamageCaused, completionCount = int.MaxValue },
    ];

    readonly TestGame game = new();

    static string StorePath => Path.Combine(Folders.Data, AchievementStore.FileName);

    /// <summary>
    /// Asks the running game and not the file, so after a restart it shows what was loaded.
    /// </summary>
    static int Unlocked => Tiers.Count(AchievementsController.GetUnlockStatus);

    public void Dispose() => game.Dispose();

    [Fact]
    public void One_report_completes_several_tiers_and_everything_survives_a_restart()
    {
        Start();
        var rises = 0;
        LevelController.onLevelAchievedHandlerE += () => rises++;
        Damage(150);
        // Two tiers pay out in one report, yet the level event is raised once.
        Assert.Equal((2, 1), (Unlocked, rises));

        Restart();
        Assert.Equal((2, 150L, 4), (Unlocked, StatisticsController.DamageCaused, LevelController.Instance!.GetCurrentLevel()));
    }

    [Fact]
    public void Large_totals_neither_wrap_nor_swallow_small_costs()
    {
        Start();
        // The sum, 4,000,000,001, is beyond an int, and a float of that size moves in steps of 256
        // and would lose the final 1.
        foreach (var cost in (int[])[2_000_000_000, 2_000_000_000, 1])
            Damage(cost);
        Assert.Equal((3, 4_000_000_001d), (Unlocked, EnvironmentController.Instance!.CurrentDamage));
    }

    [Fact]
    public void The_file_is_a_vector_and_compact_json_under_the_stored_key_for_its_owner_only()
    {
        Start();
        // Exactly the first tier's count, which is enough to unlock it.
        Damage(10);
        using var aes = Aes.Create();
        aes.Key = Convert.FromBase64String(Preferences.GetString("achievementsEncryptionKey"));
        var file = File.ReadAllBytes(StorePath);

        // The first 16 bytes are the initialisation vector and the rest is the ciphertext.
        Assert.StartsWith(
            """{"achievementData":[{"UID":"a","CurrentCount":10,"Unlocked":true,"Year":2026,"Month":6,"Day":15},{"UID":"b",""",
            Encoding.UTF8.GetString(aes.DecryptCbc(file[16..], file[..16])));
        // File modes of this kind cannot be read on Windows.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(StorePath));
    }

    /// <summary>
    /// The row names the file whose replacement fails. A stop at either file leaves the one tier
    /// from before; with null the obstacle is called ".tmp", blocks neither file, and both tiers
    /// survive.
    /// </summary>
    [Theory]
    [InlineData(Preferences.FileName, 1)]
    [InlineData(AchievementStore.FileName, 1)]
    [InlineData(null, 2)]
    public void A_save_cut_short_leaves_the_old_records_or_the_new(string? stoppedAt, int survivors)
    {
        Start();
        Damage(10);

        // Twice over, since the second attempt starts from what the first one left.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            // A directory under the temporary file's name makes writing that file fail, much as if
            // the game had ended there.
            var obstacle = Directory.CreateDirectory(Path.Combine(Folders.Data, $"{stoppedAt}.tmp"));
            Damage(100);
            // This snapshot stands for the disk at the moment of the kill. The shutdown below may
            // save again, so the bytes are put back afterwards and the next run starts from them.
            var atTheKill = Directory.GetFiles(Folders.Data).ToDictionary(path => path, File.ReadAllBytes);
            obstacle.Delete();
            Application.Shutdown();
            foreach (var (path, contents) in atTheKill)
                File.WriteAllBytes(path, contents);

            Restart();
            Assert.Equal(survivors, Unlocked);
        }
    }

    /// <summary>
    /// Nothing left, a cut inside the ciphertext (40 bytes are the vector and 24 more, which is no
    /// whole number of 16-byte blocks), and with -1 the full length in reverse order.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(-1)]
    public void An_unreadable_store_is_set_aside_with_its_key_and_play_goes_on(int bytesLeft)
    {
        Start();
        var key = Preferences.GetString(AchievementStore.KeyPreference);
        var whole = File.ReadAllBytes(StorePath);
        var damaged = bytesLeft < 0 ? [.. whole.Reverse()] : whole[..bytesLeft];
        File.WriteAllBytes(StorePath, damaged);

        Restart();
        Damage(10);

        Assert.Single(game.Logged, line => line.Message.Contains("achievements could not be read"));
        Assert.Equal(damaged, File.ReadAllBytes(StorePath + ".unreadable"));
        // The key is kept beside the file, since without it the bytes set aside could never be
        // decrypted.
        Assert.Contains(key, File.ReadAllText(StorePath + ".unreadable.key"));
        // The fresh records count from zero, so 10 damage unlocks just the first tier again.
        Assert.Equal(1, Unlocked);
    }

    /// <summary>
    /// The preferences file is missing, broken off, or holds a key of the wrong size: four Base64
    /// characters make three bytes, and AES needs at least 16.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{\"achievementsEncryptionKey\": ")]
    [InlineData("{\"achievementsEncryptionKey\": \"AAAA\"}")]
    public void The_records_outlive_the_loss_of_their_key_preference_and_the_key_of_record_is_put_back(string? preferences)
    {
        Start();
        Damage(10);
        Damage(100);
        var key = Preferences.GetString(AchievementStore.KeyPreference);
        Application.Shutdown();
        var path = Path.Combine(Folders.Data, Preferences.FileName);
        if (preferences is null)
            File.Delete(path);
        else
            File.WriteAllText(path, preferences);

        Restart();
        Assert.Equal(2, Unlocked);
        // The first line of the key file is the key that matches the stored records.
        Assert.Equal(key, File.ReadAllLines(Path.Combine(Folders.Data, AchievementStore.KeyFileName))[0]);
        Assert.DoesNotContain(game.Logged, line => line.Message.Contains("achievements could not be read"));
        Assert.Equal(key, Preferences.GetString(AchievementStore.KeyPreference));

        // After a further save and restart the key has changed, and the records must still be
        // readable under the new one.
        AchievementsController.Instance!.SaveData();
        Restart();
        Assert.Equal(2, Unlocked);
        Assert.NotEqual(key, Preferences.GetString(AchievementStore.KeyPreference));
    }

    [Fact]
    public void Stored_damage_that_is_no_number_is_logged_and_read_as_zero()
    {
        // Set before Start, because the statistics read it as they come up.
        Preferences.SetString("StatisticDamageCaused", "lots");
        Start();
        Assert.Equal(0, StatisticsController.DamageCaused);
        Assert.Single(game.Logged, line => line.Message.Contains("\"lots\""));
    }

    [Fact]
    public void A_second_is_counted_once_the_frames_pass_one_and_a_long_frame_counts_exactly_one()
    {
        Start();
        var before = StatisticsController.TimePlayed;
        GameLoop.RunFrame(5f);
        Assert.Equal(before + 1, StatisticsController.TimePlayed);

        // The counter must pass 1 and drops what lies beyond it, so sixty frames of a sixtieth are not yet a second.
        game.Step(60);
        Assert.Equal(before + 1, StatisticsController.TimePlayed);
        game.Step(1);
        Assert.Equal(before + 2, StatisticsController.TimePlayed);

        // Half a second alone counts nothing; the long frame then passes the mark and adds one
        // second, not thirty.
        GameLoop.RunFrame(0.5f);
        GameLoop.RunFrame(30f);
        Assert.Equal(before + 3, StatisticsController.TimePlayed);
    }

    /// <summary>
    /// The level controller is handed the achievements controller, so that one is created and added
    /// first. The closing step lets them start before a test reports damage.
    /// </summary>
    void Start()
    {
        game.Add(new StatisticsController());
        game.Add(new LevelController { achievementsController = game.Add(new AchievementsController { resourceAchievements = Tiers }) });
        game.Add(new EnvironmentController());
        game.Add(new DamageCountController());
        game.Step();
    }

    void Restart()
    {
        game.Restart();
        Start();
    }

    /// <summary>
    /// The step gives the controllers a frame to take in the cost before the test looks at the
    /// result.
    /// </summary>
    void Damage(int cost)
    {
        DamageCountController.AddCost(cost);
        game.Step();
    }
}
