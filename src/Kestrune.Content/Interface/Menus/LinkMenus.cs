using Kestrune.Services.Links;

namespace Kestrune.Content.Interface.Menus;

/// <summary>The pop-ups of the main menu's links: the profiles to follow, the video channels, and the one that says why a link did not open.</summary>
public static class LinkMenus
{
    static readonly Vector2 ErrorSize = new(1280f, 480f);

    public static Template<UIDynamicMenuInstance> Follow { get; } =
        List("Follow menu", Icons.Follow, "LINK_FOLLOW", [("Kestrune", ExternalLink.Twitter), ("Havrosk", ExternalLink.TwitterHavrosk)]);

    public static Template<UIDynamicMenuInstance> Videos { get; } = List("Videos menu", Icons.Video, "LINK_VIDEOS",
        [("Kestrune", ExternalLink.YouTubeKestrune), ("Havrosk", ExternalLink.YouTubeHavrosk), ("Quimbrel", ExternalLink.YouTubeQuimbrel)]);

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

    /// <summary>A column of channels, each by its owner's name, which is not translated.</summary>
    static Template<UIDynamicMenuInstance> List(string name, Sprite icon, string titleKey, (string Owner, ExternalLink Link)[] links)
    {
        var size = new Vector2(1040f, 168f + 1.5f * Theme.Gap + links.Length * (Theme.ButtonHeight + Theme.Gap) + Theme.Margin);
        return new PopUp(name, icon, titleKey, size, size).ToTemplate(body =>
        {
            var rows = body.AddColumn("Rows", alignment: Align.Top);
            foreach (var (owner, link) in links)
            {
                var face = rows.AddWideFace(owner, icon, key: null);
                face.Label!.Text = owner;
                face.AsButton(new UIButtonExternal { link = link });
            }
        });
    }
}
