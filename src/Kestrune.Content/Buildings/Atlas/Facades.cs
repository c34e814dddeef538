/*
 * Pairs each outer-wall picture with the action that paints it. A picture is built in layers on
 * one FacePainter: first a wall such as Brick or Plinth, which covers every texel, then openings,
 * ledges and signs on top. Later paint replaces what lies under it, so the order of calls within a
 * method is part of the drawing. Colours are mixed from Ink shares, so Tint parts follow the
 * building's own colour while Grey and Accent parts do not.
 */
using static Kestrune.Content.Buildings.Atlas.Ink;

namespace Kestrune.Content.Buildings.Atlas;

/// <summary>The pictures of the outer walls: a plain wall for each style, and what is set into it.</summary>
static class Facades
{
    static readonly Ink Sandstone = Grey(0.72f) + Tint(0.2f), Steel = Grey(0.2f), Pale = Tint(0.45f) + Grey(0.55f);
    /// <summary>
    /// Trade number n is painted at Face.ShopFront + n. That run starts BuildingAtlas.Variants
    /// places before the end of the atlas, so a list longer than Variants would run past the last
    /// picture.
    /// </summary>
    static readonly string[] Trades = ["CAFE", "BOOKS", "PIZZA", "SHOES", "DELI", "TOYS", "BAKERY", "MUSIC"];

    /// <summary>
    /// Builds a new array at each read, so a caller that needs it more than once should keep the
    /// result.
    /// </summary>
    public static (Face, Action<FacePainter>)[] All =>
    [
        (Face.Plinth, Plinth),

        (Face.Brick, Brick),
        (Face.BrickWindow, Over(Brick, p => Sash(p, 0.27f, 0.73f))),
        (Face.BrickGround, Over(Plinth, p => Sash(p, 0.27f, 0.73f))),
        (Face.BrickDoor, Over(Plinth, FrontDoor)),
        (Face.BrickParapet, Over(Brick, p => Cornice(p, Sandstone))),

        (Face.Render, Render),
        (Face.BalconyWindow, Over(Render, p => p.Window(0.16f, 0.12f, 0.84f, 0.8f, White, columns: 3))),
        (Face.BalconyGround, Over(Plinth, p => p.Window(0.18f, 0.32f, 0.82f, 0.76f, White, columns: 3))),
        (Face.BalconyDoor, Over(Plinth, GlassDoors)),
        (Face.RenderParapet, Over(Render, p => p.Band(0f, 1f, White * 0.95f))),

        (Face.Cladding, Cladding),
        (Face.CurtainWall, CurtainWall),
        (Face.Lobby, Lobby),
        (Face.LobbyDoor, Over(Lobby, GlassDoors)),
        (Face.CladdingParapet, Over(Cladding, p => p.Slats(4, 0f, 0.04f, 1f, 0.3f, Tint(0.4f)))),

        (Face.Stone, Stone),
        (Face.StoneWindow, Over(Stone, PairedWindows)),
        (Face.StoneGround, Over(Plinth, p => Arch(p, 0.2f))),
        (Face.StoneDoor, Over(Plinth, p => Arch(p, 0f))),
        (Face.StoneParapet, Over(Stone, p => Cornice(p, Pale))),

        (Face.Panels, Panels),
        (Face.RibbonWindow, Over(Panels, RibbonWindow)),
        (Face.PanelParapet, Over(Panels, p => p.Ledge(0f, 0.24f, 1f, 1f, Pale))),

        (Face.ShopUpper, Over(Stucco, p => { Sash(p, 0.13f, 0.42f); Sash(p, 0.58f, 0.87f); })),
        .. Trades.Select((trade, place) => (Face.ShopFront + place, (Action<FacePainter>)(p => ShopFront(p, trade)))),
        (Face.ShopDoor, Over(p => ShopFront(p, "MARKET"), p => p.Window(0.33f, 0.01f, 0.67f, 0.62f, White, columns: 1, rows: 2))),

        (Face.Corrugated, Corrugated),
        (Face.Clerestory, Over(Corrugated, Clerestory)),
        (Face.WarehouseGround, Over(Corrugated, p => { Clerestory(p); p.Ledge(0f, 0f, 1f, 0.28f, Grey(0.62f)); })),
        (Face.RollerDoor, Over(Corrugated, RollerDoor)),

        (Face.Boards, Boards),
        (Face.HouseWindow, Over(Boards, ShutteredWindow)),
        (Face.HouseDoor, Over(Boards, FrontDoor)),

        (Face.DeckBarrier, DeckBarrier),
    ];

    /// <summary>
    /// The ledge touches the top edge, so it runs on into the gutter, and its shadow falls on the
    /// blocks from 0.88 to 0.93. Openings set over this wall end below that.
    /// </summary>
    public static void Plinth(FacePainter p)
    {
        p.Courses(3, 7, Tint(0.7f) + Grey(0.16f), Tint(0.5f) + Grey(0.1f), 0.1f);
        p.Band(0f, 0.1f, Grey(0.42f) + Tint(0.15f));
        p.Ledge(0f, 0.93f, 1f, 1f, Sandstone);
    }

    /// <summary>
    /// Adding two delegates gives one that calls them in order on the same painter. The wall has to
    /// come first, because it fills the whole picture and would wipe out the opening.
    /// </summary>
    static Action<FacePainter> Over(Action<FacePainter> wall, Action<FacePainter> opening) => wall + opening;

    static void Brick(FacePainter p) => p.Courses(7, 16, Tint(), Tint(0.6f) + Grey(0.22f), 0.2f);

    static void Stucco(FacePainter p)
    {
        p.Fill(Tint());
        p.Ledge(0f, 0.96f, 1f, 1f, Pale);
    }

    static void Render(FacePainter p)
    {
        p.Fill(Tint());
        p.Band(0f, 0.09f, White);
    }

    static void Cladding(FacePainter p) => p.Courses(2, 2, Tint(0.6f) + Grey(0.22f), Tint(0.4f), 0.08f, stagger: 0f);

    static void Panels(FacePainter p) => p.Courses(2, 1, Tint(), Tint(0.7f), 0.05f);

    static void Stone(FacePainter p)
    {
        p.Courses(4, 8, Tint(0.9f), Tint(0.76f), 0.07f);
        // Darkens the middle to nine tenths before the two piers are painted, so they keep the
        // full tint. The piers touch the side edges, so those of neighbouring cells join into one
        // of 0.16.
        p.Shade(0.09f, 0f, 0.91f, 1f, 0.9f, 0.9f);
        p.Box(0f, 0f, 0.08f, 1f, Tint());
        p.Box(0.92f, 0f, 1f, 1f, Tint());
    }

    static void Corrugated(FacePainter p)
    {
        p.Fill(Tint());
        p.Ribs(10, 0.035f, 0f, 1f, Tint(0.78f));
    }

    static void Boards(FacePainter p) => p.Courses(1, 11, Tint(), Tint(0.72f), 0.05f, stagger: 0f);

    static void Sash(FacePainter p, float left, float right)
    {
        p.Box(left - 0.03f, 0.78f, right + 0.03f, 0.85f, Sandstone);
        p.Ledge(left - 0.04f, 0.2f, right + 0.04f, 0.25f, Sandstone);
        // An opening wider than 0.35 gets two columns of panes: 0.27 to 0.73 is 0.46 wide and gets
        // two, while the shop's 0.13 to 0.42 is 0.29 wide and gets one.
        p.Window(left, 0.25f, right, 0.78f, White, columns: right - left > 0.35f ? 2 : 1, rows: 2);
    }

    static void PairedWindows(FacePainter p)
    {
        // With a width of 0.29 the pair covers 0.17 to 0.46 and 0.54 to 0.83, which leaves equal
        // margins left and right. The dark strip behind each runs the full height, so it joins the
        // strip of the storey above.
        foreach (var left in (ReadOnlySpan<float>)[0.17f, 0.54f])
        {
            p.Box(left, 0f, left + 0.29f, 1f, Tint(0.55f));
            p.Ledge(left, 0.18f, left + 0.29f, 0.22f, Tint());
            p.Window(left, 0.22f, left + 0.29f, 0.86f, Steel, columns: 1, rows: 2);
        }
    }

    /// <summary>
    /// Draws three full discs, then hides their lower halves, so that only a round head is left
    /// above 0.56. The box is 0.66 wide, twice the outer radius, and the window 0.54, twice the
    /// middle one, so their sides meet the curves. The discs reach down to 0.23, so the sill must
    /// not be higher than that. A sill of 0 makes a door with an accent frame, a higher one a
    /// window with a steel frame.
    /// </summary>
    static void Arch(FacePainter p, float sill)
    {
        p.Disc(new(0.5f, 0.56f), 0.33f, Pale);
        p.Disc(new(0.5f, 0.56f), 0.27f, Steel);
        p.Disc(new(0.5f, 0.56f), 0.245f, Glass);
        p.Centred(0.66f, sill, 0.56f, Pale);
        p.Window(0.23f, sill, 0.77f, 0.58f, sill > 0f ? Steel : Accent(0.5f));
    }

    static void CurtainWall(FacePainter p)
    {
        p.Fill(Tint(0.85f));
        p.Ribs(3, 0.01f, 0f, 0.2f, Tint(0.6f));
        // Spans the full width and runs up to the top edge, so the glazing goes on into the
        // neighbouring cells and the storey above.
        p.Window(0f, 0.2f, 1f, 1f, Tint(0.5f) + Grey(0.4f), columns: 3, tint: Tint(0.3f));
    }

    static void Lobby(FacePainter p)
    {
        p.Fill(Grey(0.55f) + Tint(0.2f));
        p.Window(0.08f, 0.04f, 0.92f, 0.84f, Steel);
        p.Ledge(0f, 0.88f, 1f, 1f, Pale);
    }

    static void RibbonWindow(FacePainter p)
    {
        p.Ledge(0f, 0.33f, 1f, 0.37f, Pale);
        p.Window(0f, 0.37f, 1f, 0.84f, Steel, columns: 4);
    }

    static void GlassDoors(FacePainter p)
    {
        p.Centred(0.66f, 0f, 0.72f, Grey(0.8f));
        p.Window(0.21f, 0.01f, 0.79f, 0.68f, Steel);
        // A handle from 0.43 to 0.57, painted last so that it crosses the bar between the two
        // doors.
        p.Centred(0.14f, 0.28f, 0.31f, White);
    }

    static void FrontDoor(FacePainter p)
    {
        p.Centred(0.46f, 0f, 0.78f, White);
        p.Centred(0.34f, 0.05f, 0.6f, Accent(0.75f));
        // Each slat fills the lowest 0.35 of its pitch of 0.25, so the two panels cover 0.14 to
        // 0.2275 and 0.39 to 0.4775, well inside the leaf, which ends at 0.6.
        p.Slats(2, 0.38f, 0.14f, 0.62f, 0.64f, Accent(0.55f));
        p.Disc(new(0.63f, 0.31f), 0.016f, White);
        p.Window(0.32f, 0.6f, 0.68f, 0.75f, White, columns: 3);
        p.Centred(0.54f, 0f, 0.05f, Grey(0.6f));
    }

    static void ShutteredWindow(FacePainter p)
    {
        p.Centred(0.72f, 0.3f, 0.74f, Tint(0.35f) + Grey(0.05f));
        // The slats run across the whole width, and the window painted afterwards covers their
        // middle, which leaves a shutter 0.14 wide on either side.
        p.Slats(7, 0.15f, 0.32f, 0.85f, 0.74f, Tint(0.22f));
        p.Ledge(0.24f, 0.25f, 0.76f, 0.29f, White);
        p.Window(0.28f, 0.29f, 0.72f, 0.76f, White, rows: 2);
    }

    static void ShopFront(FacePainter p, string trade)
    {
        p.Fill(Tint(0.75f));
        p.Centred(0.92f, 0f, 0.97f, Accent(0.45f));
        p.Window(0.07f, 0.12f, 0.93f, 0.7f, Accent(0.6f));
        for (var ware = 0; ware < 6; ware++)
        {
            var left = 0.12f + ware * 0.13f;
            // Wares stand just above the lower frame bar, which ends at 0.142, and replace the
            // glass behind them. Their heights come from noise seeded with the trade's first
            // letter, so shops with the same initial show the same heights.
            p.Box(left, 0.145f, left + 0.09f, 0.2f + 0.12f * Noise.Cell(ware, trade[0]), ware % 2 == 0 ? Grey(0.75f) : Accent() + Grey(0.2f));
        }

        p.Centred(0.88f, 0.78f, 0.95f, Accent(0.9f));
        p.Write(trade, baseline: 0.805f, size: 0.17f, White);
    }

    static void Clerestory(FacePainter p) => p.Window(0.12f, 0.56f, 0.88f, 0.84f, Grey(0.8f), columns: 4);

    static void RollerDoor(FacePainter p)
    {
        p.Centred(0.9f, 0f, 0.86f, Steel);
        p.Centred(0.8f, 0.02f, 0.8f, Grey(0.8f));
        p.Slats(12, 0.1f, 0.02f, 0.9f, 0.8f, Grey(0.58f));
        p.Centred(0.8f, 0.02f, 0.1f, Accent());
        // Comes last so that the shadow under the lintel also darkens the slats.
        p.Shade(0.1f, 0.66f, 0.9f, 0.8f, 1f, 0.55f);
    }

    static void DeckBarrier(FacePainter p)
    {
        p.Courses(2, 1, Grey(0.78f), Grey(0.55f), 0.05f);
        p.Band(0.17f, 0.27f, Tint());
    }

    static void Cornice(FacePainter p, Ink stone)
    {
        p.Ledge(0f, 0.2f, 1f, 1f, stone);
        // The brackets follow the ledge, whose shadow lies between 0.15 and 0.2, so that they
        // stand out in front of it undimmed.
        p.Ribs(8, 0.055f, 0.13f, 0.2f, stone * 0.85f);
        p.Band(0f, 0.035f, stone * 0.9f);
    }
}
