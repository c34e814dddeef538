namespace Kestrune.Engine.Scenes;

/// <summary>
/// A named builder of an object tree. The builder works on an inactive root, so no component's creation step runs until the whole
/// tree stands in its place.
/// </summary>
public class Template(string name, Action<SceneObject> build)
{
    SceneObject? prototype;

    public string Name => name;

    /// <summary>False for a template whose copies stay inactive until their user switches them on.</summary>
    public bool StartsActive { get; init; } = true;

    /// <summary>One inactive copy outside every scene, for rules that read or call a component of the template itself.</summary>
    public SceneObject PrototypeObject
    {
        get
        {
            if (!prototype.Exists())
            {
                prototype = CreateInactive();
                prototype.KeepAcrossScenes();
            }

            return prototype;
        }
    }

    /// <summary>A copy with the local pose that the builder gave it.</summary>
    public SceneObject CreateObject(Transform? parent = null) => Finish(CreateInactive(parent));

    /// <summary>A copy at a world pose.</summary>
    public SceneObject CreateObject(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var root = CreateInactive(parent);
        root.Transform.SetPose(position, rotation);
        return Finish(root);
    }

    /// <summary>A copy whose creation steps have not run, and will not until it is activated.</summary>
    public SceneObject CreateInactive(Transform? parent = null)
    {
        var root = new SceneObject(name, parent, active: false) { Template = this };
        build(root);
        return root;
    }

    public override string ToString() => name;

    SceneObject Finish(SceneObject root)
    {
        root.SetActive(StartsActive);
        return root;
    }
}

/// <summary>A template whose root carries a <typeparamref name="T"/>; its builder proves so by returning it.</summary>
public sealed class Template<T>(string name, Func<SceneObject, T> build) : Template(name, root => build(root)) where T : Component
{
    /// <inheritdoc cref="Template.PrototypeObject"/>
    public T Prototype => PrototypeObject.Require<T>();

    /// <inheritdoc cref="Template.CreateObject(Transform?)"/>
    public T Create(Transform? parent = null) => CreateObject(parent).Require<T>();

    /// <inheritdoc cref="Template.CreateObject(Vector3, Quaternion, Transform?)"/>
    public T Create(Vector3 position, Quaternion rotation, Transform? parent = null) => CreateObject(position, rotation, parent).Require<T>();
}
