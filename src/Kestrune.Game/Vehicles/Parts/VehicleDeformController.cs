using System.Runtime.InteropServices;

namespace Kestrune.Vehicles.Parts;

/// <summary>Swaps a vehicle's body for its damaged one at the first hard knock, brings out its loose parts, and dents it.</summary>
public sealed class VehicleDeformController : Component
{
    const float DentInterval = 0.5f, DepthPerIntensity = 0.005f;

    /// <summary>Dents push towards this point of the body.</summary>
    static readonly Vector3 Core = new(0f, 0.5f, 0f);

    // A knock is worked out here, for one vehicle at a time, and the dented mesh keeps the shape in between: arrays of its own for
    // each vehicle would be made at its first knock, and a blast knocks dozens.
    static readonly List<Vector3> shape = [], shading = [];

    public required MeshRenderer carRenderer;
    public required Material twoSideMaterial;
    public MeshCollider? carCollider;

    /// <summary>Inactive until the first knock.</summary>
    public DoorScript[] attachedParts = [];

    public required Mesh postDamageBodyMesh;
    public required CachedVehicle cachedVehicleMesh;

    /// <summary>A dent reaches e times this far.</summary>
    public float falloffScale = 0.5f;

    /// <summary>The higher, the shallower a dent is away from its very centre.</summary>
    public float softenDeform = 500f;

    /// <summary>The furthest that one contact moves a vertex along each axis.</summary>
    public float maxDeform = 0.1f;

    public float minDamage = 5f;

    Mesh? dented;
    float cooldown, lastUpdate;
    bool carDamaged, wrecked;

    public void TriggerDeform(Collision collision)
    {
        var intensity = collision.RelativeVelocity.Length();
        if (!BeginKnock(intensity))
            return;
        for (var i = 0; i < collision.ContactCount; i++)
            DeformVehicle(collision.GetContact(i).Point, intensity);
        UpdateMesh();
    }

    public void TriggerDeform(Vector3 position, float intensity)
    {
        if (!BeginKnock(intensity))
            return;
        DeformVehicle(position, intensity);
        UpdateMesh();
    }

    public void ColourAttachedComponents(Colour colour, float gloss)
    {
        foreach (var part in attachedParts)
            part.ColourAttachedComponents(colour, gloss);
    }

    public void VehicleDestroyed(Vector3 position, Material? huskMaterial, Body body)
    {
        ShowDamagedVehicle();
        foreach (var part in attachedParts)
        {
            if (part.Exists())
                part.VehicleDestroyed(position, huskMaterial, body);
        }

        wrecked = true;
        DestroyComponent();
    }

    bool BeginKnock(float intensity)
    {
        if (wrecked || Time.Elapsed < lastUpdate || intensity < minDamage)
            return false;
        lastUpdate = Time.Elapsed + cooldown;
        ShowDamagedVehicle();

        // Only a dent needs a mesh of its own: wrecks that were never dented go on sharing one.
        if (carRenderer.Mesh == postDamageBodyMesh)
            carRenderer.Mesh = dented = postDamageBodyMesh.Copy(SceneObject);
        Fill(shape, dented is null ? default : dented.Positions);
        return true;
    }

    void ShowDamagedVehicle()
    {
        if (carDamaged)
            return;
        carDamaged = true;
        (carRenderer.Mesh, carRenderer.Material) = (postDamageBodyMesh, twoSideMaterial);
        foreach (var part in attachedParts)
            part.Show(Require<Body>());

        // The parts lie inside the body's collider, and would be shot out of it as they come off.
        this.IgnoreCollisionWithItself(true);
    }

    void DeformVehicle(Vector3 point, float intensity)
    {
        var meshVertices = CollectionsMarshal.AsSpan(shape);
        var impact = Transform.InverseTransformPoint(point);
        for (var i = 0; i < meshVertices.Length; i++)
        {
            var distance = Vector3.Distance(meshVertices[i], impact);
            if (distance >= falloffScale * MathF.E)
                continue;
            var weight = MathF.Min(1f - MathF.Log(distance / falloffScale), 1f);
            var stiffness = Scalar.Clamp(Vector3.Distance(cachedVehicleMesh.vertices[i], impact) * softenDeform, 0.01f, 1f);
            var push = (Core - meshVertices[i]).Normalised * (weight * DepthPerIntensity * intensity / stiffness);
            meshVertices[i] += Vector3.Clamp(push, new(-maxDeform), new(maxDeform));
        }
    }

    void UpdateMesh()
    {
        var mesh = carRenderer.Mesh!;
        mesh.SetPositions(shape);
        mesh.RecalculateNormals();
        var meshNormals = Fill(shading, mesh.Normals);
        for (var i = 0; i < meshNormals.Length; i++)
        {
            var duplicates = cachedVehicleMesh.duplicateVerts[i].vertIndex;
            foreach (var duplicate in duplicates)
                meshNormals[i] += meshNormals[duplicate];
            meshNormals[i] /= duplicates.Length + 1;
        }

        mesh.SetNormals(meshNormals);
        carCollider?.Mesh = mesh;
        cooldown = DentInterval;
    }

    static Span<Vector3> Fill(List<Vector3> list, ReadOnlySpan<Vector3> values)
    {
        CollectionsMarshal.SetCount(list, values.Length);
        var span = CollectionsMarshal.AsSpan(list);
        values.CopyTo(span);
        return span;
    }
}
