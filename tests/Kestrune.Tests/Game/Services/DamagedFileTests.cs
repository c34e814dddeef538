/*
 * Puts malformed or ill-fitting JSON where the game services profile or the reminders are kept,
 * then starts the component that reads it. Both tests write the text with Write before the
 * component joins the game, since the step that follows is when the outcome is looked for.
 * ExpectReport then picks the log entry out by the data folder's path and hands it back, so that
 * each test can check how the sentence ends for its own kind of file.
 */
using Kestrune.Services.Cloud;
using Kestrune.Services.Reminders;

namespace Kestrune.Tests.Game.Services;

/// <summary>A profile or reminders file that a person or a crash has spoilt.</summary>
public sealed class DamagedFileTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Line and column count from one and point just past what was read last. In the second text
    /// the value "a" fills columns 11 to 13, so the fault stands at column 14. An empty object
    /// parses well and merely lacks the list, so its report names no place.
    /// </summary>
    [Theory]
    [InlineData("{\"Items\": [\"a\",\n  ", ", line 2, column 3: Expected start of a property name or value, but instead reached end of data.")]
    [InlineData("{\"Items\": \"a\"}", ", line 1, column 14: It holds no list of unlocked achievements.")]
    [InlineData("[\"a\"]", ", line 1, column 2: It holds no list of unlocked achievements.")]
    [InlineData("{}", ": It holds no list of unlocked achievements.")]
    public void A_damaged_profile_is_named_and_set_aside_and_the_player_signs_in_to_a_fresh_one(string text, string fault)
    {
        var path = Write(LocalGameServices.FileName, text);
        var services = game.Add(new LocalGameServices { catalogue = [] });
        SignInStatus? status = null;
        services.Authenticate(answer => status = answer);
        game.Step();

        // Sign-in succeeds despite the damage, and the old text must survive unchanged under the
        // new name.
        Assert.Equal((SignInStatus.Success, text), (status, File.ReadAllText(path + ".unreadable")));
        var message = ExpectReport(path + fault);
        Assert.EndsWith($" The game services profile starts afresh, and the file was set aside as {path}.unreadable.", message);
    }

    /// <summary>
    /// Three kinds of fault meet here: broken syntax, a value of the wrong type, and well-formed
    /// entries that are null or incomplete. The last kind has no place to name.
    /// </summary>
    [Theory]
    [InlineData("{\"Items\": [{\"Id\": 1,}]}", ", line 1, column 21: The JSON object contains a trailing comma at the end which is not supported in this mode.")]
    [InlineData("{\"Items\": [{\"Id\": \"one\"}]}", ", line 1, column 24: It holds no list of reminders as the game keeps them.")]
    [InlineData("{\"Items\": [null]}", ": It holds no list of reminders as the game keeps them.")]
    [InlineData("{\"Items\": [{\"Id\": 1}]}", ": It holds no list of reminders as the game keeps them.")]
    public void Damaged_reminders_are_named_and_dropped_and_new_ones_are_kept(string text, string fault)
    {
        var path = Write(DesktopNotifications.FileName, text);
        var notices = game.Add(new DesktopNotifications());
        game.Step();

        var message = ExpectReport(path + fault);
        Assert.EndsWith(" The reminders in it are dropped.", message);
        notices.RegisterNotificationChannel(new("reminders", "Reminders", ""));
        // Due a day ahead, so the reminder is still waiting in the file when it is read back
        // below.
        notices.SendNotification(new("REMINDER_DAY_TITLE", "", "", "", Time.Now.AddDays(1)), "reminders", 1);
        Assert.Equal(1, Assert.Single(JsonHelper.FromJson<DesktopNotifications.StoredNotification>(File.ReadAllText(path))!).Id);
    }

    /// <summary>
    /// Creates the data folder first, because the file has to be there before a component is added.
    /// </summary>
    static string Write(string name, string text)
    {
        var path = Path.Combine(Folders.Data, name);
        Directory.CreateDirectory(Folders.Data);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>One plain report that begins with the file and the place, in the player's words rather than the program's types.</summary>
    string ExpectReport(string start)
    {
        // Single also proves that the damage is reported once and not again by a later reader.
        var message = Assert.Single(game.Logged, entry => entry.Message.Contains(Folders.Data)).Message;
        Assert.True(message.StartsWith(start, StringComparison.Ordinal), message);
        Assert.DoesNotContain("System.", message);
        // A backtick and a digit mark a generic type's name in .NET, as in List`1.
        Assert.DoesNotContain("`1", message);
        Assert.DoesNotContain("Kestrune.", message);
        return message;
    }
}
