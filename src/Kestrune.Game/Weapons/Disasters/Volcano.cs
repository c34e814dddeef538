/*
 * Runs one eruption as a chain of phases that OnUpdate steps through. OnInitialiseWeapon picks the
 * spot and OnUseWeapon sets it going, so they have to run in that order. Rise lifts the summit and
 * the ground together, Shoot spreads the lava and throws bombs after random pauses, and once the
 * lava has cooled the weapon removes itself. The phases share _time and _sequenceTime, while the
 * lava's progress is kept in its renderer's own values.
 */
using Kestrune.Traffic.Disasters;
using Kestrune.World.Terrain;

namespace Kestrune.Weapons.Disasters;

/// <summary>Raises a mountain out of the ground, bursts, pours lava down it and throws bombs. The mountain outlasts it.</summary>
public sealed class Volcano : Weapon
{
    const string LavaFlow = "_Lava_Flow", LavaCool = "_Lava_Cool";
    const float RiseSeconds = 5f, FlowSeconds = 5f, CoolSeconds = 10f;
    const float Spacing = 10f, CraterHeight = 27f, BombHeight = 29f, LavaClearance = 0.01f;

    /// <summary>Marks the lava's vertices on or beyond the edge of the ground, which the shader leaves out.</summary>
    static readonly Colour OffTheGround = new(1f, 0f, 0f);

    /// <summary>It stands at least this far inside the edge of the ground.</summary>
    public int _volcanoEdgeLimit = 46;

    /// <summary>The summit's share of <see cref="_particleHeight"/> over the rise.</summary>
    public required Curve _growCurve;

    public int _particleHeight = 30;

    /// <summary>The least and the greatest pause between bombs.</summary>
    public Vector2 _delayBetweenShots;

    public int _numberOfShots = 4;
    public required Template<VolcanicBomb> _volcanicBomb;
    public required ParticleSystem _lavaBlast, _topBlast;

    /// <summary>The mountain's shape, in its red channel.</summary>
    public required Texture _volcanoMap;

    public required Transform _volcanoMesh;

    /// <summary>A flat sheet with one vertex for each of the ground's, on an inactive object of the ground's scale.</summary>
    public required MeshRenderer _lavaRenderer;

    public AudioClip? _volcanoExplode, _fireballFire;

    /// <summary>
    /// In Rise they time the whole phase, in Shoot a single pause. Cool uses _sequenceTime only as
    /// the length of its fade.
    /// </summary>
    float _sequenceTime = RiseSeconds, _time;
    bool _spawnLava;

    /// <summary>The phases of an eruption.</summary>
    public enum Sequence
    {
        Rise,
        Shoot,
        Cool,
    }

    public Sequence _volcanoSequence { get; private set; }

    Vector3 Crater => Transform.Position + Vector3.Up * CraterHeight;

    public override void OnInitialiseWeapon(RaycastHit hit)
    {
        if (AnotherStandsNear(hit.Point))
            OnExitWeapon();
        if (TerrainSpawner.Instance is { } ground)
            Transform.Position = new(Snap(hit.Point.X, ground.GetTerrainXEdge()), 0f, Snap(hit.Point.Z, ground.GetTerrainYEdge()));
        UpdateBodyPositionAndRotation();
    }

    public override void OnUseWeapon()
    {
        AudioController.PlaySound3D(InstantiatedAudio, Transform.Position);
        isActive = !SceneObject.IsBeingDestroyed;
        DisasterLocations.AddLocations(Transform.Position);
    }

    protected override void OnUpdate()
    {
        if (!isActive)
            return;
        // The cap keeps the share that Rise receives at 1 or below, and a phase or pause ends
        // exactly on its length.
        _time = MathF.Min(_time + Time.Delta, _sequenceTime);
        if (_volcanoSequence == Sequence.Rise)
            Rise(_time / _sequenceTime);
        else if (_volcanoSequence == Sequence.Shoot)
            Shoot();
        else if (Advance(LavaCool, _sequenceTime) == 1f)
            RemoveWeapon();
    }

    bool AnotherStandsNear(Vector3 point)
    {
        using var near = Damage.Blast.Sphere(point, Spacing, 1 << LayerData.GroundLayer, hitTriggers: true);
        foreach (var collider in near.Colliders)
        {
            if (collider.TryGet<Volcano>(out var other) && other != this)
                return true;
        }

        return false;
    }

    /// <summary>Onto a vertex of the ground, which are two units apart.</summary>
    int Snap(float coordinate, int edge)
    {
        // Kept from going below 0, since Math.Clamp throws when its least value exceeds its
        // greatest; on a ground that small the volcano goes to 0.
        var limit = Math.Max(edge - _volcanoEdgeLimit, 0);
        var whole = Math.Clamp((int)coordinate, -limit, limit);
        // An odd number goes up by one: 53.9 is cut to 53 and becomes 54, and -53 becomes -52.
        return whole + (whole & 1);
    }

    void Rise(float risen)
    {
        _volcanoMesh.LocalPosition = Vector3.Up * (_growCurve.Evaluate(risen) * _particleHeight);
        CameraShaker.ShakeOnce(3f, 3f, 0.1f, 0.1f);
        var middle = new Vector2(_volcanoMap.Width / 2, _volcanoMap.Height / 2);
        // Each frame applies its share of the deformation, so the slices add up to Intensity over
        // the rise: 0.02 seconds out of 5 gives 1/250 of it.
        DeformMeshTexture(Transform.Position, _volcanoMap, -Intensity * Time.Delta / _sequenceTime, 0.2f, Intensity, Radius, middle, groundLevelZero: true);
        DamageObjects(risen * Radius, Force * Time.Delta, 0f, Transform.Position);
        if (_time >= _sequenceTime)
            AwaitNextShot();
    }

    void Shoot()
    {
        // Left until the rise is over, because the lava takes its heights from the ground once and
        // doesn't follow later changes.
        if (!_spawnLava)
            SpawnLava();
        Advance(LavaFlow, FlowSeconds);
        if (_time < _sequenceTime)
            return;
        // Tested only when a pause has run out, so the last bomb is followed by one too: 4 shots
        // take 5 pauses before the cooling.
        if (_numberOfShots <= 0)
        {
            (_volcanoSequence, _sequenceTime) = (Sequence.Cool, CoolSeconds);
            return;
        }

        AwaitNextShot();
        _numberOfShots--;
        _volcanicBomb.Create(Transform.Position.WithY(BombHeight), Quaternion.Identity).OnUseWeapon();
        CameraShaker.ShakeOnce(3f, 3f, 0.5f, 0.5f);
        _lavaBlast.Play();
        AudioController.PlaySound3D(_fireballFire, Crater);
    }

    void AwaitNextShot() => (_volcanoSequence, _time, _sequenceTime) = (Sequence.Shoot, 0f, Rng.Range(_delayBetweenShots.X, _delayBetweenShots.Y));

    /// <summary>Takes one of the lava's values a frame nearer to 1.</summary>
    float Advance(string value, float seconds)
    {
        // Over 5 seconds, a frame of 0.02 adds 0.004. The clamp makes the last step give exactly
        // 1, which OnUpdate relies on to end the cooling.
        var share = Scalar.Clamp01(_lavaRenderer.GetFloat(value) + Time.Delta / seconds);
        _lavaRenderer.SetFloat(value, share);
        return share;
    }

    void SpawnLava()
    {
        _spawnLava = true;
        if (TerrainSpawner.Instance is { } ground)
            ShowLavaMesh(ground);
        CameraShaker.ShakeOnce(3f, 3f, 0.5f, 0.5f);
        DamageObjects(Radius, Force, 0f, Crater);
        _topBlast.Play();
        _lavaBlast.Play();
        AudioController.PlaySound3D(_volcanoExplode, Crater);
    }

    void ShowLavaMesh(TerrainSpawner ground)
    {
        var mesh = _lavaRenderer.Mesh!.Copy(this);
        var (vertices, colours) = (mesh.Positions.ToArray(), mesh.Colours.ToArray());
        // The volcano's place counted in ground vertices from the lowest corner: at a scale of 2,
        // with the corner at -100 and the volcano at 20, it is 60, and a sheet vertex at -3 falls
        // on ground vertex 57.
        var centre = (Transform.Position - ground.Bounds.Min) / ground.terrainChunkScale;
        var last = ground.LastVertex;
        for (var n = 0; n < vertices.Length; n++)
        {
            int i = Scalar.RoundToInt(vertices[n].X + centre.X), j = Scalar.RoundToInt(vertices[n].Z + centre.Z);
            if (i <= 0 || i >= last.X || j <= 0 || j >= last.Y)
                colours[n] = OffTheGround;
            // Unlike the test above, this one takes in the edge itself, which has a height to
            // read; vertices beyond it keep the sheet's own.
            if (i >= 0 && i <= last.X && j >= 0 && j <= last.Y)
                vertices[n].Y = ground.GetDensity(i, j) + LavaClearance;
        }

        mesh.SetPositions(vertices);
        mesh.SetColours(colours);
        mesh.RecalculateNormals();
        _lavaRenderer.Mesh = mesh;
        _lavaRenderer.SceneObject.SetActive(true);
    }
}
