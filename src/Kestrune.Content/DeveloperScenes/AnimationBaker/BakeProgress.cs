namespace Kestrune.Content.DeveloperScenes.AnimationBaker;

/// <summary>Tells how far the baker has got, and where it saved its file.</summary>
sealed class BakeProgress : Component
{
    public required AnimationBake baker;
    public Label? text;

    int shown = -1;

    protected override void OnLateUpdate()
    {
        var state = baker.SavedPath is null ? baker.frame : int.MaxValue;
        if (state == shown)
            return;
        shown = state;
        text?.Text = baker.SavedPath is { } path ? $"Saved {path}" : $"Baking row {baker.frame} of {baker.textureSize.Y}";
    }
}
