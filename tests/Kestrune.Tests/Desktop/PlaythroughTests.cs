using System.Runtime.CompilerServices;
using Kestrune.Content.Interface;
using Kestrune.Content.Scenes;
using Kestrune.Content.Weapons.Explosives;
using Kestrune.Services.Adverts;
using Kestrune.Weapons.Environment;

namespace Kestrune.Tests.Desktop;

/// <summary>Plays the real executable as a person does: by what its window shows, with the mouse and the keyboard.</summary>
public sealed class PlaythroughTests
{
    const int Width = 800, Height = 600, GraphicsPips = 4;

    public static bool HasX11 => OperatingSystem.IsLinux();

    [Fact(Skip = "Needs Xvfb.", SkipUnless = nameof(HasX11))]
    public void A_player_fires_a_weapon_changes_city_and_quits()
    {
        using var window = new RealGame(Rehearse());
        window.Launch();

        window.Press("Play", Theme.Accent);
        window.Await("Total", Theme.Panel);
        window.Press("Categories/Explosive", Theme.Control);
        window.Press("Explosive weapons/Missile", Theme.Control);
        window.Press("Variants/Missile", Theme.Control);
        window.WaitUntil(() => window.Shown("Variants/Missile").R >= Theme.Accent.R);
        var untouched = window.Row("Total");
        window.Point(new(Width / 2f, Height / 2f));
        window.Do("click 1");
        window.WaitUntil(() => !window.Row("Total").SequenceEqual(untouched));

        window.Press("Cities", Theme.Control);
        window.Press("Ironside", Theme.Control);
        window.Point(Vector2.One);
        window.Await("Ironside", Theme.Accent);
        window.Press("Sections/Play", Theme.Accent);
        window.Await("Categories/Explosive", Theme.Control);
        window.WaitUntil(() => window.Row("Total").SequenceEqual(untouched));
        window.Press("Cities", Theme.Control);
        window.Await("Ironside", Theme.Accent);

        window.Point(Vector2.One);
        window.Back(() => window.Shown("Cities") == Theme.Control, "Ironside");
        window.Do("key Escape");

        // The city's Reset tool stands where Exit will, in the same colour; only the menu shows Play.
        window.Await("Play", Theme.Accent);
        window.Exit();
    }

    [Fact(Skip = "Needs Xvfb.", SkipUnless = nameof(HasX11))]
    public void The_volume_graphics_and_language_chosen_in_the_options_outlive_a_restart()
    {
        using var window = new RealGame(RehearseOptions());
        window.Launch();
        window.Await("Play", Theme.Accent);
        var english = window.Row("Play", inset: 2);

        // The knob stands at full volume, in its place, only once the pop-up has unfolded.
        window.Press("Options", Theme.Control);
        window.WaitUntil(() => window.KnobAt("Knob at full"));
        var filled = window.FilledPips();
        Assert.InRange(filled, 1, GraphicsPips);

        window.Point(AQuarterAlong(window.Places["Effects/Volume/Way"]));
        window.Do("click 1");
        window.Point(Vector2.One);
        window.WaitUntil(() => window.KnobAt("Knob at a quarter"));

        // Twice, so that the level is neither the machine's own nor, here, the one that a lost setting falls back to.
        for (var press = 0; press < 2; press++)
        {
            filled = filled % GraphicsPips + 1;
            window.Press("Graphics", Theme.Control);
            window.WaitUntil(() => window.FilledPips() == filled);
            window.Point(Vector2.One);
        }

        window.Press("Language", Theme.Control);
        window.Await("English", Theme.Accent);
        window.Press("German", Theme.Control);
        window.Point(Vector2.One);
        window.WaitUntil(() => window.ShowsLanguage("German", "English"));
        window.WaitUntil(() => window.Logged().Contains("Setting Localisation to German"));

        window.Back(() => window.KnobAt("Knob at a quarter"), "German");
        window.Back(() => window.Shown("Play") == Theme.Accent && !window.Row("Play", inset: 2).SequenceEqual(english), "Graphics");
        var german = window.Row("Play", inset: 2);
        window.Exit();

        window.Launch();
        window.WaitUntil(() => window.Row("Play", inset: 2).SequenceEqual(german));
        window.Press("Options", Theme.Control);
        window.WaitUntil(() => window.KnobAt("Knob at a quarter") && window.FilledPips() == filled);
        window.Press("Language", Theme.Control);
        window.Point(Vector2.One);
        window.WaitUntil(() => window.ShowsLanguage("German", "English"));

        window.Back(() => window.KnobAt("Knob at a quarter"), "German");
        window.Back(() => window.Shown("Play") == Theme.Accent, "Graphics");
        window.Exit();
    }

    /// <summary>Finds where each control will be, in a game without a window.</summary>
    static Dictionary<string, Rect> Rehearse()
    {
        var places = new Dictionary<string, Rect>();
        using var game = new TestGame();
        game.Resize(Width, Height);
        game.Load(MenuScene.Definition);
        game.AnswerDataUse();
        Note(game, places, "Play", "Exit");
        game.EnterCity();
        game.ChooseWeapon(ExplosiveWeapons.Missile);
        Note(game, places, "Categories/Explosive", "Explosive weapons/Missile", "Variants/Missile", "Cities");
        places["Total"] = game.Find<UIEnvironmentDamageCounter>().valueText.Rect.ScreenRect;
        game.Click("Cities");
        Note(game, places, "Ironside", "Sections/Play");
        return places;
    }

    /// <summary>Finds the options' controls, and where the effects' knob goes when the player clicks a quarter along its way.</summary>
    static Dictionary<string, Rect> RehearseOptions()
    {
        var places = new Dictionary<string, Rect>();
        using var game = new TestGame();
        game.Resize(Width, Height);
        game.Load(MenuScene.Definition);
        game.AnswerDataUse();
        Note(game, places, "Play", "Options", "Exit");
        game.Click("Options");
        Note(game, places, "Effects/Volume", "Graphics", "Language");

        var pips = game.Find<UIButtonGraphics>().graphicsPip;
        Assert.Equal(GraphicsPips, pips.Length);
        for (var pip = 0; pip < pips.Length; pip++)
            places[$"Pip {pip}"] = pips[pip].Rect.ScreenRect;

        var knob = ((Slider)game.Reach("Effects/Volume")).Handle!;
        var way = knob.Transform.Parent!.SceneObject.Require<AnchoredRect>().ScreenRect;
        (places["Effects/Volume/Way"], places["Knob at full"]) = (way, knob.ScreenRect);
        game.Click(AQuarterAlong(way));
        game.Step(2);
        places["Knob at a quarter"] = knob.ScreenRect;

        game.Click("Language");
        Note(game, places, "English", "German");
        return places;
    }

    /// <summary>On a whole pixel, as the real pointer is.</summary>
    static Vector2 AQuarterAlong(Rect way) => new(MathF.Floor(way.X + way.Width / 4f), MathF.Floor(way.Centre.Y));

    static void Note(TestGame game, Dictionary<string, Rect> places, params string[] controls)
    {
        foreach (var control in controls)
            places[control] = game.Reach(control).Rect.ScreenRect;
    }

    /// <summary>
    /// The executable in a display of its own, on a data folder that outlives its restarts. The player has answered the data-use
    /// question on an earlier start; the services scenario asks it.
    /// </summary>
    sealed class RealGame : IDisposable
    {
        /// <summary>Long enough for a game that has closed its window to finish ending.</summary>
        static readonly TimeSpan Ending = TimeSpan.FromSeconds(10);

        readonly Dictionary<string, Rect> places;
        readonly TemporaryFolder data = new();
        readonly VirtualDisplay display = new();
        ChildProcess? game;
        long window;

        public RealGame(Dictionary<string, Rect> places)
        {
            this.places = places;
            File.WriteAllText(data[Preferences.FileName], $"{{\"{ConsentController.ConsentPreference}\": 0}}");
        }

        /// <summary>Where the rehearsal found each control, with y counting from the bottom.</summary>
        public Dictionary<string, Rect> Places => places;

        ChildProcess Game => game ?? throw new InvalidOperationException("The game was not launched.");

        /// <summary>Starts the game, or starts it again once it has ended, and waits for its window.</summary>
        public void Launch()
        {
            game?.Dispose();

            // A run keeps the log of the one before, which also tells of a first frame.
            File.Delete(data[LogFile.FileName]);
            game = ChildProcess.Game(display.Name, ["--size", $"{Width}x{Height}", "--seed", "1", "--data-dir", data.Path]);
            game.WaitUntil(() => Logged().Contains("The first frame was shown"));
            window = long.Parse(display.Do("search --onlyvisible --name ^Kestrune$"));
            display.Do($"windowfocus {window}");
        }

        /// <summary>Leaves through the menu's Exit button, which must end the game cleanly.</summary>
        public void Exit()
        {
            Press("Exit", Theme.Control);
            Assert.Equal(0, Game.WaitForExit());
            Assert.DoesNotContain(" Error: ", Logged());
        }

        public string Do(string command) => display.Do(command);

        public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") => Game.WaitUntil(condition, what);

        public string Logged() => File.Exists(data[LogFile.FileName]) ? File.ReadAllText(data[LogFile.FileName]) : "";

        /// <summary>The row of pixels across the middle of a control.</summary>
        public int[] Row(string control, int inset = 0)
        {
            var place = places[control];
            return Pixels((int)place.X + inset, Height - (int)place.Centre.Y, (int)place.Width - 2 * inset);
        }

        public void Point(Vector2 at) => display.Do($"mousemove --window {window} {(int)at.X} {Height - (int)at.Y}");

        public Colour Shown(string control) => At(new(places[control].X + 2, places[control].Centre.Y));

        public void Await(string control, Colour colour) => WaitUntil(() => Shown(control) == colour, $"{control} in {colour}");

        /// <summary>
        /// Presses Back until what it should lead to shows. A pop-up still unfolding does not close, so a player presses again, but only
        /// while the pop-up stands as it stood before the last press: once it has begun to close, a press too many would go on to leave
        /// the city, or quit the game under a read of its window. A press that the game has not yet read is safe to repeat, since the
        /// pop-up stays on screen while it closes and takes the second press for its own.
        /// </summary>
        public void Back(Func<bool> shown, string control, [CallerArgumentExpression(nameof(shown))] string what = "")
        {
            for (var press = 0; press < 5; press++)
            {
                var before = Settled(control);
                Do("key Escape");
                for (var clock = System.Diagnostics.Stopwatch.StartNew(); clock.Elapsed < TimeSpan.FromSeconds(2); Thread.Sleep(20))
                {
                    if (shown())
                        return;
                }

                if (!Row(control).SequenceEqual(before))
                    break;
            }

            WaitUntil(shown, what);
        }

        /// <summary>The row across a control once two looks a little apart find it the same.</summary>
        int[] Settled(string control)
        {
            var row = Row(control);
            WaitUntil(() =>
            {
                Thread.Sleep(200);
                var again = Row(control);
                (var same, row) = (again.SequenceEqual(row), again);
                return same;
            }, $"{control} at rest");
            return row;
        }

        // A control lightens under the pointer once it is ready for a click.
        public void Press(string control, Colour colour)
        {
            Await(control, colour);
            Point(places[control].Centre);
            WaitUntil(() => Shown(control).B > colour.B, $"{control} lit under the pointer");
            Do("click 1");
        }

        /// <summary>
        /// Whether the knob stands in that place along the effects' slider: the accent crosses the row above its track there, and nowhere else.
        /// </summary>
        public bool KnobAt(string place)
        {
            var (knob, slider) = (places[place], places["Effects/Volume"]);
            var row = Pixels((int)slider.X, Height - (int)(knob.Centre.Y + knob.Height / 4f), (int)slider.Width);
            var (first, last) = (Array.FindIndex(row, IsAccent), Array.FindLastIndex(row, IsAccent));
            return first >= 0 && last - first < knob.Width && MathF.Abs(slider.X + (first + last) / 2f - knob.Centre.X) <= 1.5f;
        }

        /// <summary>How many graphics pips are filled from the left, or -1 if a filled one follows an empty one.</summary>
        public int FilledPips()
        {
            var filled = 0;
            for (var pip = 0; pip < GraphicsPips; pip++)
            {
                if (At(places[$"Pip {pip}"].Centre) != Theme.Accent)
                    continue;
                if (filled < pip)
                    return -1;
                filled++;
            }

            return filled;
        }

        /// <summary>Whether the languages' pop-up marks one language, and not another.</summary>
        public bool ShowsLanguage(string chosen, string other) => Shown(chosen) == Theme.Accent && Shown(other) == Theme.Control;

        public void Dispose()
        {
            game?.Dispose();
            display.Dispose();
            data.Dispose();
        }

        static bool IsAccent(int pixel) => Colour.Hex((uint)pixel) == Theme.Accent;

        Colour At(Vector2 point) => Colour.Hex((uint)Pixels((int)point.X, Height - (int)point.Y, 1)[0]);

        /// <summary>
        /// One row of what the window shows. The window of a game that has ended is gone, and the X server's refusal to read it would
        /// not tell why: the failure then says how the game ended, with what it wrote.
        /// </summary>
        int[] Pixels(int x, int y, int count)
        {
            try
            {
                return display.Pixels(window, x, y, count);
            }
            catch (Xunit.Sdk.XunitException refusal) when (Game.ExitCodeWithin(Ending) is { } code)
            {
                throw new Xunit.Sdk.XunitException($"The game ended with code {code} while its window was read: {refusal.Message}\n{Game}\n{Logged()}");
            }
        }
    }
}
