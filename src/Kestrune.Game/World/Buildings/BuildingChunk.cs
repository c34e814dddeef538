using Kestrune.Weapons.Environment;
using Kestrune.World.Buildings.Blocks;

namespace Kestrune.World.Buildings;

/// <summary>One drawable, collidable piece of a building: standing, or loose and falling once it has lost the bottom level.</summary>
public sealed class BuildingChunk : Component, ICollisionEnter
{
    public const int LoosePieceLayer = 13;
    public const float BlockMass = 1000f;

    // The mesh of the rebuild in progress. Rebuilds run one at a time, so one set serves them all.
    internal static readonly List<Vector3> vertices = new(6000), normals = new(6000);
    internal static readonly List<int> triangles = new(6000);
    internal static readonly List<Vector4> uv0 = new(6000), uv1 = new(6000);
    internal static readonly List<Colour> colours = new(6000);

    public BuildingGenerator generator = null!;
    public ObjectProperties.ObjectType objectMaterialType;
    public required EnvironmentData environmentDataBuilding, environmentDataGlass;

    /// <summary>A loose piece, with a body.</summary>
    public bool activeObject;

    public int chunkIndex;
    public Body? rb;

    /// <summary>The cells that it may own.</summary>
    readonly List<int> blockIndexes = [];

    /// <summary>The cells emitted by the last rebuild.</summary>
    readonly List<int> chunkPoints = [];

    MeshRenderer renderer = null!;
    MeshCollider? meshCollider;
    Mesh mesh = null!;
    ChunkSupport support = null!;
    BuildingGlass? glass;
    LoosePiece? loose;
    bool updateChunk, updateGlass, isGrounded;

    /// <summary>The cells that it drew when it was last rebuilt.</summary>
    public IReadOnlyList<int> Cells => chunkPoints;

    public bool HasGlass => glass is { SceneObject.IsBeingDestroyed: false, IsDestroyed: false };

    /// <summary>True while none of its windows is hurt.</summary>
    public bool DrawsItsOwnPanes { get; private set; }

    internal ChunkDamage Damage { get; private set; } = null!;

    /// <summary>Sets up a new chunk and builds it at once.</summary>
    public void Initialise(BuildingGenerator owner, List<int> blockIndexList, int index)
    {
        (generator, chunkIndex) = (owner, index);
        (renderer, meshCollider, mesh) = (Require<MeshRenderer>(), Get<MeshCollider>(), new("Building", this));
        (support, Damage) = (new(this), new(this));
        renderer.SetColour("_WallColour", owner.wallColour);
        renderer.SetColour("_RoofColour", owner.roofColour);
        blockIndexes.AddRange(blockIndexList);
        RefreshChunk();
    }

    /// <summary>Damages the one block just under a hit point; <paramref name="range"/> is the reach of the push on its debris.</summary>
    public void DamageVoxel(Vector3 position, Vector3 normal, float range, float damage) => Damage.HitBlock(position, normal, range, damage);

    /// <summary>Damages the windows within twice the range, then every block within it; with <paramref name="ignoreY"/>, on every level.</summary>
    public void DamageVoxelRange(Vector3 position, float damageRange, float damage, bool ignoreY = false) =>
        Damage.HitBlocks(position, damageRange, damage, ignoreY);

    /// <summary>Damages the windows in range, less with distance.</summary>
    public void DamageGlassRange(Vector3 position, float damageRange, float damage) => Damage.HitWindows(position, damageRange, damage);

    public void OnCollisionEnter(Collision collision)
    {
        var crushed = Damage.TakeImpact(collision.GetContact(0).Point, collision.RelativeVelocity.Length(), collision.Body);
        loose?.Crush(crushed);
        collision.Body?.Get<LoosePiece>()?.Crush(crushed);
    }

    public void SetUpdateChunk() => Queue(ref updateChunk);

    public void SetUpdateGlass() => Queue(ref updateGlass);

    public void UpdateChunk()
    {
        if (updateChunk)
            RefreshChunk();
        if (updateGlass)
            RefreshGlass();
    }

    public BuildingGlass GetBuildingGlass()
    {
        if (!HasGlass)
        {
            glass = generator.buildingGlass.Create(Transform.Position, Transform.Rotation, Transform);
            glass.SetBuildingChunk(this, generator.glassMaterial);
        }

        return glass!;
    }

    public Vector3 WorldPosition(int index) => Transform.TransformPoint(generator.offset + generator.GetIndexCoords(index));

    /// <summary>Whether a cell is solid and belongs to this chunk.</summary>
    public bool Owns(int index) =>
        generator.buildingBlocks[index].chunkPointsIndex == chunkIndex && !generator.buildingBlocks[index].blockType.air;

    /// <summary>Appends a cached mesh's positions, normals and triangles; the caller appends the other channels.</summary>
    internal static void AddShape(BlockCache cache, Vector3 position, Quaternion rotation)
    {
        foreach (var corner in cache.triangles)
            triangles.Add(vertices.Count + corner);
        foreach (var vertex in cache.vertices)
            vertices.Add(position + rotation * vertex);
        foreach (var normal in cache.normals)
            normals.Add(rotation * normal);
    }

    /// <summary>A part that breaks off a falling piece flies on with it; one that breaks off a standing one topples.</summary>
    internal void BreakAwayFrom(BuildingChunk parent)
    {
        if (rb is null)
            return;
        if (parent.rb is null)
        {
            loose?.Topple(renderer.Bounds, parent.Damage.LastCut);
            return;
        }

        rb.Velocity = parent.rb.GetPointVelocity(renderer.Bounds.Centre);
        rb.AngularVelocity = parent.rb.AngularVelocity;
    }

    internal void Snap() => support.Snap(chunkPoints);

    protected override void OnDestroy() => generator?.Forget(this);

    void Queue(ref bool flag)
    {
        if (!updateChunk && !updateGlass)
            BuildingManager.Instance?.AddChunk(this);
        flag = true;
    }

    void RefreshChunk()
    {
        Prune();
        if (!generator.ignoreDetach)
            support.CheckDetach(chunkPoints);
        RefreshIndex();
        var wasStanding = !activeObject && renderer.Mesh is not null;
        if (!activeObject && !isGrounded && blockIndexes.Count > 0)
            ActivateBody();
        GenerateTerrain();
        CreateMesh();
        if (wasStanding)
            loose?.Topple(renderer.Bounds, Damage.LastCut);
    }

    void Prune()
    {
        var kept = 0;
        for (var i = 0; i < blockIndexes.Count; i++)
        {
            ref var cell = ref generator.buildingBlocks[blockIndexes[i]];
            if (!cell.blockType.air && (cell.chunkPointsIndex == chunkIndex || cell.chunkPointsIndex == BuildingBlocks.Visited))
                blockIndexes[kept++] = blockIndexes[i];
        }

        blockIndexes.RemoveRange(kept, blockIndexes.Count - kept);
    }

    /// <summary>Claims the cells that detachment left here, and finds out whether one of them stands on the ground.</summary>
    void RefreshIndex()
    {
        chunkPoints.Clear();
        isGrounded = false;
        foreach (var index in blockIndexes)
        {
            ref var cell = ref generator.buildingBlocks[index];
            cell.blockSpawned = false;
            if (cell.chunkPointsIndex == BuildingBlocks.Visited && !cell.blockType.air)
                cell.chunkPointsIndex = chunkIndex;
            isGrounded |= !activeObject && cell.chunkPointsIndex == chunkIndex && generator.GetIndexCoords(index).Y == 0;
        }
    }

    void ActivateBody()
    {
        SceneObject.Layer = LoosePieceLayer;
        meshCollider?.Enabled = false;
        meshCollider?.DestroyComponent();
        meshCollider = null;
        glass?.RemoveMeshCollider();
        activeObject = true;
        rb = SceneObject.Add(new Body());
        loose = SceneObject.Add(new LoosePiece(this, rb));
    }

    void GenerateTerrain()
    {
        foreach (var index in blockIndexes)
        {
            ref var cell = ref generator.buildingBlocks[index];
            if (cell.blockSpawned || !Owns(index))
                continue;
            cell.blockType.SpawnVoxel(this, cell, generator.GetIndexCoords(index), index);
            chunkPoints.Add(index);
            cell.blockSpawned = true;
            if (!activeObject)
                continue;
            generator.blockCollider[index] ??= TakeBox(index, cell.blockType.colliderCentre, cell.blockType.colliderSize);
            if (cell.attachmentType is { } attachment)
                generator.attachmentCollider[index] ??= TakeBox(index, attachment.colliderCentre, attachment.colliderSize);
        }
    }

    BoxCollider? TakeBox(int index, Vector3 centre, Vector3 size) =>
        ColliderManager.manager?.GetCollider(WorldPosition(index), Transform, centre, size, generator.buildingBlocks[index].blockRotation);

    void CreateMesh()
    {
        if (vertices.Count == 0)
        {
            updateGlass = false;
            SceneObject.Destroy();
            return;
        }

        mesh.SetPositions(vertices);
        mesh.SetTriangles(triangles);
        mesh.SetNormals(normals);
        mesh.SetUvs(uv0);
        mesh.SetUvs2(uv1);
        mesh.SetColours(colours);
        renderer.Mesh = mesh;
        meshCollider?.Mesh = mesh;
        UpdateMass();
        ClearData();
        updateChunk = updateGlass = false;

        CreateGlassMesh();
        if (!generator.ignoreDetach)
            support.CheckTension(chunkPoints);
    }

    /// <summary>A loose piece weighs a tonne a block that it drew.</summary>
    void UpdateMass() => rb?.Mass = chunkPoints.Count * BlockMass;

    void RefreshGlass()
    {
        updateGlass = false;
        if (!HasGlass)
            return;
        foreach (var index in blockIndexes)
        {
            ref var cell = ref generator.buildingBlocks[index];
            if (Owns(index))
                cell.blockType.SpawnGlass(this, cell, generator.GetIndexCoords(index));
        }

        CreateGlassMesh();
    }

    void CreateGlassMesh()
    {
        DrawsItsOwnPanes = true;
        foreach (var index in chunkPoints)
        {
            ref var cell = ref generator.buildingBlocks[index];
            DrawsItsOwnPanes &= cell.blockType.glass is null || cell.glassHealth >= BuildingBlocks.FullHealth;
        }

        renderer.SetFloat("_Glazed", DrawsItsOwnPanes ? 1f : 0f);
        if (HasGlass)
            glass!.CreateMesh(activeObject);
    }

    [OnLaunch]
    static void ClearData()
    {
        vertices.Clear();
        normals.Clear();
        triangles.Clear();
        uv0.Clear();
        uv1.Clear();
        colours.Clear();
    }
}
