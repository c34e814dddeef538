using Kestrune.Core.Messaging;

namespace Kestrune.Interface.Cameras;

/// <summary>
/// The city's camera rig. Its own object carries the ground position and the yaw, a pivot under it the pitch, and the camera glides
/// towards a goal point behind the pivot. Its static operations do nothing without a rig.
/// </summary>
public sealed class CameraControl : Singleton<CameraControl>
{
    const float TurnRate = 10f, OffsetRate = 5f, BackAwayStep = 5f, StartZoomShare = 0.8f;
    const float FarClip = 1000f, FollowFarClip = 130f, OrthographicPitch = 45f;

    /// <summary>Half the extent, in x and z, of the ground that the rig may stand on.</summary>
    public static Vector3 moveBounds;

    public static Camera? cameraObject;
    public static Transform? cameraParent;

    public CameraType cameraType;
    public required Transform defaultTarget, cameraRotate;
    public Transform? target;
    public int cameraCollide;

    /// <summary>In degrees; the rig's yaw is minus this.</summary>
    public float rotateAmount;

    /// <summary>How far the pointer must move to start a drag, in screen widths.</summary>
    public float cameraMoveMinimum = 0.01f;

    public ZoomRanges zoomRange = new(Landscape: (8, 200), Portrait: (8, 120));
    public ZoomRanges _orbitZoomRange = new(Landscape: (6, 280), Portrait: (6, 80));
    public ZoomRanges _orthographicZoomRange = new(Landscape: (6, 40), Portrait: (6, 70));
    public (float Start, float End) _fogSettingsFollow, _fogSettingsOrbital, _orthoFogSettings;
    public float _cameraPanLerp = 20f, _cameraFollowTargetLerp = 20f, _cameraZoomLerp = 10f;
    public float cameraZoomLandscape = 12f, cameraZoomPortrait = 24f;
    public float _orbitSpeed = 0.05f, _orbitFov = 30f, _orbitFovPortrait = 40f;

    /// <summary>The orthographic camera's place along the pivot's forward axis, and that view's yaw.</summary>
    public float _cameraPos = -100f, _angle = 45f;

    readonly FollowFraming framing = new();
    Camera view = null!;
    ZoomRanges defaultRange;
    (float Start, float End) defaultFogSettings;
    Vector3 _orbitalPoint, _cameraOffset, _dragOrigin, _cameraMoveTarget;
    Quaternion _defaultRot;
    float zoomAmount, panAmount, defaultZoom, defaultFov, deltaTime;
    bool setOrthographic;

    public enum CameraType { Default, OrbitalShip, Follow, Orthographic }

    public enum CameraUpdateTypeEnum { Update, FixedUpdate, LateUpdate }

    /// <summary>The rig moves only while this is the late step.</summary>
    public static CameraUpdateTypeEnum CameraUpdateType { get; set; } = CameraUpdateTypeEnum.LateUpdate;

    /// <summary>The rig, unless the orthographic view has taken over its yaw and offset.</summary>
    static CameraControl? InPerspective => Instance?.cameraType == CameraType.Orthographic ? null : Instance;

    float OrbitFov => ScreenOrientationListener.IsLandscape() ? _orbitFov : _orbitFovPortrait;

    Quaternion Yaw => Quaternion.Yaw(-rotateAmount);

    public static Transform? GetTransform() => Instance?.Transform;

    public static float GetRotateAmount() => Instance?.rotateAmount ?? 0f;

    public static float GetZoomAmount() => Instance?.zoomAmount ?? 0f;

    public static void SetDragOrigin(Vector3 origin) => Instance?._dragOrigin = origin;

    /// <summary>Heads for where the drag's origin comes to lie at <paramref name="point"/> of the view.</summary>
    public static void SetDragPosition(Vector3 point) =>
        Instance?.SetMovePosition((Instance._dragOrigin - point).WithY(0f) + Instance.Transform.Position);

    public static void SetZoomAmount(float zoom) => Instance?._SetZoomAmount(zoom);

    public static void SetDefaultZoomAmount() => Instance?._SetZoomAmount(Instance.defaultZoom);

    public static void SetMaxZoomAmount() => Instance?._SetZoomAmount(Instance.zoomRange.Max);

    public static void SetDefaultZoom() => Instance?.defaultZoom = Instance.zoomAmount;

    public static void SetRotateAmount(float amount) => Instance?.rotateAmount -= amount;

    public static void SetRotateAmountValue(float value) => InPerspective?.rotateAmount = value;

    public static void SetPanAmount(float pitch) => Instance?.panAmount = pitch;

    public static void SetDefaultPan() => Instance?.panAmount = Instance._defaultRot.EulerAngles.X;

    public static void SetCameraOffset(Vector3 offset) => InPerspective?._cameraOffset = offset;

    /// <summary>Follows the transform, or with null returns to the free view.</summary>
    public static void SetTarget(Transform? transform)
    {
        Instance?.target = transform;
        if (InPerspective is not { } rig)
            return;
        if (!transform.Exists())
        {
            rig.SetDefaultCamera(setCameraZoom: false);
            return;
        }

        rig.cameraType = CameraType.Follow;
        CameraUpdateType = CameraUpdateTypeEnum.LateUpdate;
        SetFog(rig._fogSettingsFollow);
        rig.view.FarClip = FollowFarClip;
    }

    public static void ResetCamera(bool setCameraZoom)
    {
        if (InPerspective is not { } rig)
            return;
        SetDefaultPan();
        SetCameraOffset(Vector3.Zero);
        rig.SetDefaultCamera(setCameraZoom);
    }

    public static float GetPercentageAlongFloat(float a, float b, float c) => Scalar.InverseBlend(a, b, c);

    public static float GetPercentageAlongVector3(Vector3 a, Vector3 b, Vector3 c) => Vector3.Dot(b - a, c - a) / (b - a).LengthSquared();

    public void SetMovePosition(Vector3 position) => _cameraMoveTarget = position with
    {
        X = Scalar.Clamp(position.X, -moveBounds.X, moveBounds.X),
        Z = Scalar.Clamp(position.Z, -moveBounds.Z, moveBounds.Z),
    };

    /// <summary>Back to the free view, or to the orthographic one if that is switched on.</summary>
    public void SetDefaultCamera(bool setCameraZoom)
    {
        framing.Reset();
        cameraType = setOrthographic ? CameraType.Orthographic : CameraType.Default;
        if (!setOrthographic)
            view.FieldOfView = defaultFov;
        view.FarClip = FarClip;
        zoomRange = defaultRange;
        SetMovePosition(_cameraMoveTarget);
        _SetZoomAmount(setCameraZoom ? view.Transform.Position.Y + 15f : zoomAmount * 0.75f);
        SetFog(defaultFogSettings);
        view.Transform.Position = defaultTarget.Position;
        GraphicsController.Instance?.SetDefaultGraphics();
        DefaultCameraNoTarget();
    }

    /// <summary>Circles a point from afar, as the gunship does.</summary>
    public void SetOrbitalCamera(Vector3 point)
    {
        framing.Reset();
        (_orbitalPoint, cameraType, zoomRange) = (point, CameraType.OrbitalShip, _orbitZoomRange);
        (view.Orthographic, view.FieldOfView, view.FarClip) = (false, OrbitFov, FarClip);
        if (setOrthographic)
            (Transform.Rotation, rotateAmount) = (Quaternion.Identity, 0f);
        SetMaxZoomAmount();
        SetFog(_fogSettingsOrbital);
        GraphicsController.Instance?.SetAC130(true);
        Transform.Position = point;
        view.Transform.Position = defaultTarget.Position;
    }

    /// <summary>Switches the orthographic view on or off, and returns whether it is on.</summary>
    public bool SetOrthographicCamera()
    {
        framing.Reset();
        view.Orthographic = setOrthographic = cameraType != CameraType.Orthographic;
        cameraType = setOrthographic ? CameraType.Orthographic : CameraType.Default;
        Transform.Position = _cameraMoveTarget;
        if (setOrthographic)
        {
            view.OrthographicSize = zoomAmount = Scalar.Clamp(zoomAmount, _orthographicZoomRange.Landscape.Min, _orthographicZoomRange.Landscape.Max);
            rotateAmount = _angle;
            PoseOrthographic();
        }
        else
            LeaveOrthographic();

        NamedValues.Global.SetFloat("_Orthographic", setOrthographic ? 1f : 0f);
        AudioController.controller?.SetAudioOrtho(setOrthographic);
        GraphicsController.Instance?.SetOrtho(setOrthographic);
        view.FarClip = FarClip;
        return setOrthographic;
    }

    protected override void OnStart()
    {
        Initialise();
        defaultFogSettings = (Atmosphere.Current.FogStart, Atmosphere.Current.FogEnd);
        Transform.Rotation = Yaw;
        cameraParent = Transform;
        cameraObject = view = Camera.Main!;
        (defaultRange, defaultFov) = (zoomRange, view.FieldOfView);
        (panAmount, _defaultRot, _cameraMoveTarget) = (cameraRotate.EulerAngles.X, cameraRotate.LocalRotation, Transform.Position);
        _SetZoomAmount(StartZoomShare * zoomRange.Max);
        view.Transform.Position = defaultTarget.Position;
        MessageBroker<UIDeviceOrientationEnum>.Subscribe(OnScreenOrientationChanged, this);
    }

    protected override void OnLateUpdate()
    {
        if (CameraUpdateType != CameraUpdateTypeEnum.LateUpdate || SceneController.Instance?.ActiveScene == SceneController.SceneName.Menu)
            return;
        deltaTime = Time.Scale <= 1e-6f ? Time.UnscaledDelta : Time.Delta;
        switch (cameraType)
        {
            case CameraType.Default:
                DefaultCameraNoTarget();
                break;
            case CameraType.OrbitalShip:
                OrbitCamera();
                break;
            case CameraType.Follow when target.Exists():
                DefaultCameraTargetBehind(target);
                break;
            case CameraType.Orthographic:
                OrthographicCamera();
                break;
        }
    }

    static void SetFog((float Start, float End) fog) => (Atmosphere.Current.FogStart, Atmosphere.Current.FogEnd) = fog;

    void _SetZoomAmount(float zoom)
    {
        zoomAmount = zoomRange.Clamp(zoom);
        defaultTarget.LocalPosition = defaultTarget.LocalPosition.Normalised * zoomAmount;
    }

    void DefaultCameraNoTarget()
    {
        if (CameraClearance.HasCameraCollided(view.Transform.Position, cameraCollide))
            _SetZoomAmount(zoomAmount + BackAwayStep);
        GlideRig(_cameraPanLerp, pitches: !setOrthographic);
        GlideCamera(defaultTarget.Position);
    }

    void DefaultCameraTargetBehind(Transform followed)
    {
        _cameraMoveTarget = followed.Position.WithY(0f);
        GlideRig(_cameraFollowTargetLerp, pitches: true, steady: true);
        framing.Step(new(Transform, cameraRotate, panAmount, zoomAmount, cameraCollide), followed, view.Transform, Share(_cameraZoomLerp, steady: true), deltaTime);
    }

    void OrbitCamera()
    {
        SetMovePosition(_orbitalPoint);
        view.FieldOfView = OrbitFov;
        SetRotateAmount(_orbitSpeed);
        DefaultCameraNoTarget();
    }

    void OrthographicCamera()
    {
        view.Orthographic = true;
        zoomAmount = _orthographicZoomRange.Clamp(zoomAmount);
        if (target.Exists())
        {
            // What is high up shows further up the screen, so the rig stands further along the view.
            _cameraMoveTarget = target.Position.WithY(0f);
            Transform.Position = _cameraMoveTarget + new Vector3(1f, 0f, 1f) * (target.Position.Y / 1.5f);
        }
        else
            Transform.Position = Vector3.Blend(Transform.Position, _cameraMoveTarget, deltaTime * (_cameraPanLerp + view.OrthographicSize / 10f));

        view.OrthographicSize = Scalar.Blend(view.OrthographicSize, zoomAmount, Time.Delta * _cameraZoomLerp);
        PoseOrthographic();
        SetFog(_orthoFogSettings);
    }

    void PoseOrthographic()
    {
        Transform.Rotation = Quaternion.Identity;
        cameraRotate.LocalRotation = Quaternion.Euler(OrthographicPitch, _angle, 0f);
        view.Transform.LocalPosition = new(0f, 0f, _cameraPos);
    }

    void LeaveOrthographic()
    {
        Transform.Rotation = Yaw;
        view.FieldOfView = defaultFov;
        SetDefaultPan();
        cameraRotate.LocalPosition = _cameraOffset;
        view.Transform.SetPose(defaultTarget.Position, defaultTarget.Rotation);
        zoomRange = defaultRange;
        _SetZoomAmount(view.Transform.Position.Y);
        SetFog(defaultFogSettings);
    }

    /// <param name="steady">Whether the rig trails a moving target by the same distance and angle in long frames and short.</param>
    void GlideRig(float moveRate, bool pitches, bool steady = false)
    {
        var turn = Share(TurnRate, steady);
        Transform.SetPose(
            Vector3.Blend(Transform.Position, _cameraMoveTarget, Share(moveRate, steady)),
            Quaternion.Blend(Transform.Rotation, Yaw, turn));
        if (pitches)
            cameraRotate.LocalRotation = Quaternion.Blend(cameraRotate.LocalRotation, Quaternion.Euler(panAmount, 0f, 0f), turn);
        cameraRotate.LocalPosition = Vector3.Blend(cameraRotate.LocalPosition, _cameraOffset, Share(OffsetRate, steady));
    }

    /// <summary>This is also what brings the camera back to rest after a shake.</summary>
    void GlideCamera(Vector3 goal)
    {
        var share = Share(_cameraZoomLerp, steady: false);
        view.Transform.SetPose(
            Vector3.Blend(view.Transform.Position, goal, share),
            Quaternion.Blend(view.Transform.Rotation, defaultTarget.Rotation, share));
    }

    /// <summary>
    /// The share of the way to its goal that a glide at this rate covers in this frame. A steady glide takes a little less of a long
    /// frame, which keeps its lag behind a goal that moves evenly the same whatever the frames' lengths, so an uneven frame rate does
    /// not shake the target on the screen.
    /// </summary>
    float Share(float rate, bool steady) => deltaTime * (steady ? rate / (1f + deltaTime * rate) : rate);

    void OnScreenOrientationChanged(UIDeviceOrientationEnum orientation)
    {
        if (orientation != UIDeviceOrientationEnum.None && cameraType is CameraType.Default or CameraType.Orthographic)
            _SetZoomAmount(StartZoomShare * zoomRange.Max);
    }

    [OnLaunch]
    static void ResetStatics() => (moveBounds, cameraObject, cameraParent, CameraUpdateType) = (default, null, null, CameraUpdateTypeEnum.LateUpdate);
}
