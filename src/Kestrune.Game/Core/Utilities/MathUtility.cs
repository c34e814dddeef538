namespace Kestrune.Core.Utilities;

/// <summary>Tells whether one place lies ahead of another.</summary>
public static class MathUtility
{
    public static bool IsPositionInFrontOf(Vector3 referencePosition, Vector3 targetPosition, Vector3 referenceForward) =>
        Vector3.Dot((targetPosition - referencePosition).Normalised, referenceForward) > 0f;
}
