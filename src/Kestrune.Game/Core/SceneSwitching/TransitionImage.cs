namespace Kestrune.Core.SceneSwitching;

/// <summary>Covers the view during a scene switch with a row of towers, which rise one after another and then come down.</summary>
public sealed class TransitionImage : Component
{
    public const float Covered = 1f, Uncovered = 2f;

    /// <summary>How far a tower travels, in screen heights: enough to hide what stands on its roof.</summary>
    const float Travel = 1.15f;

    /// <summary>Each fills its strip of the screen when up. Its delay is the share of a half of the transition that it waits.</summary>
    public required (AnchoredRect Rect, float Delay)[] towers;

    /// <summary>Runs from 0 to 1 as the view is covered, and on to 2 as it is uncovered.</summary>
    public float TransitionAmount
    {
        get;
        set
        {
            field = value;
            foreach (var (rect, delay) in towers)
            {
                var rising = Scalar.SmoothStep(0f, 1f, Scalar.InverseBlend(delay, Covered, value));
                var falling = Scalar.InverseBlend(Covered + delay, Uncovered, value);
                var foot = (rising - 1f - falling * falling) * Travel;
                (rect.AnchorMin, rect.AnchorMax) = (rect.AnchorMin with { Y = foot }, rect.AnchorMax with { Y = foot + 1f });
            }
        }
    }
}
