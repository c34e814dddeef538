/*
 * Keeps a depth map of the still casters as seen from the sun, and each frame lays the moving ones
 * over a copy of it, so that the still map itself is never marked by movers. Draw first brings the
 * still map up to date, which may swap still and next, and only then measures the movers against
 * the window that came out of it. The result is bound for the later passes together with the
 * matrix that leads into it. Frames with neither movers nor surfaces to warm up skip the copy and
 * bind the still map directly.
 */
using Silk.NET.OpenGL;

namespace Kestrune.Desktop.Rendering;

/// <summary>
/// The sun's depth map: movers drawn onto a copy of the still things' map. As the view travels, the next such map is prepared over
/// a few frames, so that no frame draws the whole city twice.
/// </summary>
sealed class ShadowPass(GL gl, BatchDrawer drawer, FrameUniforms uniforms, SurfaceWarmUp warmUp) : IDisposable
{
    const int RowsPreparedEachFrame = 5;
    const float SmallestMoverFactor = 2.5f, LeastCoverage = 0.6f;

    readonly RenderTarget withMovers = new(gl, hasColour: false);
    readonly DrawList movers = new();
    StillShadowMap still = new(gl, drawer, uniforms), next = new(gl, drawer, uniforms);
    bool preparing;

    public void Draw(in SceneView view, StillCasters casters)
    {
        var size = view.Preset.ShadowMapSize;
        // Unbound first, because sampling a texture while it is being drawn into is undefined.
        gl.Bind(TextureSlot.ShadowMap, 0);
        gl.Enable(EnableCap.PolygonOffsetFill);
        // Pushes the stored depths a little away from the sun, so that lit surfaces do not shadow
        // themselves.
        gl.PolygonOffset(1.5f, 2f);
        UpdateStillMap(ShadowWindow.NeededFor(view, FrameUniforms.SunForward, casters.Extent), size, casters);

        var batches = ListMovers(view, casters);
        // Pending depth surfaces force the copy too, so that warming them up draws into that and
        // not into the still map.
        var drawsMovers = !batches.IsEmpty || warmUp.HasPending(SurfaceWarmUp.Stage.Depth);
        if (drawsMovers)
        {
            still.Target.CopyTo(withMovers);
            still.DrawCasters(batches);
            warmUp.Draw(SurfaceWarmUp.Stage.Depth);
        }

        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.Bind(TextureSlot.ShadowMap, (drawsMovers ? withMovers : still.Target).Texture);
        // Set each time, since the texture bound here can be any of the three maps.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        // Takes clip space to texture space: -1 becomes -0.5 + 0.5 = 0, and 1 becomes 1.
        var clipToMap = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new(0.5f));
        uniforms.SetShadows(still.Window.Projection * clipToMap, still.Texel, size);
    }

    public void Dispose()
    {
        still.Dispose();
        next.Dispose();
        withMovers.Dispose();
    }

    void UpdateStillMap(ShadowWindow needed, int size, StillCasters casters)
    {
        // Here the old map is of no use, so all 32 rows are drawn in this frame by the last branch
        // below, and a half-prepared map is given up.
        if (still.Target.Size.X != size || casters.Resumed || still.Window.Coverage(needed) < LeastCoverage)
        {
            still.Restart(needed.WithMargin, size);
            preparing = false;
        }
        else if (!preparing && !still.Window.Suits(needed))
        {
            next.Restart(needed.WithMargin, size);
            preparing = true;
        }

        // At 5 of 32 rows a frame the next map takes seven frames. Until then both maps follow the
        // casters' changes; in the frame of the swap the new one already has, so it needs no
        // second update.
        if (preparing)
            next.Update(casters, RowsPreparedEachFrame);
        if (preparing && next.IsComplete)
            (still, next, preparing) = (next, still, false);
        else
            still.Update(casters, StillShadowMap.Tiles);
    }

    ReadOnlySpan<Batch> ListMovers(in SceneView view, StillCasters casters)
    {
        var (sun, texel) = (still.Window.SunForward, still.Texel);
        movers.Begin(new(-sun, 0f), skipSeeThrough: true);
        foreach (var caster in casters.Moving)
        {
            var box = caster.Bounds;
            var pixel = view.PixelAt(view.DistanceTo(box));
            // A mover is left out if it is too small either on the screen or in the map, whichever
            // limit is larger.
            var smallest = MathF.Max(SmallestMoverFactor * view.Preset.SmallestObject * pixel, StillShadowMap.SmallestCasterTexels * texel);
            // The way from the box's top to its shadow on the ground at height 0. With a top at 10
            // and a sun of (0.6, -0.8, 0) it is 12.5 times the sun, or (7.5, -10, 0). The 0.1
            // keeps a low sun from stretching it without end. Testing the box together with its
            // shifted self keeps a mover outside the view whose shadow falls into it.
            var fall = sun * (MathF.Max(box.Max.Y, 0f) / MathF.Max(-sun.Y, 0.1f));
            if (box.Size.Length() > smallest && view.Frustum.Touches(box.Including(new Bounds(box.Min + fall, box.Max + fall))))
                movers.Add(caster.Renderer, MathF.Max(StillShadowMap.ModelErrorTexels * texel, 3f * view.Preset.ModelError * pixel), 0f);
        }

        return movers.Solid;
    }
}
