using System.Runtime.InteropServices;

namespace Kestrune.Engine.Rendering;

/// <summary>Draws a mesh. Renderers with the same mesh and material share a draw call, whatever values they set.</summary>
public class MeshRenderer : Component
{
    static readonly List<MeshRenderer> all = [];

    Material[] materials = [];
    NamedValues? own;
    PackedValues[] packed = [];
    Bounds bounds;
    int index = -1, meshVersion, poseVersion = -1, surveyedAt = -1;
    bool sole;

    /// <summary>Raised after the late steps, when <see cref="IsVisible"/> changes.</summary>
    public event Action? BecameVisible, BecameInvisible;

    /// <summary>Every enabled renderer.</summary>
    public static ReadOnlySpan<MeshRenderer> All => CollectionsMarshal.AsSpan(all);

    public Mesh? Mesh
    {
        get;
        set => (field, poseVersion) = (value, -1);
    }

    /// <summary>The first material.</summary>
    public Material? Material
    {
        get => materials.Length > 0 ? materials[0] : null;
        set => Materials = value is null ? [] : [value, .. materials.AsSpan(Math.Min(1, materials.Length))];
    }

    /// <summary>One for each sub-mesh.</summary>
    public Material[] Materials
    {
        get => materials;
        set => (materials, packed) = (value, []);
    }

    public bool CastsShadows { get; set; } = true;

    /// <summary>Left out of the main camera's picture while set. It still casts its shadow and still counts as seen.</summary>
    public bool HiddenInView { get; set; }

    /// <summary>Whether its bounds lay in the main camera's view in the last frame, with or without a window.</summary>
    public bool IsVisible { get; private set; }

    /// <summary>In world space.</summary>
    public Bounds Bounds
    {
        get
        {
            RefreshBounds();
            return bounds;
        }
    }

    /// <summary>Whether it is the only renderer on an object at the top of the tree, so that reading its bounds touches nothing shared.</summary>
    internal bool IsSoleOnRoot
    {
        get
        {
            if (surveyedAt != Transform.Arrangement)
                (sole, surveyedAt) = (Transform.Parent is null && IsSoleRendererHere(), Transform.Arrangement);
            return sole;
        }
    }

    /// <summary>Grows when the pose or the mesh changes, as of the last reading of <see cref="Bounds"/>.</summary>
    public int ShapeVersion { get; private set; }

    /// <summary>What the drawing back end remembers about this renderer.</summary>
    public object? DrawState { get; set; }

    /// <summary>Whether its material knows the value.</summary>
    public bool Has(string name) => Material?.Has(name) == true;

    /// <summary>This renderer's own value, else its material's.</summary>
    public Vector4 GetVector(string name) => own is not null && own.TryGet(name, out var value) ? value : Material?[name] ?? default;

    public float GetFloat(string name) => GetVector(name).X;

    public Colour GetColour(string name) => (Colour)GetVector(name);

    /// <summary>For this renderer alone; it outlasts a change of material. It shows if the <see cref="Shader"/> lists the name.</summary>
    public void SetVector(string name, Vector4 value) => (own ??= new()).SetVector(name, value);

    public void SetFloat(string name, float value) => SetVector(name, new(value, 0f, 0f, 0f));

    public void SetColour(string name, Colour value) => SetVector(name, value);

    /// <summary>The values of a sub-mesh as its shader lays them out.</summary>
    public ReadOnlySpan<float> InstanceValues(int subMesh)
    {
        // Made when it is first drawn: debris that falls out of sight, and every renderer without a window, never needs them.
        if (packed.Length != materials.Length)
            packed = new PackedValues[materials.Length];
        return packed[subMesh].Read(materials[subMesh], own);
    }

    protected override void OnEnable()
    {
        (index, poseVersion) = (all.Count, -1);
        all.Add(this);
    }

    protected override void OnDisable()
    {
        if (index < 0)
            return;
        (all[index] = all[^1]).index = index;
        all.RemoveAt(all.Count - 1);
        (index, IsVisible) = (-1, false);
    }

    /// <summary>True when there is a notice to give.</summary>
    internal bool SetVisible(bool visible)
    {
        if (visible == IsVisible)
            return false;
        IsVisible = visible;
        return (visible ? BecameVisible : BecameInvisible) is not null;
    }

    internal void GiveNotice() => (IsVisible ? BecameVisible : BecameInvisible)?.Invoke();

    bool IsSoleRendererHere()
    {
        foreach (var component in SceneObject.Components)
        {
            if (component != this && component is MeshRenderer { IsActiveAndEnabled: true })
                return false;
        }

        return true;
    }

    void RefreshBounds()
    {
        // The transform's version tells of every move without a notice to each renderer; a disabled one is not trusted.
        if (poseVersion == Transform.Version && index >= 0 && meshVersion == (Mesh?.Version ?? 0))
            return;
        bounds = (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);
        (poseVersion, meshVersion) = (Transform.Version, Mesh?.Version ?? 0);
        ShapeVersion++;
    }

    [OnLaunch]
    static void ResetStatics()
    {
        foreach (var renderer in all)
            renderer.index = -1;
        all.Clear();
    }
}
