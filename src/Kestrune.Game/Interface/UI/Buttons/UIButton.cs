namespace Kestrune.Interface.UI.Buttons;

/// <summary>The base of every game button: it wears the colour scheme and routes its object's clicks to one handler.</summary>
public class UIButton : Component
{
    public ButtonType Type;
    public bool noColour;
    public Image? image, icon, flourish;

    public delegate void UIButtonPressedHandler();

    public static event UIButtonPressedHandler? onUIButtonPressedE;

    public Button? btn { get; private set; }

    public virtual void OnButtonPressed() => onUIButtonPressedE?.Invoke();

    public void SetColour()
    {
        if (Type == ButtonType.Default)
            ColourController.Paint(image, icon, flourish, selected: false);
        else if (Type == ButtonType.Close)
        {
            image.SetColor(ColourController.CloseColour);
            icon.SetColor(ColourController.CloseIconColour);
            flourish.SetColor(ColourController.CloseFlourishColour);
        }
    }

    protected override void OnCreate()
    {
        btn = Get<Button>();
        btn?.Clicked += OnButtonPressed;
    }

    protected override void OnStart()
    {
        if (!noColour)
            SetColour();
    }

    [OnLaunch]
    static void ResetStatics() => onUIButtonPressedE = null;
}

/// <summary>Which colours a button takes at its start.</summary>
public enum ButtonType
{
    Default,

    /// <summary>Keeps those that it was built with.</summary>
    Tween,
    Close,
}
