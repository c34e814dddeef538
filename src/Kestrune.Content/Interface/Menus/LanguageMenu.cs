/*
 * Builds one button per entry of Languages.Tables, labelled with that language's own name, and has
 * HighlightSelectedLanguage mark the stored choice when the menu starts.
 */
using Kestrune.Content.Texts;

namespace Kestrune.Content.Interface.Menus;

/// <summary>The pop-up with a button for each language.</summary>
public static class LanguageMenu
{
    public static Template<UIDynamicMenuInstance> Template { get; } =
        new PopUp("Language menu", Icons.Language, "OPTIONS_LANGUAGE", new(1760f, 1068f), new(1344f, 1348f)) { Highlight = ImageColourType.None }
            .ToTemplate(body =>
            {
                // In landscape the body is 1760 - 96 = 1664 wide, room for four columns (1660) and
                // six rows; in portrait it is 1248, room for three columns (1240) and eight rows.
                // Either way 24 languages fit.
                body.Add(new GridLayout { CellSize = new(400f, 116f), Spacing = new(20f, 24f), Alignment = Align.Top });
                foreach (var tables in Languages.Tables)
                {
                    var face = body.AddWideFace($"{tables.Language}", null, null);
                    face.Label!.Text = Languages.OwnName(tables);
                    ColourController.Paint(face.Background, face.Icon, face.Flourish, selected: false);
                    face.AsButton(new UIButtonLocalisation { selectedLanguage = tables.Language });
                }

                body.GetInParent<UIDynamicMenuInstance>()!._onStart += body.Add(new HighlightSelectedLanguage()).Highlight;
            });
}
