using Kestrune.Content.Interface;
using Kestrune.Content.Scenes;
using Kestrune.Content.Weapons.Explosives;
using Kestrune.Weapons.Environment;

namespace Kestrune.Tests.Desktop;

/// <summary>Plays the real executable as a person does: by what its window shows, with the mouse and the keyboard.</summary>
public sealed class PlaythroughTests
{
    const int Width = 800, Height = 600;

    public static bool HasX11 => OperatingSystem.IsLinux();

    [Fact(Skip = "Needs Xvfb.", SkipUnless = nameof(HasX11))]
    public void A_player_fires_a_weapon_changes_city_and_quits()
    {
        var places = Rehearse();
        using var data = new TemporaryFolder();
        using var display = new VirtualDisplay();
        using var game = ChildProcess.Game(display.Name, ["--size", $"{Width}x{Height}", "--seed", "1", "--data-dir", data.Path]);
        game.WaitUntil(() => Logged().Contains("The first frame was shown"));
        var window = long.Parse(display.Do("search --onlyvisible --name ^Kestrune$"));
        display.Do($"windowfocus {window}");

        Press("Decline", Theme.Control);
        Press("Play", Theme.Accent);
        Await("Total", Theme.Panel);
        Press("Categories/Explosive", Theme.Control);
        Press("Explosive weapons/Missile", Theme.Control);
        Press("Variants/Missile", Theme.Control);
        game.WaitUntil(() => Shown("Variants/Missile").R >= Theme.Accent.R);
        var untouched = Total();
        Point(new(Width / 2f, Height / 2f));
        display.Do("click 1");
        game.WaitUntil(() => !Total().SequenceEqual(untouched));

        Press("Cities", Theme.Control);
        Press("Ironside", Theme.Control);
        Await("Categories/Explosive", Theme.Control);
        game.WaitUntil(() => Total().SequenceEqual(untouched));
        Press("Cities", Theme.Control);
        Await("Ironside", Theme.Accent);

        Point(Vector2.One);
        display.Do("key Escape");
        Await("Cities", Theme.Control);
        display.Do("key Escape");

        // The city's Reset tool stands where Exit will, in the same colour; only the menu shows Play.
        Await("Play", Theme.Accent);
        Press("Exit", Theme.Control);
        Assert.Equal(0, game.WaitForExit());
        Assert.DoesNotContain(" Error: ", Logged());

        string Logged() => File.Exists(data[LogFile.FileName]) ? File.ReadAllText(data[LogFile.FileName]) : "";

        int[] Total() => display.Pixels(window, (int)places["Total"].X, Height - (int)places["Total"].Centre.Y, (int)places["Total"].Width);

        void Point(Vector2 at) => display.Do($"mousemove --window {window} {(int)at.X} {Height - (int)at.Y}");

        Colour Shown(string control) => Colour.Hex((uint)display.Pixels(window, (int)places[control].X + 2, Height - (int)places[control].Centre.Y, 1)[0]);

        void Await(string control, Colour colour) => game.WaitUntil(() => Shown(control) == colour);

        // A control lightens under the pointer once it is ready for a click.
        void Press(string control, Colour colour)
        {
            Await(control, colour);
            Point(places[control].Centre);
            game.WaitUntil(() => Shown(control).B > colour.B);
            display.Do("click 1");
        }
    }

    /// <summary>Finds where each control will be, in a game without a window.</summary>
    static Dictionary<string, Rect> Rehearse()
    {
        var places = new Dictionary<string, Rect>();
        using var game = new TestGame();
        game.Resize(Width, Height);
        game.Load(MenuScene.Definition);
        Note("Decline");
        game.AnswerDataUse();
        Note("Play", "Exit");
        game.EnterCity();
        game.ChooseWeapon(ExplosiveWeapons.Missile);
        Note("Categories/Explosive", "Explosive weapons/Missile", "Variants/Missile", "Cities");
        places["Total"] = game.Find<UIEnvironmentDamageCounter>().valueText.Rect.ScreenRect;
        game.Click("Cities");
        Note("Ironside");
        return places;

        void Note(params string[] controls)
        {
            foreach (var control in controls)
                places[control] = game.Reach(control).Rect.ScreenRect;
        }
    }
}
