/*
 * Measures the straight segments between control points once, in OnCreate; GetSplinePosition turns
 * a point's distance from the first into a share t of that length, then blends neighbours until
 * one position is left.
 */
namespace Kestrune.Core.Utilities;

/// <summary>A rounded path through control points, entered by how far a point lies from its start.</summary>
public sealed class Spline : Component
{
    public Transform[] _points = [];

    readonly List<Vector3> _processLerpPositions = new(20);
    float _totalSplineLength;

    public bool GetSplinePosition(Vector3 point, out Vector3 position)
    {
        position = Vector3.Zero;
        if (_points.Length < 2)
            return false;

        var t = Scalar.InverseBlend(0f, _totalSplineLength, Vector3.Distance(point, _points[0].Position));
        _processLerpPositions.Clear();
        foreach (var control in _points)
            _processLerpPositions.Add(control.Position);

        var points = _processLerpPositions.ToArray_NonAlloc();
        for (var count = points.Length; count > 1; count--)
        {
            // With four points the first pass takes midpoints, leaving three, and the last two
            // passes blend by t, so t = 0 gives the midpoint of the first two.
            for (var i = 0; i < count - 1; i++)
                points[i] = Vector3.Blend(points[i], points[i + 1], count >= 4 ? 0.5f : t);
        }

        position = points[0];
        return true;
    }

    protected override void OnCreate()
    {
        for (var i = 1; i < _points.Length; i++)
            _totalSplineLength += Vector3.Distance(_points[i - 1].Position, _points[i].Position);
    }
}
