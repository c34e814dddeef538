using Kestrune.Content.News;
using static Kestrune.Content.Interface.Hud.CityHud;

namespace Kestrune.Content.Interface.Hud;

/// <summary>Where each group of the HUD stands in landscape and in portrait.</summary>
static class HudPlaces
{
    /// <summary>The bottom edge that a tablet's banner takes.</summary>
    const float Banner = 240f;

    static readonly Vector2 Line = WeaponTiles.Size + new Vector2(Gap);

    public static UIDynamicDeviceModeQuarnell NewLayoutMode() => new()
    {
        // The tips, beside the tools and, in landscape, clear of the banner.
        topLeftLandscapePosition = new(248f, Banner),
        topLeftLandscapeAnchorMin = Align.BottomLeft,
        topLeftLandscapeAnchorMax = Align.BottomLeft,
        topLeftPortraitPosition = new(Edge, -1040f),

        // The news, 1000 wide and pivoted on the middle of its top edge.
        topLandscapePosition = new(0f, -Edge),
        topPortraitPosition = new(Edge + 500f, -UnderBar),

        // The tools.
        leftBottomLandscapePosition = new(Edge),
        leftBottomPortraitPosition = new(-Edge),
        leftBottomPortraitPivot = Align.TopRight,

        // The damage total.
        rightBottomLandscapePosition = new(-Edge),
        rightBottomLandscapeAnchorMin = Align.TopRight,
        rightBottomLandscapeAnchorMax = Align.TopRight,
        rightBottomLandscapePivot = Align.TopRight,
        rightBottomPortraitPosition = new(Edge, -UnderBar - BarHeight - Theme.Gap),
        rightBottomPortraitIsOnPosition = new(Edge, -UnderBar - BarHeight - NewsPanel.BodyHeight - Theme.Gap),

        // The categories, then their weapons, then the variants, each a line further from the edge.
        rightGroupRectLandscapePosition = new(-Edge, 0f),
        rightGroupGridLayoutLandscapeTop = (int)UnderBar,
        rightGroupGridLayoutLandscapeSpacing = new(0f, Gap),
        rightGroupRectPortraitPosition = new(0f, Banner),
        rightGroupGridLayoutPortraitSpacing = new(Gap, 0f),
        rightSubGroupRectLandscapePosition = new(-Edge - Line.X, 0f),
        rightSubGroupGridLayoutLandscapeTop = (int)UnderBar,
        rightSubGroupGridLayoutLandscapeSpacing = new(Gap),
        rightSubGroupRectPortraitPosition = new(0f, Banner + Line.Y),
        rightSubGroupRectPortraitPivot = Align.Bottom,
        rightSubGroupGridLayoutPortraitSpacing = new(Gap),
        variantsRectLandscapePosition = new(-Edge - 2f * Line.X, -UnderBar),
        variantsRectPortraitPosition = new(0f, Banner + 2f * Line.Y),

        detonateLandscapePosition = new(-112f, Banner),
        detonatePortraitPosition = new(-440f, Banner + 5f * Line.Y),

        leftJoystickLandscapePosition = new(320f, 320f),
        leftJoystickLandscapeTabletPosition = new(320f, 460f),
        leftJoystickPortraitPosition = new(280f, 480f),
        rightJoystickLandscapePosition = new(-740f, 320f),
        rightJoystickLandscapeTabletPosition = new(-740f, 460f),
        rightJoystickPortraitPosition = new(-280f, 480f),
        shootButtonLandscapePosition = new(-260f, 260f),
        shootButtonLandscapeTabletPosition = new(-260f, 400f),
        shootButtonPortraitPosition = new(-220f, 940f),
        specialButtonLandscapePosition = new(-220f, 620f),
        specialButtonLandscapeTabletPosition = new(-220f, 760f),
        specialButtonPortraitPosition = new(-190f, 1310f),
    };
}
