namespace Kestrune.Lab.Scenarios.Menus;

/// <summary>The main menu's corners: the privacy pop-up, the links with their columns of channels, and the pop-up that says why a link did not open.</summary>
static class LinkMenuChecks
{
    public static void Play(LabDriver game)
    {
        Visit(game, "Privacy", "Privacy menu", "Delete data");
        AskWithoutAddresses(game);
        Unfold(game, "Follow", "Follow channels/Havrosk");
        Unfold(game, "Videos", "Videos channels/Quimbrel");
        game.Check(!game.CanReach("Follow channels/Havrosk"), "one column of channels is open at a time");
        game.Click("Links/Videos");
        game.RunUntil(() => !game.CanReach("Videos channels/Quimbrel"), 1f, "a second click to fold the channels away");
        game.Reach("Play");

        // Without settings no link has an address.
        game.Click("Links/Chat");
        game.Reach("Link error/Window/Close");
        game.Run(0.5f);
        game.Audit("link-error");
        game.Check(game.Processes.Started.Count == 0, "a link without an address starts nothing");
        game.Click("Link error/Window/Close");
        game.Reach("Play");
    }

    /// <summary>Both pop-ups that say why nothing opened stand over the privacy pop-up, which shows nowhere around them.</summary>
    static void AskWithoutAddresses(LabDriver game)
    {
        game.Click("Privacy");
        game.Click("Privacy menu/Window/Contents/Body/Rows/Policy");
        game.Reach("Link error/Window/Close");
        game.Run(0.5f);
        game.Audit("privacy-link-error");
        game.Click("Link error/Window/Close");
        game.Click("Privacy menu/Window/Contents/Body/Rows/Delete data");
        game.Reach("Mail error/Window/Close");
        game.Run(0.5f);
        game.Audit("privacy-mail-error");
        game.Check(game.Processes.Started.Count == 0, "a request to delete the data without an address starts nothing, and says so");
        game.Click("Mail error/Window/Close");
        game.Click("Privacy menu/Window/Close");
        game.Reach("Play");
    }

    static void Unfold(LabDriver game, string link, string inside)
    {
        game.Click($"Links/{link}");
        game.Reach(inside);
        game.Audit($"{link.ToLowerInvariant()}-channels");
    }

    static void Visit(LabDriver game, string button, string menu, string inside)
    {
        game.Click(button);
        game.Reach(inside);
        game.Audit(menu.ToLowerInvariant().Replace(' ', '-'));
        game.Click($"{menu}/Window/Close");
        game.Reach("Play");
    }
}
