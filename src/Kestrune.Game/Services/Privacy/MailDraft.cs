using System.Globalization;
using System.Net.Mail;
using System.Text;

namespace Kestrune.Services.Privacy;

/// <summary>An unsent message with one picture attached, as an RFC 5322 file with a MIME multipart body, which mail programs open as a draft.</summary>
public static class MailDraft
{
    const string Boundary = "=_kestrune_draft_part";
    const int LongestLine = 998;

    /// <summary>A plain address that can stand in a header: no display name, nothing outside printable ASCII.</summary>
    public static bool IsAddress(string text) =>
        text.Length > 0 && IsPrintable(text) && !text.Contains(' ') && MailAddress.TryCreate(text, out var address) && address.Address == text;

    static bool IsPrintable(string text) => !text.Any(letter => letter is < ' ' or > '~');

    /// <exception cref="ArgumentException">An address that <see cref="IsAddress"/> refuses.</exception>
    public static byte[] Compose(string to, string subject, string text, string attachmentName, ReadOnlySpan<byte> png, DateTimeOffset date)
    {
        if (!IsAddress(to))
            throw new ArgumentException("The recipient of the draft is not a plain e-mail address.");
        var draft = new StringBuilder();
        Line(draft, $"Date: {date.ToString("ddd, dd MMM yyyy HH:mm:ss", CultureInfo.InvariantCulture)} {Offset(date.Offset)}");
        Line(draft, $"To: {to}");
        Line(draft, $"Subject: {Encoded(subject)}");
        Line(draft, "X-Unsent: 1");
        Line(draft, "MIME-Version: 1.0");
        Line(draft, $"Content-Type: multipart/mixed; boundary=\"{Boundary}\"");
        Line(draft, "");

        Line(draft, $"--{Boundary}");
        Line(draft, "Content-Type: text/plain; charset=utf-8");
        if (Ascii.IsValid(text) && !text.Contains('\r') && text.Split('\n').All(line => line.Length <= LongestLine))
        {
            Line(draft, "Content-Transfer-Encoding: 7bit");
            Line(draft, "");
            Line(draft, text.Replace("\n", "\r\n"));
        }
        else
        {
            Line(draft, "Content-Transfer-Encoding: base64");
            Line(draft, "");
            Line(draft, Convert.ToBase64String(Encoding.UTF8.GetBytes(text), Base64FormattingOptions.InsertLineBreaks));
        }

        Line(draft, $"--{Boundary}");
        Line(draft, $"Content-Type: image/png; name=\"{attachmentName}\"");
        Line(draft, $"Content-Disposition: attachment; filename=\"{attachmentName}\"");
        Line(draft, "Content-Transfer-Encoding: base64");
        Line(draft, "");
        Line(draft, Convert.ToBase64String(png, Base64FormattingOptions.InsertLineBreaks));
        Line(draft, $"--{Boundary}--");
        return Encoding.ASCII.GetBytes(draft.ToString());
    }

    static void Line(StringBuilder draft, string line) => draft.Append(line).Append("\r\n");

    /// <summary>Text of other letters than printable ASCII goes as an encoded word, so that no line break can start a header of its own.</summary>
    static string Encoded(string text) => IsPrintable(text) ? text : $"=?utf-8?B?{Convert.ToBase64String(Encoding.UTF8.GetBytes(text))}?=";

    static string Offset(TimeSpan offset) => $"{(offset < TimeSpan.Zero ? '-' : '+')}{Math.Abs(offset.Hours):00}{Math.Abs(offset.Minutes):00}";
}
