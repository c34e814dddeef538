/*
 * Turns raw mail text into headers and a body. Read calls itself on each section of a multipart
 * body whose boundary is quoted, so nested multiparts form a tree in Parts. Body stays undecoded.
 */
namespace Kestrune.Lab.Driving;

/// <summary>A message read from its RFC 5322 text, just far enough for checks: its headers, and the parts of a multipart body.</summary>
public sealed record MailMessage(Dictionary<string, string> Headers, string Body, List<MailMessage> Parts)
{
    public string Header(string name) => Headers.GetValueOrDefault(name, "");

    public static MailMessage Read(string text)
    {
        var split = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        var (head, body) = split < 0 ? (text, "") : (text[..split], text[(split + 4)..]);
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        // A header folded onto a line that starts with a space or tab is joined up first. A
        // repeated name keeps its last value.
        foreach (var line in head.Replace("\r\n ", " ").Replace("\r\n\t", " ").Split("\r\n"))
        {
            var colon = line.IndexOf(':');
            if (colon > 0)
                headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }

        List<MailMessage> parts = [];
        var type = headers.GetValueOrDefault("Content-Type", "");
        var marker = type.IndexOf("boundary=\"", StringComparison.Ordinal);
        if (type.StartsWith("multipart/", StringComparison.Ordinal) && marker >= 0)
        {
            var boundary = type[(marker + 10)..type.IndexOf('"', marker + 10)];
            // The added line break lets a boundary on the body's very first line match too.
            var sections = ("\r\n" + body).Split($"\r\n--{boundary}");
            // Text before the first boundary is skipped, and the closing boundary leaves a section
            // starting with "--", which ends the list.
            foreach (var section in sections.Skip(1).TakeWhile(section => !section.StartsWith("--", StringComparison.Ordinal)))
                parts.Add(Read(section[2..]));
        }

        return new(headers, body.TrimEnd('\r', '\n'), parts);
    }
}
