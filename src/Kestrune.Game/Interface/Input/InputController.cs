using Kestrune.Interface.BuildMenu;
using Kestrune.Weapons;
using Kestrune.Weapons.Building;
using Kestrune.World.Terrain;
using static Kestrune.Interface.Cameras.CameraControl.CameraType;

namespace Kestrune.Interface.Input;

/// <summary>Turns the pointer into what the player does in the city. It reads the camera map, so it rests while a vehicle is driven.</summary>
public sealed class InputController : Singleton<InputController>
{
    const float Reach = 1000f;

    public int _dragLayerMask, _groundLayer, _interactableMask, _defaultMask;

    /// <summary>How far inside the ground's edge a weapon must be used.</summary>
    public float _terrainBoundarySpawnLeeway = 1f;

    readonly ViewGestures gestures = new();
    InputTypeEnum _inputType;
    Vector2 previousPos;
    float dragHeight;
    bool drag, twoTouch, holdsGround, _isPointerOverUIObject, _pointerClickedOnUI;

    public enum InputTypeEnum { Default, PlaceRoads }

    public BuildAndEdit? PickedBuildAndEditObject { get => field.Exists() ? field : null; private set; }

    public bool HasPickedBuildAndEditObject => PickedBuildAndEditObject is not null;

    static InputAction Press => InputManager.LeftMouseButton;

    /// <summary>In screen widths.</summary>
    static Vector2 Pointer => InputManager.MousePosition / Screen.Width;

    static Ray PointerRay => CameraControl.cameraObject!.ScreenPointToRay(InputManager.MousePosition);

    /// <summary>Wider from further away, so that small things stay easy to hit.</summary>
    static float PickRadius => MathF.Max(CameraControl.GetZoomAmount() * 0.02f, 0.5f);

    static bool CanPan => CameraControl.Instance is { cameraType: not OrbitalShip } rig && !rig.target.Exists();

    static bool CanZoom => CameraControl.Instance is { cameraType: not OrbitalShip } rig && (!rig.target.Exists() || rig.cameraType == Orthographic);

    public static bool IsPointerOverUIObject() => InstanceExists && Canvases.Covers(PrimaryPointer.Position);

    /// <summary>What lies under the pointer.</summary>
    public static bool GetRaycastHit(out RaycastHit hit, int layerMask = PhysicsWorld.AllLayers, bool useSphereCast = false)
    {
        var ray = PointerRay;
        return useSphereCast
            ? PhysicsWorld.SphereCast(ray.Origin, PickRadius, ray.Direction, out hit, Reach, layerMask)
            : PhysicsWorld.Raycast(ray, out hit, Reach, layerMask);
    }

    /// <summary>Everything under or near the pointer, nearest first, in the shared hit buffer; the drags of the build tool ask for it every frame.</summary>
    public static bool GetRaycastHitObjects(out ReadOnlySpan<RaycastHit> hits, int mask = PhysicsWorld.AllLayers)
    {
        var ray = PointerRay;
        var count = PhysicsWorld.SphereCastAll(ray.Origin, PickRadius, ray.Direction, PhysicsUtility.RaycastHits, Reach, mask);
        hits = PhysicsUtility.RaycastHits.AsSpan(0, count);
        return count > 0;
    }

    public void SetDefaultInput() => _inputType = InputTypeEnum.Default;

    public void SetPlaceRoadsInput() => _inputType = InputTypeEnum.PlaceRoads;

    public int GetInteractableMask() => _interactableMask;

    public void SelectBuildAndEditObject(BuildAndEdit? piece)
    {
        PickedBuildAndEditObject?.OnWeaponDeselected();
        PickedBuildAndEditObject = piece;
        piece?.OnWeaponSelected();
    }

    public void ClearSelectedBuildAndEditObject() => SelectBuildAndEditObject(null);

    public void DeleteBuildAndEditObject()
    {
        PickedBuildAndEditObject?.SceneObject.Destroy();
        PickedBuildAndEditObject = null;
    }

    protected override void OnStart() => Initialise();

    protected override void OnUpdate()
    {
        _isPointerOverUIObject = IsPointerOverUIObject();
        if (Keyboard.WasPressed(Key.R))
            SetPlaceRoadsInput();
        if (Keyboard.WasReleased(Key.T))
            SetDefaultInput();

        if (Press.WasReleased && !_isPointerOverUIObject && !_pointerClickedOnUI && !drag)
            ShouldPickBuildAndEditObjects();
        if (Press.WasPressed)
            OnTouchDown();
        if (Press.IsHeld)
            OnTouchHold();
        gestures.Update(allowed: CanZoom && !_isPointerOverUIObject);
        ControlWeapons();
        if (Press.WasReleased)
            OnTouchRelease();
    }

    void ShouldPickBuildAndEditObjects()
    {
        BuildAndEdit? piece = null;
        if (BuildAndEdit.IsBuildingAndEditingEnabled && GetRaycastHitObjects(out var hits, _defaultMask))
        {
            foreach (var hit in hits)
            {
                if ((piece = hit.Collider.Get<BuildAndEdit>()) is not null)
                    break;
            }
        }

        SelectBuildAndEditObject(piece);
        if (piece is null)
            UICity.HideBuildAndEditRadialMenu();
        else
            UICity.ShowBuildAndEditRadialMenu(piece.Transform);
    }

    void OnTouchDown()
    {
        // A release is lost when the camera map goes off under it, and would leave the last drag running.
        drag = false;
        _pointerClickedOnUI = _isPointerOverUIObject;
        Grab();
    }

    void OnTouchHold()
    {
        if (CheckTwoTouch() || !CheckDrag())
            return;
        if (!holdsGround || !CanPan || !TryGetDragPoint(out var point))
            return;
        if (UIBuildAndEditRadialMenu.Instance is { CurrentMenu: not UIBuildAndEditRadialMenu.Menu.MainMenu })
        {
            BuildAndEditRadialMenuBehaviour.ShowOffsetMagnifiedView();
            BuildAndEditRadialMenuBehaviour.MoveOrRotateObject();
        }
        else
            CameraControl.SetDragPosition(point);
    }

    void ControlWeapons()
    {
        if (drag || twoTouch || HasPickedBuildAndEditObject)
            WeaponController.StopUsingWeapon();
        else if (Press.IsHeld)
            WeaponTrigger.Hold(_isPointerOverUIObject, _interactableMask);
        else if (Press.WasReleased)
            WeaponTrigger.Release(_isPointerOverUIObject, _interactableMask, _terrainBoundarySpawnLeeway);
    }

    void OnTouchRelease()
    {
        BuildAndEditRadialMenuBehaviour.HideOffsetMagnifiedView();
        if (drag || HasPickedBuildAndEditObject)
            drag = false;
        else if (_inputType == InputTypeEnum.PlaceRoads)
            PlaceRoad();
        else if (!IsPointerOverUIObject())
            VehicleTakeOver.SelectControllableVehicle();
    }

    /// <summary>Takes hold of the ground under the pointer, or off the city's edge of the level that the ground would have.</summary>
    void Grab()
    {
        previousPos = Pointer;
        dragHeight = GetRaycastHit(out var ground, _dragLayerMask) ? ground.Point.Y : 0f;
        holdsGround = TryGetDragPoint(out var point) && !_pointerClickedOnUI && CanPan;
        if (holdsGround)
            CameraControl.SetDragOrigin(point);
    }

    /// <summary>A level surface through the grabbed point keeps that point under the pointer across hills and craters.</summary>
    bool TryGetDragPoint(out Vector3 point)
    {
        var ray = PointerRay;
        var hits = ray.HitsPlane(Vector3.Up * dragHeight, Vector3.Up, out var distance) && distance <= Reach;
        point = ray.PointAt(distance);
        return hits;
    }

    bool CheckTwoTouch()
    {
        // It counts as a drag, or lifting the fingers would be a tap that takes the car under them.
        if (Touchscreen.TrackedTouches.Length >= 2)
            return twoTouch = drag = true;

        // The view has changed under the remaining finger, which must not pull it back.
        if (twoTouch)
            Grab();
        return twoTouch = false;
    }

    bool CheckDrag() =>
        drag = drag || (!WeaponTrigger.TakesTheDrag && Vector2.Distance(previousPos, Pointer) > CameraControl.Instance!.cameraMoveMinimum);

    void PlaceRoad()
    {
        if (!_isPointerOverUIObject && GetRaycastHit(out var hit, _groundLayer))
            hit.Collider.Get<TerrainChunk>()?.UpdateTile(hit.Point);
    }
}
