/*
 * Lays out the HUD by writing a stored portrait or landscape set of anchors, positions, pivots and
 * sizes over its groups. The base class picks the set when a message comes or the proportions
 * change, and OnStart picks it once more from the screen itself. Both Configure methods go through
 * Place and LineUp, which skip groups that are null. They touch the same properties in the same
 * order, so each fully undoes the other; a property added to one must be added to the other.
 */
using Kestrune.Services.Adverts;

namespace Kestrune.Interface.UI.Layout;

/// <summary>Moves the groups of the HUD to their portrait or landscape places. A group that is not set is left out.</summary>
public sealed class UIDynamicDeviceModeQuarnell : UIDynamicDeviceMode
{
    const float VariantSpacing = 50f;

    /// <summary>
    /// Stays in the top left corner both ways by default; only its drop from the top edge changes,
    /// from 150 in portrait to 100 in landscape.
    /// </summary>
    public AnchoredRect? topLeftRect;
    public Vector2 topLeftPortraitPosition = new(200f, -150f), topLeftPortraitAnchorMin = new(0f, 1f);
    public Vector2 topLeftPortraitAnchorMax = new(0f, 1f);
    public Vector2 topLeftLandscapePosition = new(200f, -100f), topLeftLandscapeAnchorMin = new(0f, 1f);
    public Vector2 topLeftLandscapeAnchorMax = new(0f, 1f);

    /// <summary>
    /// Centred on the top edge in landscape, but anchored to the top left corner by the portrait
    /// defaults.
    /// </summary>
    public AnchoredRect? topRect;
    public Vector2 topPortraitPosition = new(200f, -150f), topPortraitAnchorMin = new(0f, 1f), topPortraitAnchorMax = new(0f, 1f);
    public Vector2 topLandscapePosition = new(0f, -100f), topLandscapeAnchorMin = new(0.5f, 1f), topLandscapeAnchorMax = new(0.5f, 1f);

    /// <summary>
    /// Sits at the bottom left only in landscape. The portrait defaults anchor it to the top right
    /// corner with a left pivot, so its left edge lies 300 in from the right of the screen.
    /// </summary>
    public AnchoredRect? leftBottomRect;
    public Vector2 leftBottomPortraitPosition = new(-300f, -150f), leftBottomPortraitAnchorMin = new(1f, 1f);
    public Vector2 leftBottomPortraitAnchorMax = new(1f, 1f), leftBottomPortraitPivot = new(0f, 1f);
    public Vector2 leftBottomLandscapePosition = new(200f, 100f), leftBottomLandscapeAnchorMin = new(0f, 0f);
    public Vector2 leftBottomLandscapeAnchorMax = new(0f, 0f), leftBottomLandscapePivot = new(0f, 0f);

    /// <summary>
    /// Sits at the bottom right in landscape and at the top left in portrait, which is why the
    /// text's alignment is switched along with the place.
    /// </summary>
    public AnchoredRect? rightBottomRect;
    public Label? rightBottomDamageValueText;
    public Vector2 rightBottomPortraitIsOnPosition = new(500f, -600f), rightBottomPortraitPosition = new(500f, -300f);
    public Vector2 rightBottomPortraitAnchorMin = new(0f, 1f), rightBottomPortraitAnchorMax = new(0f, 1f);
    public Vector2 rightBottomPortraitPivot = new(0f, 1f);
    public Vector2 rightBottomLandscapePosition = new(-200f, 100f), rightBottomLandscapeAnchorMin = new(1f, 0f);
    public Vector2 rightBottomLandscapeAnchorMax = new(1f, 0f), rightBottomLandscapePivot = new(1f, 0f);

    /// <summary>
    /// A strip along one edge: in portrait its anchors span the width and the size adds a height of
    /// 400, and in landscape they span the height and the size adds a width of 800. The zero in
    /// each size means no more than the anchored span.
    /// </summary>
    public AnchoredRect? rightParentGroupRect;
    public Vector2 rightGroupParentRectPortraitPosition = new(0f, 200f), rightGroupParentRectPortraitAnchorMin = new(0f, 0f);
    public Vector2 rightGroupParentRectPortraitAnchorMax = new(1f, 0f), rightGroupParentRectPortraitPivot = new(1f, 0.5f);
    public Vector2 rightGroupParentRectPortraitSizeDelta = new(0f, 400f);
    public Vector2 rightGroupParentRectLandscapePosition = new(0f, 0f), rightGroupParentRectLandscapeAnchorMin = new(1f, 0f);
    public Vector2 rightGroupParentRectLandscapeAnchorMax = new(1f, 1f), rightGroupParentRectLandscapePivot = new(1f, 0.5f);
    public Vector2 rightGroupParentRectLandscapeSizeDelta = new(800f, 0f);

    public GridLayout? rightGroupGridLayout;
    public int rightGroupGridLayoutPortraitTop, rightGroupGridLayoutLandscapeTop = 100;
    public Vector2 rightGroupGridLayoutPortraitSpacing = new(50f, 0f), rightGroupGridLayoutLandscapeSpacing = new(0f, 50f);

    public AnchoredRect? rightGroupRect;
    public Vector2 rightGroupRectPortraitPosition = new(0f, 200f), rightGroupRectPortraitAnchorMin = new(0.5f, 0f);
    public Vector2 rightGroupRectPortraitAnchorMax = new(0.5f, 0f), rightGroupRectPortraitPivot = new(0.5f, 0f);
    public Vector2 rightGroupRectLandscapePosition = new(-150f, 0f), rightGroupRectLandscapeAnchorMin = new(1f, 0f);
    public Vector2 rightGroupRectLandscapeAnchorMax = new(1f, 1f), rightGroupRectLandscapePivot = new(1f, 0.5f);

    /// <summary>
    /// All of these receive the same place. With the portrait defaults a strip 400 tall, centred at
    /// y 600, covers 400 to 800, just above the parent group's 0 to 400 if both are measured from
    /// the same edge.
    /// </summary>
    public AnchoredRect[] rightSubGroupRect = [];
    public Vector2 rightSubGroupRectPortraitPosition = new(0f, 600f), rightSubGroupRectPortraitAnchorMin = new(0f, 0f);
    public Vector2 rightSubGroupRectPortraitAnchorMax = new(1f, 0f), rightSubGroupRectPortraitPivot = new(1f, 0.5f);
    public Vector2 rightSubGroupRectPortraitSizeDelta = new(0f, 400f);
    public Vector2 rightSubGroupRectLandscapePosition = new(-150f, 0f), rightSubGroupRectLandscapeAnchorMin = new(1f, 0f);
    public Vector2 rightSubGroupRectLandscapeAnchorMax = new(1f, 1f), rightSubGroupRectLandscapePivot = new(1f, 0.5f);
    public Vector2 rightSubGroupRectLandscapeSizeDelta = new(400f, 0f);

    public GridLayout[] rectSubGroupGridLayout = [];
    /// <summary>
    /// Active in landscape only, so they take up room in the columns and none in the rows.
    /// </summary>
    public List<SceneObject> rectSubGroupGridLayoutSpacers = [];
    public int rightSubGroupGridLayoutPortraitTop, rightSubGroupGridLayoutLandscapeTop = 100;
    public Vector2 rightSubGroupGridLayoutPortraitSpacing = new(50f, 0f), rightSubGroupGridLayoutLandscapeSpacing = new(0f, 50f);

    public AnchoredRect? variantsRect;
    public GridLayout? variantsGridLayout;
    public Vector2 variantsRectPortraitPosition = new(0f, 750f), variantsRectLandscapePosition = new(0f, 100f);

    public AnchoredRect? detonateRect;
    public Vector2 detonatePortraitPosition = new(0f, 550f), detonateLandscapePosition = new(0f, 0f);

    /// <summary>Holds the sticks and fire buttons, which rise in portrait to clear the banner while adverts may run.</summary>
    public AnchoredRect? controllableUI;
    /// <summary>
    /// Added to the height of controllableUI in portrait only, and only while adverts are not
    /// disabled.
    /// </summary>
    public float bannerAdsOffset = 100f;

    /// <summary>
    /// Each has three places: portrait, landscape and landscape on a tablet. By default the tablet
    /// place differs only for the left stick, at y 300 in place of 400.
    /// </summary>
    public AnchoredRect? leftJoystickRect, rightJoystickRect, shootButtonRect, specialButtonRect;
    public Vector2 leftJoystickPortraitPosition = new(400f, 400f), leftJoystickLandscapePosition = new(400f, 400f);
    public Vector2 leftJoystickLandscapeTabletPosition = new(400f, 300f);
    public Vector2 rightJoystickPortraitPosition = new(-800f, 700f), rightJoystickLandscapePosition = new(-800f, 300f);
    public Vector2 rightJoystickLandscapeTabletPosition = new(-800f, 300f);
    public Vector2 shootButtonPortraitPosition = new(-800f, 700f), shootButtonLandscapePosition = new(-450f, 350f);
    public Vector2 shootButtonLandscapeTabletPosition = new(-450f, 350f);
    public Vector2 specialButtonPortraitPosition = new(-800f, 700f), specialButtonLandscapePosition = new(-350f, 675f);
    public Vector2 specialButtonLandscapeTabletPosition = new(-350f, 675f);

    /// <summary>
    /// Null until OnStart has run, so callers must allow for that.
    /// </summary>
    public static UIDynamicDeviceModeQuarnell? instance { get; private set; }

    /// <summary>
    /// Asks the screen directly and not the listener, so the HUD is arranged even where no listener
    /// exists. It leaves ActiveMode as it was.
    /// </summary>
    public void ConfigureInitial()
    {
        if (ScreenOrientationListener.IsLandscape())
            ConfigureLandscape();
        else
            ConfigurePortrait();
    }

    /// <summary>In portrait the damage total makes way for the open news feed.</summary>
    public void TogglePortraitRightBottom(bool isOn)
    {
        // ActiveMode is set by the base class from messages, so nothing moves before one has been
        // applied. In landscape the call is ignored, as the total has a corner to itself there; in
        // portrait the defaults shift it by 300, from y -300 to y -600.
        if (ActiveMode == UIDeviceOrientationEnum.Portrait)
            rightBottomRect?.AnchoredPosition = isOn ? rightBottomPortraitIsOnPosition : rightBottomPortraitPosition;
    }

    protected override void OnStart()
    {
        // The base must go first: it fills the list of scalers that ConfigureInitial scales, and
        // with an empty list the canvases would keep their old resolution.
        base.OnStart();
        instance = this;
        ConfigureInitial();
    }

    protected override void ConfigurePortrait()
    {
        // Chooses the reference resolution that the positions below are laid out for.
        ScaleForPortrait();
        Place(topLeftRect, topLeftPortraitPosition, topLeftPortraitAnchorMin, topLeftPortraitAnchorMax);
        Place(topRect, topPortraitPosition, topPortraitAnchorMin, topPortraitAnchorMax);
        Place(leftBottomRect, leftBottomPortraitPosition, leftBottomPortraitAnchorMin, leftBottomPortraitAnchorMax, leftBottomPortraitPivot);
        Place(rightBottomRect, rightBottomPortraitPosition, rightBottomPortraitAnchorMin,
            rightBottomPortraitAnchorMax, rightBottomPortraitPivot);
        rightBottomDamageValueText?.Alignment = Align.Left;

        Place(rightParentGroupRect, rightGroupParentRectPortraitPosition, rightGroupParentRectPortraitAnchorMin,
            rightGroupParentRectPortraitAnchorMax, rightGroupParentRectPortraitPivot, rightGroupParentRectPortraitSizeDelta);
        // A single row with its items centred, to suit a strip that runs across the screen.
        LineUp(rightGroupGridLayout, row: true, rightGroupGridLayoutPortraitSpacing, rightGroupGridLayoutPortraitTop, Align.Centre);
        Place(rightGroupRect, rightGroupRectPortraitPosition, rightGroupRectPortraitAnchorMin,
            rightGroupRectPortraitAnchorMax, rightGroupRectPortraitPivot);
        // Placed in a loop with no offset between them, so the array's order does not matter.
        foreach (var rect in rightSubGroupRect)
        {
            Place(rect, rightSubGroupRectPortraitPosition, rightSubGroupRectPortraitAnchorMin,
                rightSubGroupRectPortraitAnchorMax, rightSubGroupRectPortraitPivot, rightSubGroupRectPortraitSizeDelta);
        }

        foreach (var grid in rectSubGroupGridLayout)
            LineUp(grid, row: true, rightSubGroupGridLayoutPortraitSpacing, rightSubGroupGridLayoutPortraitTop, Align.Centre);
        foreach (var spacer in rectSubGroupGridLayoutSpacers)
            spacer.SetActive(false);
        // Align's values serve as points here, given as both anchors to pin the group to the
        // middle of the bottom edge. No pivot or size is passed, so those stay as they are.
        Place(variantsRect, variantsRectPortraitPosition, Align.Bottom, Align.Bottom);
        // The gap goes on the x axis because the items run across. Top padding and alignment are
        // left out, so the grid keeps its own.
        LineUp(variantsGridLayout, row: true, new(VariantSpacing, 0f));

        detonateRect?.AnchoredPosition = detonatePortraitPosition;
        // The offset moves the shared parent, so the sticks and buttons below keep their own
        // positions relative to it. With the default it is 100 while adverts may run and 0 once
        // they are disabled, as read at the moment of arranging.
        controllableUI?.AnchoredPosition = new(0f, MediationController.AdvertsDisabled ? 0f : bannerAdsOffset);
        leftJoystickRect?.AnchoredPosition = leftJoystickPortraitPosition;
        rightJoystickRect?.AnchoredPosition = rightJoystickPortraitPosition;
        shootButtonRect?.AnchoredPosition = shootButtonPortraitPosition;
        specialButtonRect?.AnchoredPosition = specialButtonPortraitPosition;
    }

    protected override void ConfigureLandscape()
    {
        ScaleForLandscape();
        Place(topLeftRect, topLeftLandscapePosition, topLeftLandscapeAnchorMin, topLeftLandscapeAnchorMax);
        Place(topRect, topLandscapePosition, topLandscapeAnchorMin, topLandscapeAnchorMax);
        Place(leftBottomRect, leftBottomLandscapePosition, leftBottomLandscapeAnchorMin,
            leftBottomLandscapeAnchorMax, leftBottomLandscapePivot);
        Place(rightBottomRect, rightBottomLandscapePosition, rightBottomLandscapeAnchorMin,
            rightBottomLandscapeAnchorMax, rightBottomLandscapePivot);
        rightBottomDamageValueText?.Alignment = Align.Right;

        Place(rightParentGroupRect, rightGroupParentRectLandscapePosition, rightGroupParentRectLandscapeAnchorMin,
            rightGroupParentRectLandscapeAnchorMax, rightGroupParentRectLandscapePivot, rightGroupParentRectLandscapeSizeDelta);
        // A single column at the right, with the top padding raised to 100 by default and the gap
        // moved to the y axis.
        LineUp(rightGroupGridLayout, row: false, rightGroupGridLayoutLandscapeSpacing, rightGroupGridLayoutLandscapeTop, Align.TopRight);
        Place(rightGroupRect, rightGroupRectLandscapePosition, rightGroupRectLandscapeAnchorMin,
            rightGroupRectLandscapeAnchorMax, rightGroupRectLandscapePivot);
        foreach (var rect in rightSubGroupRect)
        {
            Place(rect, rightSubGroupRectLandscapePosition, rightSubGroupRectLandscapeAnchorMin,
                rightSubGroupRectLandscapeAnchorMax, rightSubGroupRectLandscapePivot, rightSubGroupRectLandscapeSizeDelta);
        }

        // Aligned to the left of their columns, unlike the main group's grid, which is aligned to
        // the right.
        foreach (var grid in rectSubGroupGridLayout)
            LineUp(grid, row: false, rightSubGroupGridLayoutLandscapeSpacing, rightSubGroupGridLayoutLandscapeTop, Align.TopLeft);
        foreach (var spacer in rectSubGroupGridLayoutSpacers)
            spacer.SetActive(true);
        // Moves the variants from the bottom edge to the top right corner, where LineUp then
        // stacks them in a column.
        Place(variantsRect, variantsRectLandscapePosition, Align.TopRight, Align.TopRight);
        LineUp(variantsGridLayout, row: false, new(0f, VariantSpacing));

        detonateRect?.AnchoredPosition = detonateLandscapePosition;
        // Takes back the rise that portrait may have given for the banner.
        controllableUI?.AnchoredPosition = Vector2.Zero;
        // This choice of places rests on GraphicsController's flag, whereas the scaling above
        // rests on the window's proportions.
        var tablet = GraphicsController.isTablet;
        leftJoystickRect?.AnchoredPosition = tablet ? leftJoystickLandscapeTabletPosition : leftJoystickLandscapePosition;
        rightJoystickRect?.AnchoredPosition = tablet ? rightJoystickLandscapeTabletPosition : rightJoystickLandscapePosition;
        shootButtonRect?.AnchoredPosition = tablet ? shootButtonLandscapeTabletPosition : shootButtonLandscapePosition;
        specialButtonRect?.AnchoredPosition = tablet ? specialButtonLandscapeTabletPosition : specialButtonLandscapePosition;
    }

    /// <summary>
    /// Position and anchors are written each time, whereas a pivot or size left null keeps the
    /// rect's present value. A caller that passes one for portrait must therefore pass one for
    /// landscape too, or the portrait value would persist.
    /// </summary>
    static void Place(AnchoredRect? rect, Vector2 position, Vector2 anchorMin, Vector2 anchorMax, Vector2? pivot = null, Vector2? size = null)
    {
        if (rect is null)
            return;
        (rect.AnchoredPosition, rect.AnchorMin, rect.AnchorMax) = (position, anchorMin, anchorMax);
        (rect.Pivot, rect.SizeDelta) = (pivot ?? rect.Pivot, size ?? rect.SizeDelta);
    }

    /// <summary>
    /// A row is a grid held to one row and a column is a grid held to one column, so the count is 1
    /// either way and items are added along the free axis.
    /// </summary>
    static void LineUp(GridLayout? grid, bool row, Vector2 spacing, int? top = null, Vector2? alignment = null)
    {
        if (grid is null)
            return;
        (grid.Constraint, grid.ConstraintCount) = (row ? GridConstraint.FixedRowCount : GridConstraint.FixedColumnCount, 1);
        (grid.Spacing, grid.Alignment) = (spacing, alignment ?? grid.Alignment);
        // Copies the padding with a new top, which leaves the other sides unchanged; a null top
        // writes the old value back.
        grid.Padding = grid.Padding with { Top = top ?? grid.Padding.Top };
    }

    [OnLaunch]
    static void ResetStatics() => instance = null;
}
