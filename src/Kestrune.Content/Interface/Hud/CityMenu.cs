using Kestrune.Content.Cities;
using Kestrune.Content.Cities.Planning;

namespace Kestrune.Content.Interface.Hud;

/// <summary>The pop-up for choosing a city, with a picture of each, and the button that builds the chosen one.</summary>
public static class CityMenu
{
    const float NameHeight = 96f;

    static readonly Vector2 CardSize = new(620f, 470f);

    /// <summary>In portrait the cards stand at their full size; in landscape they shrink to the height of the screen.</summary>
    static readonly Vector2 LandscapeSize = new(1360f, 1240f), PortraitSize = new(1360f, 1372f);

    public static Template<UIDynamicMenuInstance> Template { get; } =
        new PopUp("City menu", Icons.City, "CITIES_TITLE", LandscapeSize, PortraitSize).ToTemplate(body =>
        {
            var sections = body.AddColumn("Sections");
            var cards = sections.AddChild("Cards");
            cards.Flex = 1f;
            cards.Add(new GridLayout { CellSize = CardSize, Spacing = new(Theme.Gap), Constraint = GridConstraint.FixedColumnCount, ConstraintCount = 2, ShrinkToFit = true });
            var highlight = body.Add(new HighlightChosenCity());
            foreach (var city in CityCatalogue.All)
                AddCard(cards, city, highlight);

            var play = sections.AddWideFace("Play", Icons.Play, "MENU_PLAY");
            play.Rect.Sized(0f, Theme.ButtonHeight);
            play.AsMainButton(new UIButtonReset());
            body.GetInParent<UIDynamicMenuInstance>()!._onStart += highlight.Highlight;
        });

    /// <summary>A card only chooses its city, in silence; the city is built by the play button.</summary>
    static void AddCard(AnchoredRect grid, CityPlan city, HighlightChosenCity highlight)
    {
        var card = grid.AddPlate(city.Data.Name, Theme.Control, Theme.ButtonRadius);
        var picture = card.Rect.AddIcon(CityPictures.Of(city), "Picture");
        picture.CornerRadius = Theme.ButtonRadius - 8f;
        picture.Rect.Fill(new(10f, 10f, 10f, NameHeight));
        var name = card.Rect.AddText($"CITY_{city.Data.Name.ToUpperInvariant().Replace(' ', '_')}");
        name.Rect.Span(Align.BottomLeft, Align.BottomRight, new(Top: -NameHeight));

        // Painted by the highlight alone, which knows the chosen city.
        var button = new ButtonFace(card, null, null, name).AsButton(new UIButtonSelectCity { city = city.Data, noColour = true });
        card.Rect.Require<Button>().Clicked += () => highlight.Light(button);
    }
}
