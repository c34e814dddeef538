namespace Kestrune.Core.Colours;

/// <summary>Short forms for colouring an optional image and for showing or hiding a group.</summary>
public static class UIExtensions
{
    public static void SetColor(this Image? image, Colour colour)
    {
        if (image.Exists())
            image.Colour = colour;
    }

    public static void SetVisibility(this CanvasGroup canvasGroup, bool isVisible)
    {
        canvasGroup.Alpha = isVisible ? 1f : 0f;
        canvasGroup.Interactable = canvasGroup.BlocksPointer = isVisible;
    }
}
