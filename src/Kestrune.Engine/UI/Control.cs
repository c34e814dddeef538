namespace Kestrune.Engine.UI;

/// <summary>Something that the player operates. It lightens under the pointer, darkens while pressed and dims while locked.</summary>
public abstract class Control : Component, IHoverHandler, IPressHandler
{
    const float HoverHighlight = 0.14f, PressedHighlight = -0.25f, LockedHighlight = -0.4f;

    int pointersOver, pointersDown;

    /// <summary>The graphic that shows the state; the one on its own object unless set.</summary>
    public Graphic? Target { get; set; }

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    } = true;

    public AnchoredRect Rect => field ??= Require<AnchoredRect>();

    /// <summary>Enabled, interactable and inside no group that forbids it.</summary>
    public bool IsUsable
    {
        get
        {
            for (var at = Transform; at is not null; at = at.Parent)
            {
                if (at.SceneObject.Get<CanvasGroup>() is { Enabled: true, Interactable: false })
                    return false;
            }

            return Interactable && IsActiveAndEnabled;
        }
    }

    /// <summary>True while a pointer that went down on it has not been released.</summary>
    public bool IsPressed => pointersDown > 0;

    void IHoverHandler.OnPointerEnter() => Count(ref pointersOver, 1);

    void IHoverHandler.OnPointerExit() => Count(ref pointersOver, -1);

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        if (!IsUsable)
            return;
        Count(ref pointersDown, 1);
        OnPress(pointer);
    }

    void IPressHandler.OnPointerUp(PointerEvent pointer) => Count(ref pointersDown, -1);

    void IPressHandler.OnClick()
    {
        if (IsUsable)
            OnClick();
    }

    protected override void OnEnable()
    {
        Target ??= Get<Graphic>();
        ShowState();
    }

    protected virtual void OnPress(PointerEvent pointer) { }

    protected virtual void OnClick() { }

    void Count(ref int pointers, int change)
    {
        pointers = Math.Max(pointers + change, 0);
        ShowState();
    }

    void ShowState() =>
        Target?.Highlight = !Interactable ? LockedHighlight : IsPressed ? PressedHighlight : pointersOver > 0 ? HoverHighlight : 0f;
}
