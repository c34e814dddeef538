namespace Kestrune.Content.DeveloperScenes.FrameRate;

/// <summary>Shows the physics step and the longest frame that the tuner chose last.</summary>
sealed class StepReadout : Component
{
    public Label? text;

    (float, float) shown = (-1f, -1f);

    protected override void OnUpdate()
    {
        if (shown == (Time.FixedDelta, Time.MaxDelta))
            return;
        shown = (Time.FixedDelta, Time.MaxDelta);
        text?.Text = $"physics step {Time.FixedDelta:0.00} s, longest frame {Time.MaxDelta:0.00} s";
    }
}
