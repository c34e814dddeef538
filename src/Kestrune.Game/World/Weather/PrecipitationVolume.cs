namespace Kestrune.World.Weather;

/// <summary>Keeps the rain and snow in front of the camera and sized to the view, so that the same few drops fill it at any zoom.</summary>
public sealed class PrecipitationVolume : Component
{
    /// <summary>The emitters are authored for a camera this far from what it looks at.</summary>
    const float AuthoredZoom = 100f;

    const float ClosestZoom = 36f, ZoomPerOrthographicSize = 3.6f, ShareOfTheWay = 0.6f;

    /// <summary>How fast the air would have to blow to make drops fall at 45 degrees.</summary>
    const float FallSpeed = 22f;

    public required Camera camera;

    /// <summary>Laid on the ground under the middle of the view.</summary>
    public required Transform splashes;

    protected override void OnLateUpdate()
    {
        var zoom = MathF.Max(camera.Orthographic ? camera.OrthographicSize * ZoomPerOrthographicSize : CameraControl.GetZoomAmount(), ClosestZoom);
        var slant = Quaternion.FromTo(Vector3.Down, (Vector3.Down * FallSpeed + ParticleWorld.Wind).Normalised);
        Transform.SetPose(camera.Transform.Position + camera.Transform.Forward * (zoom * ShareOfTheWay), slant);
        Transform.LocalScale = new(zoom / AuthoredZoom);
        splashes.SetPose(CameraControl.GetTransform()?.Position.WithY(0f) ?? default, Quaternion.Identity);
    }
}
