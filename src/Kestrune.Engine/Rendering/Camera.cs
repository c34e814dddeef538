using System.Runtime.InteropServices;

namespace Kestrune.Engine.Rendering;

/// <summary>A view of the scene along its object's forward axis, drawn to the screen or into a texture.</summary>
public sealed class Camera : Component
{
    static readonly List<Camera> all = [];

    /// <summary>Raised once a camera's picture is complete and before the interface covers it; only where there is a picture.</summary>
    public static event Action<Camera>? Rendered;

    /// <summary>The newest camera that draws to the screen: an enabled one if there is any.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? disabled = null;
            for (var i = all.Count - 1; i >= 0; i--)
            {
                if (all[i].Target is not null)
                    continue;
                if (all[i].IsActiveAndEnabled)
                    return all[i];
                disabled ??= all[i];
            }

            return disabled;
        }
    }

    public static ReadOnlySpan<Camera> All => CollectionsMarshal.AsSpan(all);

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of the orthographic view.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClip { get; set; } = 0.5f;
    public float FarClip { get; set; } = 1000f;

    /// <summary>One bit for each layer that it draws.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>A plain colour in place of the sky.</summary>
    public Colour? Background { get; set; }

    /// <summary>Receives the picture in every frame that the camera is enabled, in place of the screen.</summary>
    public Texture? Target { get; set; }

    public Vector2 PixelSize => Target is null ? Screen.Size : new Vector2(Target.Width, Target.Height);
    public float Aspect => PixelSize.X / PixelSize.Y;

    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>To a clip space whose depth runs from -1 to 1.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            var (half, depth) = (HalfSizeAt(1f), FarClip - NearClip);
            var matrix = new Matrix4x4 { M11 = 1f / half.X, M22 = 1f / half.Y };
            return Orthographic
                ? matrix with { M33 = 2f / depth, M43 = -(FarClip + NearClip) / depth, M44 = 1f }
                : matrix with { M33 = (FarClip + NearClip) / depth, M43 = -2f * FarClip * NearClip / depth, M34 = 1f };
        }
    }

    public Matrix4x4 ViewProjection => View * Projection;

    /// <summary>Half the width and height of the view, in world units, at a depth in front of the camera.</summary>
    public Vector2 HalfSizeAt(float depth) =>
        new Vector2(Aspect, 1f) * (Orthographic ? OrthographicSize : depth * MathF.Tan(FieldOfView * 0.5f * Scalar.DegToRad));

    /// <summary>x and y run 0..1 across the view; z is the depth, negative behind the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Transform.InverseTransformDirection(world - Transform.Position);
        var half = HalfSizeAt(local.Z == 0f ? 1e-6f : local.Z);
        return new(new Vector2(local.X, local.Y) / half * 0.5f + new Vector2(0.5f), local.Z);
    }

    /// <summary>x and y are pixels with y up; z is the depth, negative behind the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => WorldToViewportPoint(world) * new Vector3(PixelSize, 1f);

    public Vector3 ViewportToWorldPoint(Vector2 point, float depth) =>
        Transform.Position + Transform.TransformDirection(new((point * 2f - Vector2.One) * HalfSizeAt(depth), depth));

    public Vector3 ScreenToWorldPoint(Vector2 pixel, float depth) => ViewportToWorldPoint(pixel / PixelSize, depth);

    /// <summary>Starts on the near plane.</summary>
    public Ray ViewportPointToRay(Vector2 point)
    {
        var local = Orthographic ? Vector3.Forward : new((point * 2f - Vector2.One) * HalfSizeAt(1f), 1f);
        return new(ViewportToWorldPoint(point, NearClip), Transform.TransformDirection(local));
    }

    /// <inheritdoc cref="ViewportPointToRay"/>
    public Ray ScreenPointToRay(Vector2 pixel) => ViewportPointToRay(pixel / PixelSize);

    /// <summary>Called by the drawing back end.</summary>
    public void AnnounceRendered() => Guard(static camera => Rendered?.Invoke((Camera)camera));

    protected override void OnCreate() => all.Add(this);

    protected override void OnDestroy() => all.Remove(this);

    [OnLaunch]
    static void ResetStatics()
    {
        all.Clear();
        Rendered = null;
    }
}
