/*
 * Deals a bolt's damage at once, then plays its light out over many frames. Placement fixes the
 * spot and saves the light's peak, so it must come before use. Use casts a ray down, harms what it
 * meets and sets isActive. OnUpdate then drives _currentSpawnTimer up and down, ShowFlash turns it
 * into brightness, and the weapon exits once the sound is over.
 */
namespace Kestrune.Weapons.Disasters;

/// <summary>A bolt that strikes whatever stands under its point, and lights the whole city while it fades in and out.</summary>
public sealed class Lightning : Weapon
{
    const string Brightness = "_Intensity";
    const float RayHeight = 100f, RayLength = 5000f;

    public required MeshRenderer _meshRenderer;

    /// <summary>The last one is never drawn, unless it is the only one.</summary>
    public required Mesh[] _lightningMeshes;

    public required FillLight _directionalLight;
    public required AudioClip[] _lightningSounds;
    public required Template _impactEffect;

    /// <summary>The bolt stays until this has fallen silent.</summary>
    public required AudioSource _audioSource;

    public float _spawnInSpeed = 2f, _spawnOutSpeed = 0.5f;

    /// <summary>
    /// The peak is the light's own intensity, saved as placement darkens it; placing again while it
    /// is dark would save 0.
    /// </summary>
    float _lightMaxIntensity, _currentSpawnTimer;
    bool _spawnedIn;

    public override void OnInitialiseWeapon(RaycastHit hit) => SetPosition(hit.Point);

    public override void OnInitialiseWeapon(Vector3 position) => SetPosition(position);

    public override void OnUseWeapon()
    {
        _meshRenderer.Mesh = _lightningMeshes[Rng.Range(0, _lightningMeshes.Length - 1)];
        ShowFlash();
        _directionalLight.SceneObject.SetActive(true);
        isActive = true;
        AudioController.PlaySound3DPowerful(Rng.Pick(_lightningSounds), Transform.Position);
        CameraShaker.ShakeOnce(5f, 8f, 0f, 1f);

        // Placement left the height at 0, so the ray runs from 100 down to -4900. A miss leaves
        // the flash and the sound running but harms nothing.
        var ray = new Ray(Transform.Position + Vector3.Up * RayHeight, Vector3.Down);
        if (!PhysicsWorld.Raycast(ray, out var hit, RayLength, InputController.Instance?.GetInteractableMask() ?? PhysicsWorld.DefaultLayers))
            return;
        var hitObject = hit.Transform.SceneObject;
        // Adding works as setting here because the height is still 0: a roof at 12 gives 0 + 12.
        Transform.Position += Vector3.Up * hit.Point.Y;
        DeformMesh(Radius, Force, hit.Point);
        DamageObject(hitObject, hit.Point, Force, Temperature);
        _impactEffect.CreateObject(Transform.Position, Transform.Rotation);
    }

    protected override void OnUpdate()
    {
        if (!isActive)
        {
            if (!_audioSource.IsPlaying)
                OnExitWeapon();
            return;
        }

        if (!_spawnedIn)
        {
            _currentSpawnTimer += Scalar.Clamp01(Time.Delta * _spawnInSpeed);
            _spawnedIn = _currentSpawnTimer >= 1f;
        }

        // Tested apart from the rise, so the peak frame already fades: with frames of 0.25 s and
        // the default speeds the timer goes to 0.5, then to 1 and back to 0.875, and reaches 0
        // seven frames later.
        if (_spawnedIn)
        {
            _currentSpawnTimer -= Scalar.Clamp01(Time.Delta * _spawnOutSpeed);
            isActive = _currentSpawnTimer > 0f;
        }

        ShowFlash();
    }

    /// <summary>The height is settled by the strike.</summary>
    void SetPosition(Vector3 point)
    {
        Transform.SetPose(point.WithY(0f), Quaternion.Yaw(Rng.Range(0, 360)));
        (_lightMaxIntensity, _directionalLight.Intensity) = (_directionalLight.Intensity, 0f);
        UpdateBodyPositionAndRotation();
    }

    void ShowFlash()
    {
        _meshRenderer.SetFloat(Brightness, Scalar.Clamp01(_currentSpawnTimer));
        _directionalLight.Intensity = _currentSpawnTimer * _lightMaxIntensity;
        if (Camera.Main is { } camera)
            _directionalLight.Transform.Forward = camera.Transform.Forward;
    }
}
