/*
 * Follows a data deletion request from the configured address to the mail draft that the desktop
 * opens, and checks that a request which cannot be sent leaves no record. Start writes the address
 * into the settings file, restarts the game and adds the controller; SendEmail then does its work
 * over several frames, so the tests step the game before they look. The draft is read back as a
 * mail message and its parts are compared with the device id and the screenshot on disk. Two
 * further tests check the escaping of texts and the encoding of headers without a running request.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Json.Nodes;
using Kestrune.Services.Privacy;

namespace Kestrune.Tests.Game.Services;

public sealed class DataDeletionTests : IDisposable
{
    const string Address = "privacy@kestrune.example";

    /// <summary>
    /// The identifier is fixed because the body of the mail has to quote it.
    /// </summary>
    readonly TestGame game = new(new() { Device = new() { UniqueIdentifier = "0123456789abcdef0123456789abcdef" } });

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Halves are rounded down: a width of 1081 gives 540.
    /// </summary>
    [Theory]
    [InlineData(1081, 2340, 540, 1170)]
    [InlineData(1280, 720, 640, 360)]
    public void The_request_opens_a_draft_to_the_address_with_a_half_size_screenshot_and_is_on_record_only_then(int width, int height, int halfWidth, int halfHeight)
    {
        Start(Address);
        Screen.Size = new(width, height);
        EmailController.Instance!.SendEmail();
        game.Step();
        // One frame after the call nothing is on record yet; the mark may appear only once the
        // draft has been opened.
        Assert.Equal(0, Preferences.GetInt(EmailController.SubmittedPreference));
        game.Step(3);

        var start = Assert.Single(game.Processes.Started);
        Assert.Equal([Path.Combine(Folders.Cache, MailShareSheet.DraftName)], start.ArgumentList);
        Assert.Equal(1, Preferences.GetInt(EmailController.SubmittedPreference));

        var text = File.ReadAllText(start.ArgumentList[0]);
        // Mail lines end in a carriage return and a line feed, so neither may stand without the
        // other.
        Assert.DoesNotMatch("[^\r]\n|\r[^\n]", text);
        var mail = MailMessage.Read(text);
        // The first 25 characters of the date run to the seconds and leave out the time zone.
        Assert.Equal(
            (Address, "Request: Data Deletion (Kestrune)", "1.0", "Mon, 15 Jun 2026 12:00:00"),
            (mail.Header("To"), mail.Header("Subject"), mail.Header("MIME-Version"), mail.Header("Date")[..25]));
        Assert.Equal("Hello, Please can you delete my data for Kestrune id: 0123456789abcdef0123456789abcdef", mail.Parts[0].Body);

        var picture = mail.Parts[1];
        Assert.Equal("attachment; filename=\"shared_img.png\"", picture.Header("Content-Disposition"));
        var png = Convert.FromBase64String(picture.Body);
        Assert.Equal(File.ReadAllBytes(EmailController.ImagePath), png);
        // A PNG opens with 8 signature bytes, then the length and type of its first chunk at 4
        // bytes each. The width therefore starts at byte 16 and the height at byte 20, both
        // big-endian.
        Assert.Equal((halfWidth, halfHeight), (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20))));
    }

    /// <summary>
    /// A null fault means that the address itself is good and the obstacle lies further on, in the
    /// cache or the mail program.
    /// </summary>
    [Theory]
    [InlineData("no address", "", "MAIL_UNSET")]
    [InlineData("an address with a name", "Privacy <privacy@kestrune.example>", "MAIL_NOT_ADDRESS")]
    [InlineData("a header slipped in", "privacy@kestrune.example\r\nBcc: everyone@kestrune.example", "MAIL_NOT_ADDRESS")]
    [InlineData("an unwritable cache", Address, null)]
    [InlineData("no mail program", Address, null)]
    public void What_stops_a_request_is_logged_and_leaves_nothing_on_record(string obstacle, string address, string? fault)
    {
        Start(address);
        if (obstacle == "an unwritable cache")
            File.WriteAllText(Folders.Cache, "in the way");
        if (obstacle == "no mail program")
            game.Processes.Installed.Remove("xdg-open");

        EmailController.Instance!.SendEmail();
        game.Step(4);

        Assert.Empty(game.Processes.Started);
        Assert.Equal(0, Preferences.GetInt(EmailController.SubmittedPreference));
        var warning = Assert.Single(game.Logged, line => line.Level == LogLevel.Warning && (line.Message.Contains("request") || line.Message.Contains("draft")));
        Assert.Equal(fault, EmailController.Instance.AddressFault);
        // Only the row with an empty address may say that it is not set; a malformed one needs
        // other words.
        Assert.Equal(fault == "MAIL_UNSET", warning.Message.Contains("is not set"));
    }

    /// <summary>
    /// Form encoding would turn a space into a plus, which a mail program may show as it stands.
    /// Here a space becomes %20 and a real plus becomes %2B, so the two cannot be confused.
    /// </summary>
    [Theory]
    [InlineData("Request: Data Deletion", "Request%3A%20Data%20Deletion")]
    [InlineData("a+b c&d=e", "a%2Bb%20c%26d%3De")]
    public void Escaped_texts_carry_spaces_as_percent_twenty_and_keep_a_plus_apart(string text, string escaped) =>
        Assert.Equal(escaped, EmailController.MyEscapeURL(text));

    [Fact]
    public void Subjects_of_other_letters_and_line_breaks_go_as_encoded_words()
    {
        // The draft is decoded as ASCII, so any raw letter beyond it would come out as a question
        // mark and fail the comparisons below.
        var draft = Encoding.ASCII.GetString(MailDraft.Compose(Address, "Löschen\r\nBcc: x@y.example", "Grüße", "a.png", [1, 2, 3], default));
        var mail = MailMessage.Read(draft);

        // The line break travels inside the Base64 text, so what follows it stays part of the
        // subject and cannot become a Bcc header.
        Assert.Equal($"=?utf-8?B?{Convert.ToBase64String(Encoding.UTF8.GetBytes("Löschen\r\nBcc: x@y.example"))}?=", mail.Header("Subject"));
        Assert.False(mail.Headers.ContainsKey("Bcc"));
        Assert.Equal("base64", mail.Parts[0].Header("Content-Transfer-Encoding"));
        Assert.Equal("Grüße", Encoding.UTF8.GetString(Convert.FromBase64String(mail.Parts[0].Body)));
    }

    /// <summary>
    /// The settings file must be in place before the restart, so that the new run and its
    /// controller find the address there.
    /// </summary>
    void Start(string address)
    {
        Directory.CreateDirectory(Folders.Data);
        var settings = new JsonObject { ["privacy"] = new JsonObject { ["deletionAddress"] = address } };
        File.WriteAllText(Path.Combine(Folders.Data, Settings.FileName), settings.ToJsonString());
        game.Restart();
        game.Add(new EmailController());
        game.Step();
    }
}
