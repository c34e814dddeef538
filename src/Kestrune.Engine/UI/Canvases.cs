using System.Runtime.InteropServices;

namespace Kestrune.Engine.UI;

/// <summary>All canvases, laid out over the screen once a frame whether or not anything is drawn.</summary>
public static class Canvases
{
    static readonly List<Canvas> canvases = [];
    static readonly List<PlacedGraphic> placed = [];

    /// <summary>Every enabled graphic as last laid out, from back to front.</summary>
    public static ReadOnlySpan<PlacedGraphic> Graphics => CollectionsMarshal.AsSpan(placed);

    /// <summary>The frame does this after the late steps; call it to see the outcome of a change sooner.</summary>
    public static void LayOut()
    {
        placed.Clear();
        foreach (var canvas in canvases)
        {
            var (root, size, scale) = (canvas.Require<AnchoredRect>(), canvas.Size, canvas.ScaleFactor);
            root.Slot = new(0f, 0f, size.X, size.Y);
            root.PlaceOnScreen(Vector2.Zero, new(scale));
            Visit(root, new(new(0f, 0f, Screen.Width, Screen.Height), 1f, scale, true));
        }
    }

    /// <summary>
    /// The topmost graphic that stops the pointer at a point of the screen. It goes by what the player last saw, so a button that
    /// hides itself when clicked still keeps that click from the world.
    /// </summary>
    public static Graphic? HitTest(Vector2 point)
    {
        for (var i = placed.Count - 1; i >= 0; i--)
        {
            ref readonly var item = ref Graphics[i];
            if (item.Hittable && item.Area.Contains(point) && item.Clip.Contains(point))
                return item.Graphic;
        }

        return null;
    }

    /// <summary>Whether a point of the screen belongs to the interface rather than to the world.</summary>
    public static bool Covers(Vector2 point) => HitTest(point) is not null;

    internal static void Add(Canvas canvas) => canvases.Insert(canvases.FindLastIndex(other => other.SortOrder <= canvas.SortOrder) + 1, canvas);

    internal static void Remove(Canvas canvas) => canvases.Remove(canvas);

    static void Visit(AnchoredRect rect, Inherited state)
    {
        LayoutGroup? layout = null;
        Graphic? graphic = null;
        foreach (var component in rect.SceneObject.Components)
        {
            if (!component.Enabled)
                continue;
            if (component is CanvasGroup group)
                state = state with { Alpha = state.Alpha * group.Alpha, Hittable = state.Hittable && group.BlocksPointer };
            layout ??= component as LayoutGroup;
            graphic ??= component as Graphic;
        }

        if (graphic is not null && !rect.ScreenRect.IsEmpty)
        {
            var hittable = state.Hittable && graphic.BlocksPointer;
            placed.Add(new(graphic, rect.ScreenRect, state.Clip, state.Alpha, rect.ScreenScale.Y, state.CanvasScale, hittable));
        }

        if (rect.ClipsChildren)
            state = state with { Clip = state.Clip.Intersection(rect.ScreenRect) };
        layout?.Arrange(rect.Size);
        foreach (var transform in rect.Transform.Children)
        {
            if (!transform.SceneObject.ActiveSelf || transform.SceneObject.Get<AnchoredRect>() is not { } child)
                continue;
            if (layout is null || child.IgnoreLayout)
                child.FollowAnchors(rect.Size);
            child.PlaceOnScreen(rect.ScreenRect.Min, rect.ScreenScale);
            Visit(child, state);
        }
    }

    [OnLaunch]
    static void ResetStatics()
    {
        canvases.Clear();
        placed.Clear();
    }

    readonly record struct Inherited(Rect Clip, float Alpha, float CanvasScale, bool Hittable);
}
