namespace Kestrune.Content.Scenes;

/// <summary>The camera rig over the city, and the pointer that works it.</summary>
public static class CityView
{
    const float Pitch = 42f, FieldOfView = 50f;
    const int Ground = 1 << LayerData.GroundLayer, Scenery = 1 << LayerData.DefaultLayer;

    public static Template<CameraControl> Rig { get; } = new("Camera rig", root =>
    {
        var pivot = root.AddChild("Pivot", localRotation: Quaternion.Euler(Pitch, 0f, 0f));
        var camera = pivot.AddChild("Camera", Vector3.Back);
        camera.Add(new Camera { FieldOfView = FieldOfView });
        camera.Add(new CameraShaker());
        return root.Add(new CameraControl
        {
            cameraRotate = pivot.Transform,
            defaultTarget = pivot.AddChild("Goal", Vector3.Back).Transform,
            cameraCollide = Ground | Scenery,

            // Across the street grid and the sunlight, so that buildings show two sides and their shadows.
            rotateAmount = 30f,

            // Far enough back for the tallest tower to stay in front of the camera.
            _cameraPos = -150f,
            _fogSettingsFollow = (82f, 129f),
            _fogSettingsOrbital = (300f, 1000f),
            _orthoFogSettings = (400f, 1000f),
        });
    });

    public static Template<InputController> Pointer { get; } = new("Pointer", root => root.Add(new InputController
    {
        _dragLayerMask = Ground | 1 << LayerData.DragLayer,
        _groundLayer = Ground,
        _defaultMask = PhysicsWorld.DefaultLayers & ~Ground,
        _interactableMask = Ground | Scenery | 1 << LayerData.VehicleLayer | 1 << LayerData.ControllableLayer | 1 << LayerData.BreakableObjectLayer,
    }));
}
