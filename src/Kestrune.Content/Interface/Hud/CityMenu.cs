using Kestrune.Content.Cities;
using Kestrune.Content.Cities.Planning;
using Kestrune.World;

namespace Kestrune.Content.Interface.Hud;

/// <summary>The pop-up for choosing a city, with a picture of each.</summary>
public static class CityMenu
{
    const float NameHeight = 96f;

    static readonly Vector2 CardSize = new(620f, 470f), Size = new(1360f, 1216f);

    public static Template<UIDynamicMenuInstance> Template { get; } = new PopUp("City menu", Icons.City, "CITIES_TITLE", Size, Size).ToTemplate(body =>
    {
        body.Add(new GridLayout { CellSize = CardSize, Spacing = new(Theme.Gap), Constraint = GridConstraint.FixedColumnCount, ConstraintCount = 2, ShrinkToFit = true });
        foreach (var city in CityCatalogue.All)
            AddCard(body, city);
    });

    static void AddCard(AnchoredRect grid, CityPlan city)
    {
        var card = grid.AddPlate(city.Data.Name, Theme.Control, Theme.ButtonRadius);
        var picture = card.Rect.AddIcon(CityPictures.Of(city), "Picture");
        picture.CornerRadius = Theme.ButtonRadius - 8f;
        picture.Rect.Fill(new(10f, 10f, 10f, NameHeight));
        var name = card.Rect.AddText($"CITY_{city.Data.Name.ToUpperInvariant().Replace(' ', '_')}");
        name.Rect.Span(Align.BottomLeft, Align.BottomRight, new(Top: -NameHeight));

        var (face, button) = (new ButtonFace(card, null, null, name), new UIButtonReset { City = city.Data });
        if (city.Data == CityController._activeCity)
            face.AsMainButton(button);
        else
            face.AsButton(button);
    }
}
