using System.Diagnostics;
using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Kestrune.Desktop.Rendering;

/// <summary>
/// Draws on nothing with every surface that the game may show and has not drawn yet. A software driver compiles a surface for each
/// state that it is drawn in, the first time that it is, and takes a good part of a second over it: better a few in each frame from
/// the menu on than all of a weapon's in the frame of its first blast. Each surface is drawn in the pass that will draw it, so that
/// the state is the one that it will meet, and for the weather both wet and dry.
/// </summary>
sealed class SurfaceWarmUp : IDisposable
{
    /// <summary>A frame prepares one surface, and more while this much of it is left.</summary>
    static readonly TimeSpan Budget = TimeSpan.FromMilliseconds(3);

    readonly GL gl;
    readonly BatchDrawer drawer;
    readonly GpuMesh point;
    readonly uint instance;
    readonly List<Material> live = [];
    readonly ConditionalWeakTable<Material, HashSet<ShadingFeatures>> prepared = [];
    readonly Queue<(Material, ShadingFeatures)>[] pending = [new(), new(), new()];
    int seenMade = -1, preparedThisFrame, views;
    ShadingFeatures seenFeatures;
    TimeSpan spent;

    public SurfaceWarmUp(GL gl, BatchDrawer drawer)
    {
        (this.gl, this.drawer) = (gl, drawer);

        // One vertex three times, with every channel that a model may have: a triangle without an inside.
        var mesh = new Mesh("Nothing");
        mesh.SetPositions(new Vector3[3]);
        mesh.SetNormals((ReadOnlySpan<Vector3>)[Vector3.Up, Vector3.Up, Vector3.Up]);
        mesh.SetColours((ReadOnlySpan<Colour>)[Colour.White, Colour.White, Colour.White]);
        mesh.SetUvs(new Vector4[3]);
        mesh.SetUvs2(new Vector4[3]);
        mesh.SetTriangles((ReadOnlySpan<int>)[0, 1, 2]);
        point = new(gl);
        point.Upload(mesh);
        instance = gl.GenBuffer();
    }

    public enum Stage
    {
        Solid,
        SeeThrough,
        Depth,
    }

    /// <summary>Surfaces still to prepare.</summary>
    public int Pending => pending[0].Count + pending[1].Count + pending[2].Count;

    public bool HasPending(Stage stage) => pending[(int)stage].Count > 0;

    /// <summary>With the main view's features; looks for new materials, and starts the frame's allowance.</summary>
    public void BeginFrame(ShadingFeatures features, Vector3 eye, Vector3 forward)
    {
        // The first picture is shown as soon as it can be; preparing starts with the second.
        (spent, preparedThisFrame) = views++ == 0 ? (Budget, 1) : (TimeSpan.Zero, 0);
        features &= ~ShadingFeatures.Weather;
        if (Material.MadeCount != seenMade || features != seenFeatures)
            Survey(features);
        if (Pending > 0)
            PlaceBehind(eye - forward * 1e4f);
    }

    /// <summary>Prepares what it may of the stage's surfaces, into the target and state that the stage has just drawn in.</summary>
    public void Draw(Stage stage)
    {
        var queue = pending[(int)stage];
        while (queue.Count > 0 && (preparedThisFrame == 0 || spent < Budget))
        {
            var (material, features) = queue.Dequeue();
            if (!prepared.GetOrCreateValue(material).Add(features))
                continue;
            var start = Stopwatch.GetTimestamp();
            drawer.DrawNothing(material, features, point, instance);
            spent += Stopwatch.GetElapsedTime(start);
            preparedThisFrame++;
        }
    }

    public void Dispose()
    {
        point.Dispose();
        gl.DeleteBuffer(instance);
    }

    void Survey(ShadingFeatures features)
    {
        (seenMade, seenFeatures) = (Material.MadeCount, features);
        Material.GetLive(live);
        foreach (var queue in pending)
            queue.Clear();
        foreach (var material in live)
        {
            var textured = material.Texture is null ? 0 : ShadingFeatures.Textured;
            var main = pending[(int)(material.IsSolid ? Stage.Solid : Stage.SeeThrough)];
            Add(main, material, features | textured);
            Add(main, material, features | textured | ShadingFeatures.Weather);
            if (material.IsSolid)
                Add(pending[(int)Stage.Depth], material, ShadingFeatures.Depth | textured);
        }

        // Held no longer than it takes, so that a material of a scene that has gone goes too.
        live.Clear();
    }

    void Add(Queue<(Material, ShadingFeatures)> queue, Material material, ShadingFeatures features)
    {
        if (!prepared.TryGetValue(material, out var done) || !done.Contains(features))
            queue.Enqueue((material, features));
    }

    /// <summary>One instance, shrunk to a point far behind the eye, where it is clipped away whatever its surface does with it.</summary>
    void PlaceBehind(Vector3 place)
    {
        Span<float> floats = stackalloc float[12 + Engine.Rendering.Shader.MaxFloats];
        floats.Clear();
        (floats[3], floats[7], floats[11]) = (place.X, place.Y, place.Z);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instance);
        gl.BufferData<float>(BufferTargetARB.ArrayBuffer, floats, BufferUsageARB.StreamDraw);
    }
}
