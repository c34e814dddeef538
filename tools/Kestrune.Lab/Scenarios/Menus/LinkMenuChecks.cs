namespace Kestrune.Lab.Scenarios.Menus;

/// <summary>The main menu's corners: the privacy pop-up, the links with their columns of channels, and the pop-up that says why a link did not open.</summary>
static class LinkMenuChecks
{
    public static void Play(LabDriver game)
    {
        Visit(game, "Privacy", "Privacy menu", "Delete data");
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
