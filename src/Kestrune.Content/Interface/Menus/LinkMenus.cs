using Kestrune.Services.Links;
using Kestrune.Services.Privacy;

namespace Kestrune.Content.Interface.Menus;

/// <summary>The pop-ups that say why a link of the main menu did not open, or why no request to delete the data was prepared.</summary>
public static class LinkMenus
{
    static readonly Vector2 ErrorSize = new(1280f, 1240f);

    public static Template<UIDynamicMenuInstance> Error { get; } =
        new PopUp("Link error", Icons.Warning, "LINK_ERROR_TITLE", ErrorSize, ErrorSize) { Highlight = ImageColourType.None, FitsContents = true }.ToTemplate(body =>
        {
            var rows = body.AddColumn("Rows", alignment: Align.Top);
            if (ExternalController.LastError is not { } error)
                return;
            if (error.TextKey is { } key)
            {
                rows.AddParagraph(key, Theme.BodyText);
                return;
            }

            // The computer's own words, which no table translates.
            var message = rows.AddParagraph("", Theme.SmallText);
            message.Text = error.Message;
        });

    public static Template<UIDynamicMenuInstance> MailError { get; } =
        new PopUp("Mail error", Icons.Warning, "MAIL_ERROR_TITLE", ErrorSize, ErrorSize) { Highlight = ImageColourType.None, FitsContents = true }.ToTemplate(body =>
        {
            if (EmailController.Instance?.AddressFault is { } key)
                body.AddColumn("Rows", alignment: Align.Top).AddParagraph(key, Theme.BodyText);
        });
}
