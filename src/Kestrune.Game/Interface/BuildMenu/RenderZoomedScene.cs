using System.Runtime.InteropServices;

namespace Kestrune.Interface.BuildMenu;

/// <summary>While enabled, shows a copy of the city round the pointer, which a finger would hide.</summary>
public class RenderZoomedScene : Component
{
    const int Side = 200;

    public required Image _outputImage;

    readonly Texture _zoomedImage = new("Magnifier", Side, Side) { Mipmaps = false };
    readonly Picture picture = new(Side, Side);

    /// <summary>The lower left corner of the block that is copied, which stays on the screen.</summary>
    public static Vector2Int CornerFor(Vector2 pointer) =>
        new(Math.Clamp((int)pointer.X - Side / 2, 0, Screen.Width - Side), Math.Clamp((int)pointer.Y - Side / 2, 0, Screen.Height - Side));

    protected override void OnCreate() => _outputImage.Sprite = picture;

    protected override void OnEnable() => Camera.Rendered += Copy;

    protected override void OnDisable() => Camera.Rendered -= Copy;

    void Copy(Camera camera)
    {
        if (camera != Camera.Main)
            return;
        ScreenCapture.Read(CornerFor(PrimaryPointer.Position), _zoomedImage);
        picture.SetPixels(MemoryMarshal.AsBytes(_zoomedImage.Pixels.AsSpan()));
    }
}
