namespace Kestrune.Core.Graphics;

/// <summary>Asks for the next graphics level, and shows the present one as a row of pips.</summary>
public sealed class UIButtonGraphics : UIButton
{
    /// <summary>One for each level from 0.</summary>
    public Image[] graphicsPip = [];

    public Sprite? graphicsOn, graphicsOff;

    public static event Action? onButtonPressedE;

    public override void OnButtonPressed()
    {
        base.OnButtonPressed();
        onButtonPressedE?.Invoke();
    }

    public void GraphicsChanged(int graphicsLevel)
    {
        for (var level = 0; level < graphicsPip.Length; level++)
            graphicsPip[level].Sprite = level <= graphicsLevel ? graphicsOn : graphicsOff;
    }

    protected override void OnEnable()
    {
        GraphicsController.onGraphicsChangedE += GraphicsChanged;
        GraphicsChanged(GraphicsController.graphicsLevel);
    }

    protected override void OnDisable() => GraphicsController.onGraphicsChangedE -= GraphicsChanged;

    [OnLaunch]
    static void ResetStatics() => onButtonPressedE = null;
}
