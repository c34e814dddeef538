using Kestrune.Vehicles;
using Kestrune.Vehicles.Engine;
using Kestrune.World.Buildings;

namespace Kestrune.Lab.Scenarios.FollowCamera;

/// <summary>
/// Watches, frame by frame, whether the main camera sees the vehicle that the player drives: the middle of its body lies in view, no
/// triangle that is drawn stands between the eye and it or a few other points of its body, and the eye is not among its own parts.
/// </summary>
sealed class Sightlines
{
    /// <summary>Nearer to its own parts than this, the eye is among them.</summary>
    const float OwnPartsGap = 0.25f;

    readonly List<MeshRenderer> own = [];
    Vehicle? vehicle;
    Vector3? lastOffset;

    public int Frames { get; private set; }
    public int BlockedFrames { get; private set; }

    /// <summary>Frames in which the camera left a building out of the picture, having found no place in front of it.</summary>
    public int BuildingsLeftOut { get; private set; }

    /// <summary>For each vehicle and place where it was not always seen, in how many frames, and what hid it first.</summary>
    public Dictionary<string, (int Frames, string First)> Faults { get; } = [];

    /// <summary>The nearest that the eye came to the vehicle's own parts.</summary>
    public float Nearest { get; private set; } = float.PositiveInfinity;

    /// <summary>The largest change in a frame of where the eye stood from the vehicle, as a share of the zoom distance.</summary>
    public float LargestJump { get; private set; }

    public string LargestJumpAt { get; private set; } = "";

    /// <summary>Starts on a vehicle, or on the same one after it was moved, with no jump measured across the move.</summary>
    public void Follow(Vehicle followed)
    {
        (vehicle, lastOffset) = (followed, null);
        own.Clear();
        followed.SceneObject.GetAllInChildren(includeInactive: false, own);
        if (followed.Engine is WheelBasedEngine { Trailer: { } trailer })
            trailer.SceneObject.GetAllInChildren(includeInactive: false, own);
    }

    /// <summary>Looks once, as the frame just drawn shows it.</summary>
    public void Look(string where)
    {
        var camera = Camera.Main!;
        var eye = camera.Transform.Position;
        var offset = eye - vehicle!.Transform.Position;
        var jump = lastOffset is { } last ? Vector3.Distance(offset, last) / CameraControl.GetZoomAmount() : 0f;
        if (jump > LargestJump)
            (LargestJump, LargestJumpAt) = (jump, $"{vehicle.SceneObject} {where}, frame {Frames}");
        lastOffset = offset;

        Frames++;
        foreach (var renderer in MeshRenderer.All)
        {
            if (renderer.HiddenInView && renderer.GetInParent<BuildingChunk>() is not null)
            {
                BuildingsLeftOut++;
                break;
            }
        }

        if (Blocker(camera, eye) is not { } blocker)
            return;
        BlockedFrames++;
        var key = $"{vehicle.SceneObject} {where}";
        Faults[key] = Faults.TryGetValue(key, out var fault) ? fault with { Frames = fault.Frames + 1 } : (1, blocker);
    }

    string? Blocker(Camera camera, Vector3 eye)
    {
        var ownBounds = Bounds.Empty;
        foreach (var part in own)
        {
            if (part.IsActiveAndEnabled)
                ownBounds = ownBounds.Including(part.Bounds);
        }

        var nearest = MathF.Sqrt(ownBounds.DistanceSquared(eye));
        Nearest = MathF.Min(Nearest, nearest);
        if (nearest < OwnPartsGap)
            return $"the eye is {nearest:0.00} from its own parts";

        var (middle, hidden) = (true, 0);
        string? first = null;
        foreach (var point in Points())
        {
            var seen = camera.WorldToViewportPoint(point);
            if (middle && (seen.Z < camera.NearClip || seen.X is < 0f or > 1f || seen.Y is < 0f or > 1f))
                return $"its middle is out of view, at {seen}";
            if (Hider(eye, point) is { } hider)
            {
                if (middle)
                    return $"{hider} stands between the eye and its middle";
                (hidden, first) = (hidden + 1, first ?? $"{hider} stands between the eye and {point}");
            }

            middle = false;
        }

        // The middle and two of the four points towards its ends: seen from above between two houses, their eaves hide its sides.
        return hidden > 2 ? first : null;
    }

    string? Hider(Vector3 eye, Vector3 point)
    {
        foreach (var renderer in MeshRenderer.All)
        {
            if (renderer is { IsVisible: true, HiddenInView: false, Material.IsSolid: true } && renderer.Bounds.IntersectsSegment(eye, point)
                && !own.Contains(renderer) && Crosses(renderer, eye, point))
                return renderer.SceneObject.ToString();
        }

        return null;
    }

    /// <summary>The middle of its body, and points towards its four ends half way up from there.</summary>
    IEnumerable<Vector3> Points()
    {
        var body = vehicle!._meshRenderer;
        var box = body.Mesh!.Bounds;
        var (middle, reach) = (box.Centre, box.Extents * 0.7f);
        var up = new Vector3(0f, box.Extents.Y * 0.5f, 0f);
        yield return body.Transform.TransformPoint(middle);
        foreach (var side in (Vector3[])[Vector3.Forward, Vector3.Back, Vector3.Left, Vector3.Right])
            yield return body.Transform.TransformPoint(middle + up + side * reach);
    }

    /// <summary>Whether any triangle of the renderer's mesh cuts the line, short of both its ends.</summary>
    static bool Crosses(MeshRenderer renderer, Vector3 from, Vector3 to)
    {
        if (!Matrix4x4.Invert(renderer.Transform.LocalToWorld, out var toLocal))
            return false;
        var (start, end) = (Vector3.Transform(from, toLocal), Vector3.Transform(to, toLocal));
        var (mesh, way) = (renderer.Mesh!, end - start);
        var positions = mesh.Positions;
        for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            var corners = mesh.GetTriangles(subMesh);
            for (var i = 0; i + 2 < corners.Length; i += 3)
            {
                if (Cuts(start, way, positions[corners[i]], positions[corners[i + 1]], positions[corners[i + 2]]))
                    return true;
            }
        }

        return false;
    }

    /// <summary>A segment from start along way against a triangle, from either side.</summary>
    static bool Cuts(Vector3 start, Vector3 way, Vector3 a, Vector3 b, Vector3 c)
    {
        var (ab, ac) = (b - a, c - a);
        var p = Vector3.Cross(way, ac);
        var determinant = Vector3.Dot(ab, p);
        if (MathF.Abs(determinant) < 1e-9f)
            return false;
        var s = start - a;
        var u = Vector3.Dot(s, p) / determinant;
        if (u is < 0f or > 1f)
            return false;
        var q = Vector3.Cross(s, ab);
        var v = Vector3.Dot(way, q) / determinant;
        if (v < 0f || u + v > 1f)
            return false;
        var t = Vector3.Dot(ac, q) / determinant;
        return t is > 1e-4f and < 1f - 1e-4f;
    }
}
