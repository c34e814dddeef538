/*
 * Lists three buttons: one opens the policy link, one starts the deletion request by mail, with
 * LinkMenus.MailError for failures, and one raises the data-use question.
 */
using Kestrune.Services.Links;
using Kestrune.Services.Privacy;

namespace Kestrune.Content.Interface.Menus;

/// <summary>The pop-up with the privacy policy, the request to delete the player's data and the data-use question.</summary>
public static class PrivacyMenu
{
    /// <summary>
    /// Stands above Template because static initialisers run in textual order. FitsContents makes
    /// its height an upper limit only.
    /// </summary>
    static readonly Vector2 Size = new(1280f, 1240f);

    public static Template<UIDynamicMenuInstance> Template { get; } =
        new PopUp("Privacy menu", Icons.Privacy, "PRIVACY_TITLE", Size, Size) { FitsContents = true }.ToTemplate(body =>
        {
            var rows = body.AddColumn("Rows", alignment: Align.Top);
            rows.AddWideFace("Policy", Icons.Policy, "PRIVACY_POLICY").AsButton(new UIButtonExternal { link = ExternalLink.Privacy });
            rows.AddWideFace("Delete data", Icons.Mail, "PRIVACY_DELETE").AsButton(new UIButtonSendEmail { errorMenu = LinkMenus.MailError });
            rows.AddWideFace("Data use", Icons.Privacy, "DATA_TITLE").AsButton(new UIButtonDataUse());
        });
}
