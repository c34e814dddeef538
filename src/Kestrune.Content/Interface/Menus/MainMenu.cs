/*
 * Assembles the title screen. The template lays the parts on a canvas of Theme.Resolution, hands
 * their rectangles to UIDynamicDeviceModeMainMenu with a position for each orientation, and
 * returns the UIMainMenu component. The methods below it build one part each, and the rows in the
 * corners start from AddCornerRow. Buttons of the main column load the game, open the templates of
 * other menus or exit, while the tiles that unfold channels share one UISocialMenu, which receives
 * the tween of the tile that was pressed.
 */
using Kestrune.Content.Adverts;
using Kestrune.Content.Progress;
using Kestrune.Services.Cloud;
using Kestrune.Services.Links;
using Kestrune.Services.Rating;

namespace Kestrune.Content.Interface.Menus;

/// <summary>The first screen: the logo, a column of buttons and the version, over the street.</summary>
public static class MainMenu
{
    /// <summary>
    /// BandWidth is a fraction of the screen's width; the others are in canvas units.
    /// </summary>
    const float BandWidth = 0.32f, ButtonWidth = 640f, PlayHeight = 188f, LinkWidth = 200f, LinkHeight = 176f;
    const float ChannelGap = 12f, ChannelUnfoldSeconds = 0.1f;

    public static Template<UIMainMenu> Screen { get; } = new("Main menu", root =>
    {
        var canvas = Canvas.AddTo(root, Theme.Resolution);
        var band = canvas.AddChild("Band").Add(new Image { Colour = Theme.Night, BlocksPointer = false });
        // In landscape the title's x is 2560 * 0.32 / 2 = 409.6, the middle of the 819.2 wide
        // band. The vectors with a single argument put -48 in both axes, which is inwards from the
        // top right corner.
        root.Add(new UIDynamicDeviceModeMainMenu
        {
            menuBack = band,
            menuBackLandscapeAnchorMax = new(BandWidth, 1f),
            menuBackPortraitAnchorMax = Align.BottomRight,
            menuButtons = AddButtons(band.Rect),
            titleLogo = AddTitle(canvas),
            titleLogoLandscapePosition = new(Theme.Resolution.X * BandWidth / 2f, 290f),
            titleLogoPortraitPosition = new(0f, 640f),
            socialRect = AddLinks(canvas),
            socialLandscapePosition = new(-Theme.Margin, Theme.Margin),
            socialPortraitPosition = new(-Theme.Margin, Theme.Margin),
            otherButtonsRect = AddOtherButtons(canvas),
            otherButtonsLandscapePosition = new(-Theme.Margin),
            otherButtonsPortraitPosition = new(-Theme.Margin),
        });

        var version = canvas.AddLabel("Version", "", Theme.SmallText, Align.Left);
        version.Rect.Pin(Align.BottomLeft, Theme.Margin, Theme.Gap, 300f, 64f);
        (version.Weight, version.Shadow) = (FontWeight.Medium, Theme.InkShadow);
        AddPrivacy(canvas);
        // LinkMenus.Error reads ExternalController.LastError while its contents are built, so
        // nothing about the failure has to be passed here.
        root.Add(new ExternalController { errorMenu = LinkMenus.Error });
        root.Add(new RatingController { review = root.Add(new StorePrompt { prompt = RatingPrompt.Template }) });
        return root.Add(new UIMainMenu { versionText = version, dataDialogMenuInstance = DataUseDialog.Template });
    });

    static AnchoredRect AddButtons(AnchoredRect band)
    {
        // The width is fixed and the height follows from the buttons, so another button needs no
        // new size here.
        var column = band.AddColumn("Buttons").Sized(ButtonWidth, 0f);
        column.FitHeight = true;

        var play = column.AddWideFace("Play", Icons.Play, "MENU_PLAY");
        play.Rect.Sized(ButtonWidth, PlayHeight);
        play.Icon!.Rect.Pin(Align.Left, 28f, 0f, 108f, 108f);
        (play.Label!.FontSize, play.Label.Weight) = (80f, FontWeight.Black);
        play.AsMainButton(new UIButtonScene { sceneName = SceneController.SceneName.Game });

        column.AddWideFace("Achievements", Icons.Trophy, "ACHIEVEMENTS_TITLE")
            .AsButton(new UIButtonShowDynamicMenu { dynamicInstance = AchievementsMenu.Template });
        column.AddWideFace("Statistics", Icons.Statistics, "STATISTICS_TITLE")
            .AsButton(new UIButtonShowDynamicMenu { dynamicInstance = StatisticsMenu.Template });
        column.AddWideFace("Options", Icons.Options, "MENU_OPTIONS").AsButton(new UIButtonShowDynamicMenu { dynamicInstance = OptionsMenu.Template });
        column.AddWideFace("Exit", Icons.Exit, "MENU_EXIT").AsButton(new UIButtonExit());
        return column;
    }

    static AnchoredRect AddTitle(AnchoredRect canvas)
    {
        var title = canvas.AddChild("Title").Sized(1340f, 700f);
        // Leaves 1340 by 600 for the picture, exactly the size at which Logo draws it, so it keeps
        // its proportions. The tagline's 96 fits into the 100 below.
        title.AddIcon(Logo.Sprite, "Logo").Rect.Fill(new(Bottom: 100f));

        var ribbon = title.AddPill("Tagline", Theme.Panel).Rect.Pin(Align.Bottom, 0f, 0f, 0f, 96f);
        ribbon.Add(new StackLayout { Stretch = true, Padding = new(Left: Theme.Margin, Right: Theme.Margin) });
        // Pill and text both take their width from the text, which differs between languages; that
        // is why the pin above gives a width of zero.
        ribbon.FitWidth = ribbon.AddText("MENU_TAGLINE").Rect.FitWidth = true;
        return title;
    }

    static AnchoredRect AddOtherButtons(AnchoredRect canvas)
    {
        var row = AddCornerRow(canvas, "Other buttons", Align.TopRight);
        var services = row.AddWideFace("Game services", Icons.Services, "SERVICES_TITLE");
        services.Rect.Sized(540f, 0f);
        services.AsButton(new UICloudButton());
        return row;
    }

    static AnchoredRect AddLinks(AnchoredRect canvas)
    {
        var row = AddCornerRow(canvas, "Links", Align.BottomRight);
        // Replaces the button height from AddCornerRow with that of the tiles. Four tiles of 200
        // leave 100 of the 900 for gaps, so a fifth needs a wider row.
        row.SizeDelta = new(900f, LinkHeight);
        AddLink(row, "Store", Icons.Store, "LINK_STORE").AsButton(new UIButtonExternal { link = ExternalLink.AppStore });
        AddLink(row, "Chat", Icons.Chat, "LINK_CHAT").AsButton(new UIButtonExternal { link = ExternalLink.Discord });
        var social = row.Add(new UISocialMenu());
        // The linksToTheRight argument counts the tiles added after this one, so it has to change
        // when links are added, removed or reordered.
        AddChannels(row, social, "Follow", Icons.Follow, "LINK_FOLLOW", linksToTheRight: 1, [("Kestrune", ExternalLink.Twitter), ("Havrosk", ExternalLink.TwitterHavrosk)]);
        AddChannels(row, social, "Videos", Icons.Video, "LINK_VIDEOS", linksToTheRight: 0,
            [("Kestrune", ExternalLink.YouTubeKestrune), ("Havrosk", ExternalLink.YouTubeHavrosk), ("Quimbrel", ExternalLink.YouTubeQuimbrel)]);
        return row;
    }

    /// <summary>
    /// A link that unfolds a column of channels, each by its owner's name, which is not translated; one column is open at a time. Every
    /// column stands over the last link of the row, where in portrait it clears the menu's buttons.
    /// </summary>
    static void AddChannels(
        AnchoredRect row, UISocialMenu social, string name, Sprite icon, string key, int linksToTheRight, (string Owner, ExternalLink Link)[] channels)
    {
        var tile = AddLink(row, name, icon, key);
        var column = tile.Rect.AddColumn($"{name} channels", ChannelGap, Align.Bottom);
        (column.AnchorMin, column.AnchorMax, column.Pivot) = (Align.TopRight, Align.TopRight, Align.BottomRight);
        // With its pivot at the bottom right, on the tile's top right corner, the column grows
        // upwards. Follow has one tile to its right, so 1 * (200 + 24) = 224 moves its column over
        // Videos.
        column.AnchoredPosition = new(linksToTheRight * (LinkWidth + Theme.Gap), ChannelGap);
        column.SizeDelta = new(LinkWidth, channels.Length * (LinkHeight + ChannelGap));
        List<Transform> faces = [];
        foreach (var (owner, link) in channels)
        {
            var face = AddLink(column, owner, icon, key: null);
            // AddLink leaves the height at zero, which suits a row of fixed height; in this column
            // it has to be given.
            face.Rect.Sized(LinkWidth, LinkHeight);
            face.Label!.Text = owner;
            face.AsButton(new UIButtonExternal { link = link });

            // A channel once opened stays lit.
            face.Rect.Require<Button>().Clicked += () => social.SelectedWeaponIcon(face.Background);
            // Starts folded and inactive, so that the screen opens with no column showing.
            face.Rect.Transform.LocalScale = Vector3.Zero;
            face.Rect.SceneObject.SetActive(false);
            faces.Add(face.Rect.Transform);
        }

        // The spread copies the list, so this has to come after the loop has added all the faces.
        var tween = tile.Rect.Add(new ScaleTween { length = ChannelUnfoldSeconds, objectsToTween = [.. faces] });
        tile.AsButton(() => social.ShowSocialMenu(tween));
    }

    static ButtonFace AddLink(AnchoredRect row, string name, Sprite icon, string? key)
    {
        var face = row.AddTileFace(name, icon, key);
        face.Rect.Sized(LinkWidth, 0f);
        return face;
    }

    /// <summary>In the top left corner, which no layout uses.</summary>
    static void AddPrivacy(AnchoredRect canvas)
    {
        var row = AddCornerRow(canvas, "Privacy corner", Align.TopLeft);
        // The other corner rows get their offsets from UIDynamicDeviceModeMainMenu. This one is
        // not handed to it and sets its own, with y negative because that is downwards.
        row.AnchoredPosition = new(Theme.Margin, -Theme.Margin);
        var privacy = row.AddWideFace("Privacy", Icons.Privacy, "PRIVACY_TITLE");
        privacy.Rect.Sized(540f, 0f);
        privacy.AsButton(new UIButtonShowDynamicMenu { dynamicInstance = PrivacyMenu.Template });
    }

    /// <summary>
    /// Pins the row to its corner without an offset; moving it in by the margin is left to the
    /// caller or the device-mode component.
    /// </summary>
    static AnchoredRect AddCornerRow(AnchoredRect canvas, string name, Vector2 corner) =>
        canvas.AddRow(name, alignment: corner).Pin(corner, 0f, 0f, 900f, Theme.ButtonHeight);
}
