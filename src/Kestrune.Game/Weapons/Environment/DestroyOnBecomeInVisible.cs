namespace Kestrune.Weapons.Environment;

/// <summary>Removes an object once it has had its time and nobody is looking.</summary>
public sealed class DestroyOnBecomeInVisible : Component
{
    public required SceneObject _objectToDestroy;
    public required MeshRenderer _renderer;
    public float _minimumTimeVisible = 5f;

    float _timeAlive;

    protected override void OnStart() => _timeAlive = Time.Elapsed + _minimumTimeVisible;

    protected override void OnUpdate()
    {
        if (!_renderer.IsVisible && Time.Elapsed > _timeAlive)
            _objectToDestroy.Destroy();
    }
}
