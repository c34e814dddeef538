namespace Kestrune.Content.DeveloperScenes.TyreBenches;

/// <summary>Keeps its distance from a body, looking at it, so that a bench can be watched while it drives off.</summary>
public sealed class BenchCamera : Component
{
    Vector3 offset;

    public Body? Target
    {
        get;
        set
        {
            field = value;
            if (value.Exists())
                offset = Transform.Position - value.Position;
        }
    }

    protected override void OnLateUpdate()
    {
        if (!Target.Exists())
            return;
        var at = Target.Position;
        Transform.SetPose(at + offset, Quaternion.LookAlong(-offset));
    }
}
