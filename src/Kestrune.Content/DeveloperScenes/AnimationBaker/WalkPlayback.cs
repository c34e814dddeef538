namespace Kestrune.Content.DeveloperScenes.AnimationBaker;

/// <summary>Once the walk is baked, walks the figure on and its copy from the texture in step, so that the two can be compared.</summary>
sealed class WalkPlayback : Component
{
    /// <summary>How far through the baked walk the copy is, from 0 to 1.</summary>
    public const string Position = "_AnimationPos";

    const float WalkSeconds = 1.2f;

    public required AnimationBake baker;
    public required MeshRenderer playback;

    float position;

    protected override void OnUpdate()
    {
        if (baker.SavedPath is null)
            return;
        position = Scalar.Repeat(position + Time.Delta / WalkSeconds, 1f);
        baker.animatior.SetFloat(AnimationBake.Parameter, position);
        playback.SetFloat(Position, position);
    }
}
