using System.Runtime.InteropServices;

namespace Kestrune.Engine.Scenes;

/// <summary>An object's place in the tree and in space. The world pose is worked out when read and kept until something moves.</summary>
public sealed class Transform : IDestroyable
{
    static int arrangements;

    List<Transform>? children;
    Action? localPoseChanged;
    Vector3 localPosition, localScale = Vector3.One, position, scale;
    Quaternion localRotation = Quaternion.Identity, rotation;
    Matrix4x4 matrix;
    bool stale = true, matrixStale = true;
    int version, arrangement = ++arrangements;

    internal Transform(SceneObject owner, Transform? parent)
    {
        SceneObject = owner;
        AttachTo(parent);
    }

    /// <summary>Its own position, rotation or scale was set; a move of an ancestor does not count.</summary>
    internal event Action? LocalPoseChanged
    {
        add
        {
            localPoseChanged += value;
            Rearranged();
        }
        remove
        {
            localPoseChanged -= value;
            Rearranged();
        }
    }

    /// <summary>
    /// Changes whenever an object joins or leaves this one's tree, a component in it is switched on or off, a collider in it changes
    /// body, or a pose in it gains or loses a listener: what is learnt by looking over the tree holds while it stays the same. Each
    /// value is given out once, so no two trees, nor one tree at two times, share one; a change elsewhere in the world leaves it be.
    /// </summary>
    internal int Arrangement => Root.arrangement;

    /// <summary>Gives this one's tree a new <see cref="Arrangement"/>.</summary>
    internal void Rearranged() => Root.arrangement = ++arrangements;

    public SceneObject SceneObject { get; }

    public bool IsDestroyed => SceneObject.IsDestroyed;

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>Valid until a child is added or removed.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(children);

    public int ChildCount => children?.Count ?? 0;

    /// <summary>Its place among its parent's children; a value out of range means first or last.</summary>
    public int SiblingIndex
    {
        get => Parent?.children!.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            NotifyReparented();
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => SetLocalPose(value, localRotation);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => SetLocalPose(localPosition, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value == localScale || Refuses(value.HasFiniteParts))
                return;
            localScale = value;
            MarkStale();
            localPoseChanged?.Invoke();
        }
    }

    public Vector3 Position
    {
        get => Fresh.position;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Fresh.rotation;
        set => LocalRotation = Quaternion.Normalize(Parent is null ? value : Parent.Rotation.Inverted * value);
    }

    /// <summary>The product of the scales down the tree, axis by axis; nothing is ever sheared.</summary>
    public Vector3 WorldScale => Fresh.scale;

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => localRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.LookAlong(value);
    }

    public Vector3 Up
    {
        get => Rotation * Vector3.Up;
        set => Rotation = Quaternion.FromTo(Vector3.Up, value);
    }

    public Vector3 Right => Rotation * Vector3.Right;

    /// <summary>For row vectors, as <see cref="Vector3.Transform(Vector3, Matrix4x4)"/> takes it.</summary>
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (Fresh.matrixStale)
            {
                matrix = Matrix4x4.CreateFromQuaternion(rotation);
                matrix.X *= scale.X;
                matrix.Y *= scale.Y;
                matrix.Z *= scale.Z;
                matrix.Translation = position;
                matrixStale = false;
            }

            return ref matrix;
        }
    }

    /// <summary>Differs from its last reading whenever the world pose or scale has changed since.</summary>
    public int Version => Fresh.version;

    internal bool HasPoseListeners => localPoseChanged is not null;

    /// <summary>How many enabled components want <see cref="Component.OnMoved"/>.</summary>
    internal int Watchers { get; set; }

    /// <summary>Its place in the list of roots while it has no parent.</summary>
    internal LinkedListNode<Transform>? RootNode { get; set; }

    Transform Fresh
    {
        get
        {
            if (stale)
                Refresh();
            return this;
        }
    }

    public void SetLocalPose(Vector3 newPosition, Quaternion newRotation)
    {
        if (newPosition == localPosition && newRotation == localRotation || Refuses(newPosition.HasFiniteParts && newRotation.HasFiniteParts))
            return;
        (localPosition, localRotation) = (newPosition, newRotation);
        MarkStale();
        localPoseChanged?.Invoke();
    }

    /// <summary>
    /// Sets the local pose without telling the components of this object, as the simulation does when it shows a body's pose to
    /// a body whose components need not hear of it; those below still do.
    /// </summary>
    internal void SetLocalPoseUnheard(Vector3 newPosition, Quaternion newRotation)
    {
        if (newPosition == localPosition && newRotation == localRotation || Refuses(newPosition.HasFiniteParts && newRotation.HasFiniteParts))
            return;
        (localPosition, localRotation) = (newPosition, newRotation);
        MarkStale(heard: false);
        localPoseChanged?.Invoke();
    }

    public void SetPose(Vector3 newPosition, Quaternion newRotation)
    {
        if (Parent is null)
            SetLocalPose(newPosition, newRotation);
        else
            SetLocalPose(Parent.InverseTransformPoint(newPosition), Parent.Rotation.Inverted * newRotation);
    }

    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"{SceneObject} cannot become its own descendant.");

        var (oldPosition, oldRotation, oldScale) = (Position, Rotation, WorldScale);
        Detach();
        AttachTo(parent);
        MarkStale();
        if (keepWorldPose)
        {
            SetPose(oldPosition, oldRotation);
            LocalScale = parent is null ? oldScale : Unscale(oldScale, parent.WorldScale);
        }

        NotifyReparented();
        SceneObject.RefreshActivity();
    }

    /// <summary>True for the transform itself too.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || (Parent?.IsChildOf(ancestor) ?? false);

    /// <summary>The first descendant with that name, depth first.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in Children)
        {
            if ((child.SceneObject.Name == name ? child : child.Find(name)) is { } found)
                return found;
        }

        return null;
    }

    public Vector3 TransformPoint(Vector3 local) => Position + rotation * (local * scale);

    public Vector3 InverseTransformPoint(Vector3 world) => Unscale(Rotation.Inverted * (world - position), scale);

    /// <summary>Turns without scaling.</summary>
    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    public Vector3 InverseTransformDirection(Vector3 world) => Rotation.Inverted * world;

    /// <summary>Moves along its own axes.</summary>
    public void Translate(Vector3 local) => Position += TransformDirection(local);

    /// <summary>Turns about its own axes by Euler degrees.</summary>
    public void Rotate(float x, float y, float z) => LocalRotation = Quaternion.Normalize(localRotation * Quaternion.Euler(x, y, z));

    /// <summary>Swings about a world axis through a world point.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, axis);
        SetPose(point + turn * (Position - point), Quaternion.Normalize(turn * Rotation));
    }

    public void LookAt(Vector3 point) => LookAt(point, Vector3.Up);

    public void LookAt(Vector3 point, Vector3 up)
    {
        if ((point - Position).Normalised != Vector3.Zero)
            Rotation = Quaternion.LookAlong(point - Position, up);
    }

    public override string ToString() => SceneObject.ToString();

    /// <summary>Leaves the parent's list, but keeps the link up so that a destroyed object's pose stays readable.</summary>
    internal void Detach()
    {
        Rearranged();
        if (Parent?.children is not { } siblings)
            SceneLoader.RemoveRoot(this);
        else if (siblings.LastIndexOf(this) is >= 0 and var index)
            siblings.RemoveAt(index);
    }

    static Vector3 Unscale(Vector3 v, Vector3 by) => new(by.X == 0f ? 0f : v.X / by.X, by.Y == 0f ? 0f : v.Y / by.Y, by.Z == 0f ? 0f : v.Z / by.Z);

    void AttachTo(Transform? parent)
    {
        ObjectDisposedException.ThrowIf(parent is { IsDestroyed: true }, parent!);
        Parent = parent;
        Rearranged();
        if (parent is null)
            SceneLoader.AddRoot(this);
        else
            (parent.children ??= []).Add(this);
    }

    bool Refuses(bool finite)
    {
        if (!finite)
            Log.Exception(new ArithmeticException($"A pose that is not finite was refused.\n{Environment.StackTrace}"), SceneObject);
        return !finite;
    }

    void Refresh()
    {
        if (Parent is null)
            (position, rotation, scale) = (localPosition, localRotation, localScale);
        else
            (position, rotation, scale) = (Parent.TransformPoint(localPosition), Parent.rotation * localRotation, Parent.scale * localScale);
        stale = false;
        matrixStale = true;
        version++;
    }

    /// <summary>Below a stale transform everything is stale already, so repeated moves cost nothing more.</summary>
    void MarkStale(bool heard = true)
    {
        if (stale)
            return;
        stale = true;
        foreach (var child in Children)
            child.MarkStale();
        if (heard && Watchers > 0)
            SceneObject.NotifyEnabled(static component => component.OnMoved());
    }

    void NotifyReparented()
    {
        SceneObject.NotifyEnabled(static component => component.OnReparented());
        foreach (var child in Children)
            child.NotifyReparented();
    }
}
