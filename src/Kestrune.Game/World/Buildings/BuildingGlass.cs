using Kestrune.World.Buildings.Blocks;

namespace Kestrune.World.Buildings;

/// <summary>The windows of one chunk, in a mesh of their own so that breaking them rebuilds no block.</summary>
public sealed class BuildingGlass : Component, ICollisionEnter
{
    /// <summary>When false it takes no windows and never builds.</summary>
    public bool active = true;

    readonly List<Vector3> vertices = new(128);
    readonly List<int> triangles = new(128);
    readonly List<Vector4> uvs = new(128);
    readonly List<Colour> colours = new(128);
    BuildingChunk chunk = null!;
    MeshRenderer renderer = null!;
    MeshCollider? meshCollider;
    Mesh? mesh;

    public void SetBuildingChunk(BuildingChunk owner, Material glassMaterial)
    {
        (chunk, renderer, meshCollider) = (owner, Require<MeshRenderer>(), Get<MeshCollider>());
        renderer.Material = glassMaterial;
        renderer.SetColour("_WallColour", owner.generator.wallColour);
    }

    // The panes stand in front of their walls, so they are what a missile meets first.
    public void OnCollisionEnter(Collision collision) => chunk.OnCollisionEnter(collision);

    public void AddWindow(Vector3 position, int rotation, float health, BlockType block)
    {
        if (!active || block.glass is not { } pane)
            return;
        foreach (var corner in pane.triangles)
            triangles.Add(vertices.Count + corner);

        var (turn, share) = (BuildingBlocks.TurnBy(rotation), health / BuildingBlocks.FullHealth);
        var variation = chunk.generator.VariationAt(position);
        for (var i = 0; i < pane.vertices.Length; i++)
        {
            vertices.Add(position + turn * pane.vertices[i]);
            uvs.Add(new(pane.uvs[i] + block.glassOffset, 0f, variation));
            colours.Add(new(share, 0f, 0f, share));
        }
    }

    /// <summary>Builds the windows added since the last time; without any, the glass is destroyed.</summary>
    public void CreateMesh(bool activeObject)
    {
        if (!active)
            return;
        mesh ??= new("Windows", this);
        mesh.Clear();
        if (vertices.Count == 0)
        {
            RemoveMeshCollider();
            SceneObject.Destroy();
            return;
        }

        mesh.SetPositions(vertices);
        mesh.SetTriangles(triangles);
        mesh.SetUvs(uvs);
        mesh.SetColours(colours);
        mesh.RecalculateNormals();
        renderer.Mesh = mesh;

        // Until a window is hurt the walls draw the panes themselves, which halves the draw calls of a city.
        renderer.Enabled = !chunk.DrawsItsOwnPanes;
        if (!activeObject)
            meshCollider ??= SceneObject.Add<MeshCollider>();
        meshCollider?.Mesh = mesh;
        ClearData();
    }

    public void ClearData()
    {
        vertices.Clear();
        triangles.Clear();
        uvs.Clear();
        colours.Clear();
    }

    public void RemoveMeshCollider()
    {
        meshCollider?.Enabled = false;
        meshCollider?.DestroyComponent();
        meshCollider = null;
    }
}
