using Kestrune.Interface.BuildMenu;

namespace Kestrune.Weapons.Building;

/// <summary>What a drag does to the picked piece on the radial menu's move and turn pages.</summary>
public sealed class BuildAndEditRadialMenuBehaviour : Singleton<BuildAndEditRadialMenuBehaviour>
{
    Vector2 _lastMousePosition;

    public static void ShowOffsetMagnifiedView() => OffsetMagnifiedView.Instance?.SceneObject.SetActive(true);

    public static void HideOffsetMagnifiedView() => OffsetMagnifiedView.Instance?.SceneObject.SetActive(false);

    public static void MoveOrRotateObject()
    {
        if (!InstanceExists || InputController.Instance?.PickedBuildAndEditObject is not { } piece || !TryGetTarget(piece, out var target))
            return;
        switch (UIBuildAndEditRadialMenu.Instance?.CurrentMenu)
        {
            case UIBuildAndEditRadialMenu.Menu.Move:
                OnMoveBuildAndEditObject(piece, target);
                break;
            case UIBuildAndEditRadialMenu.Menu.Rotate:
                Instance.OnRotateBuildAndEditObject(piece);
                break;
        }
    }

    protected override void OnStart() => Initialise();

    // Late, so that the pointer controller sees last frame's position whichever of the two was added first.
    protected override void OnLateUpdate() => _lastMousePosition = PrimaryPointer.Position;

    static void OnMoveBuildAndEditObject(BuildAndEdit piece, Vector3 target) => piece.Transform.Position = target;

    /// <summary>Turns the piece about the vertical by a degree for each pixel that the pointer moved, across or up.</summary>
    void OnRotateBuildAndEditObject(BuildAndEdit piece)
    {
        var pixels = PrimaryPointer.Position - _lastMousePosition;
        piece.Transform.RotateAround(piece.Transform.Position, Vector3.Up, pixels.X + pixels.Y);
    }

    /// <summary>The nearest thing under the pointer other than the piece itself.</summary>
    static bool TryGetTarget(BuildAndEdit piece, out Vector3 point)
    {
        InputController.GetRaycastHitObjects(out var hits);
        foreach (var hit in hits)
        {
            if (hit.Collider.SceneObject != piece.SceneObject)
            {
                point = hit.Point;
                return true;
            }
        }

        point = default;
        return false;
    }
}
