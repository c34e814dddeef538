using Kestrune.Services.Links;

namespace Kestrune.Content.Interface.Menus;

/// <summary>The pop-up that says why a link of the main menu did not open.</summary>
public static class LinkMenus
{
    static readonly Vector2 ErrorSize = new(1280f, 480f);

    public static Template<UIDynamicMenuInstance> Error { get; } =
        new PopUp("Link error", Icons.Warning, "LINK_ERROR_TITLE", ErrorSize, ErrorSize) { Highlight = ImageColourType.None }.ToTemplate(body =>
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
}
