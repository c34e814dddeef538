using Kestrune.Content.Adverts;
using Kestrune.Content.Progress;
using Kestrune.Services.Cloud;
using Kestrune.Services.Links;
using Kestrune.Services.Rating;

namespace Kestrune.Content.Interface.Menus;

/// <summary>The first screen: the logo, a column of buttons and the version, over the street.</summary>
public static class MainMenu
{
    const float BandWidth = 0.32f, ButtonWidth = 640f, PlayHeight = 188f, LinkWidth = 200f, LinkHeight = 176f;

    public static Template<UIMainMenu> Screen { get; } = new("Main menu", root =>
    {
        var canvas = Canvas.AddTo(root, Theme.Resolution);
        var band = canvas.AddChild("Band").Add(new Image { Colour = Theme.Night, BlocksPointer = false });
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
        root.Add(new ExternalController { errorMenu = LinkMenus.Error });
        root.Add(new RatingController { review = root.Add(new StorePrompt { prompt = RatingPrompt.Template }) });
        return root.Add(new UIMainMenu { versionText = version, dataDialogMenuInstance = DataUseDialog.Template });
    });

    static AnchoredRect AddButtons(AnchoredRect band)
    {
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
        title.AddIcon(Logo.Sprite, "Logo").Rect.Fill(new(Bottom: 100f));

        var ribbon = title.AddPill("Tagline", Theme.Panel).Rect.Pin(Align.Bottom, 0f, 0f, 0f, 96f);
        ribbon.Add(new StackLayout { Stretch = true, Padding = new(Left: Theme.Margin, Right: Theme.Margin) });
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
        row.SizeDelta = new(900f, LinkHeight);
        AddLink(row, "Store", Icons.Store, "LINK_STORE").AsButton(new UIButtonExternal { link = ExternalLink.AppStore });
        AddLink(row, "Chat", Icons.Chat, "LINK_CHAT").AsButton(new UIButtonExternal { link = ExternalLink.Discord });
        AddLink(row, "Follow", Icons.Follow, "LINK_FOLLOW").AsButton(new UIButtonShowDynamicMenu { dynamicInstance = LinkMenus.Follow });
        AddLink(row, "Videos", Icons.Video, "LINK_VIDEOS").AsButton(new UIButtonShowDynamicMenu { dynamicInstance = LinkMenus.Videos });
        return row;
    }

    static ButtonFace AddLink(AnchoredRect row, string name, Sprite icon, string key)
    {
        var face = row.AddTileFace(name, icon, key);
        face.Rect.Sized(LinkWidth, 0f);
        return face;
    }

    /// <summary>In the top left corner, which no layout uses.</summary>
    static void AddPrivacy(AnchoredRect canvas)
    {
        var row = AddCornerRow(canvas, "Privacy corner", Align.TopLeft);
        row.AnchoredPosition = new(Theme.Margin, -Theme.Margin);
        var privacy = row.AddWideFace("Privacy", Icons.Privacy, "PRIVACY_TITLE");
        privacy.Rect.Sized(540f, 0f);
        privacy.AsButton(new UIButtonShowDynamicMenu { dynamicInstance = PrivacyMenu.Template });
    }

    static AnchoredRect AddCornerRow(AnchoredRect canvas, string name, Vector2 corner) =>
        canvas.AddRow(name, alignment: corner).Pin(corner, 0f, 0f, 900f, Theme.ButtonHeight);
}
