namespace Kestrune.Engine.Physics;

/// <summary>A collider, wheel or joint. Changes to it are noted and take effect together, before the next query or step.</summary>
public abstract class BodyPart : Component
{
    internal bool IsQueued { get; set; }

    protected override void OnEnable() => Invalidate();

    protected override void OnDisable() => Invalidate();

    internal override void OnReparented() => Invalidate();

    /// <summary>Brings the simulation in line with the component, which may by now be disabled or destroyed.</summary>
    internal abstract void Rebuild();

    internal void Invalidate()
    {
        if (IsQueued || SceneObject is null)
            return;
        IsQueued = true;
        PhysicsWorld.Simulation.Queue(this);
    }

    /// <summary>The nearest enabled body on this object or above it.</summary>
    internal Body? FindBody()
    {
        for (var place = Transform; place is not null; place = place.Parent)
        {
            if (place.SceneObject.Get<Body>() is { IsActiveAndEnabled: true } body)
                return body;
        }

        return null;
    }

    /// <summary>Stores a setting that the simulation must be told of.</summary>
    private protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        Invalidate();
    }
}
