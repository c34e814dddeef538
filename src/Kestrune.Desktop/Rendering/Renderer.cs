/*
 * Draws a frame with each call of Draw: the main camera's view, then the active cameras that have
 * a target texture, and the overlay last. DrawMain refreshes the still casters, occlusion map and
 * shadows before the scene and finishes the picture into the output, while DrawIntoTexture skips
 * those updates and reads its result back into the target. Both go through BeginView and
 * DrawScene, which share one draw list, the uniforms and OpenGL's state, so views are drawn one at
 * a time and BeginView comes first.
 */
using Silk.NET.OpenGL;
using Texture = Kestrune.Engine.Rendering.Texture;

namespace Kestrune.Desktop.Rendering;

/// <summary>Draws the game's frames with OpenGL 3.3. The context must be current whenever it is used.</summary>
public sealed class Renderer : IDisposable
{
    readonly GL gl;
    readonly DrawCounter counter = new();
    readonly DrawList list = new();
    readonly StillCasters casters = new();
    readonly List<IDisposable> owned = [];
    readonly MeshCache meshes;
    readonly TextureCache textures;
    readonly FrameUniforms uniforms;
    readonly BatchDrawer drawer;
    readonly SurfaceWarmUp warmUp;
    readonly ShadowPass shadows;
    readonly OcclusionPass occlusion;
    readonly SkyPass sky;
    readonly PostPass post;
    readonly OverlayPass overlay;
    readonly RenderTarget scene, resolved, offscreen, sideScene, sideOutput;
    readonly IScenePass[] passes;

    public Renderer(GL gl)
    {
        this.gl = gl;
        AdapterName = gl.AdapterName;
        if (gl.IsSoftware)
            SoftwareHeap.KeepFreedMemory();
        var screenPrograms = Own(new ScreenPrograms(gl, counter));
        meshes = Own(new MeshCache(gl));
        textures = Own(new TextureCache(gl));
        uniforms = Own(new FrameUniforms(gl));
        drawer = Own(new BatchDrawer(gl, meshes, textures, counter));
        warmUp = Own(new SurfaceWarmUp(gl, drawer));
        shadows = Own(new ShadowPass(gl, drawer, uniforms, warmUp));
        occlusion = Own(new OcclusionPass(gl, drawer, uniforms, screenPrograms));
        sky = new(screenPrograms, textures);
        post = Own(new PostPass(gl, screenPrograms));
        overlay = Own(new OverlayPass(gl, counter));
        (scene, sideScene) = (Own(new RenderTarget(gl, hasDepth: true)), Own(new RenderTarget(gl, hasDepth: true)));
        (resolved, offscreen, sideOutput) = (Own(new RenderTarget(gl)), Own(new RenderTarget(gl)), Own(new RenderTarget(gl)));
        passes = [new EffectsPass(gl)];
        owned.AddRange(passes);
        // Output is looked up at each call, so captures follow the offscreen framebuffer when it
        // is made again at another size.
        ScreenCapture.Reader = (corner, into) => Read(Output, corner, into);
    }

    /// <summary>Draws into a picture of its own rather than the window.</summary>
    public bool Offscreen { get; init; }

    public string AdapterName { get; }

    /// <summary>Of the last frame, all passes included.</summary>
    public int DrawCalls => counter.DrawCalls;

    /// <inheritdoc cref="DrawCalls"/>
    public int Triangles => counter.Triangles;

    /// <summary>How many meshes lie in graphics memory.</summary>
    public int MeshCount => meshes.Count;

    /// <summary>How many surfaces the renderer still means to prepare before the scene needs them.</summary>
    public int SurfacesToPrepare => warmUp.Pending;

    /// <summary>
    /// Framebuffer 0 is the window's. The offscreen one is also 0 until its first Use, which is why
    /// Draw calls Use before anything asks for the output.
    /// </summary>
    uint Output => Offscreen ? offscreen.Framebuffer : 0;

    public void Draw()
    {
        var preset = Quality.Preset;
        counter.Reset();
        meshes.BeginFrame();
        textures.BeginFrame(preset.FineShading);
        if (Offscreen)
            offscreen.Use(Screen.Size);

        if (Camera.Main is { IsActiveAndEnabled: true } main)
            DrawMain(new(main, preset));
        else
            ClearOutput();

        for (var i = 0; i < Camera.All.Length; i++)
        {
            if (Camera.All[i] is { IsActiveAndEnabled: true, Target: { } target } camera)
                DrawIntoTexture(new(camera, preset), target);
        }

        // A camera with a target leaves its own framebuffer bound, so the output is bound again
        // before the interface goes on top.
        gl.DrawInto(Output, Screen.Size);
        overlay.Draw();
    }

    /// <summary>The last frame drawn.</summary>
    public Texture Capture()
    {
        var picture = new Texture("Screen", Screen.Width, Screen.Height);
        Read(Output, default, picture);
        return picture;
    }

    public void Dispose()
    {
        ScreenCapture.Reader = null;
        foreach (var part in owned)
            part.Dispose();
    }

    T Own<T>(T part) where T : IDisposable
    {
        owned.Add(part);
        return part;
    }

    void ClearOutput()
    {
        gl.DrawInto(Output, Screen.Size);
        gl.ClearColor(0f, 0f, 0f, 1f);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    /// <summary>
    /// The order matters: BeginView settles the features that the warm-up is given, and the casters
    /// are brought up to date before the occlusion and shadow passes read them.
    /// </summary>
    void DrawMain(in SceneView view)
    {
        BeginView(view);
        warmUp.BeginFrame(drawer.Features, view.Position, view.Forward);
        casters.Update(view);
        if (view.Preset.OcclusionMapSize > 0)
            occlusion.Draw(view.Preset.OcclusionMapSize, casters);
        else
            occlusion.Release();
        shadows.Draw(view, casters);
        scene.Use(view.Size, view.Preset.Samples);
        DrawScene(view);
        // Post-processing samples a texture, which a multisampled scene does not have, so its
        // samples are merged into the resolved target first.
        if (view.Preset.Samples > 1)
            scene.CopyTo(resolved);
        post.Draw(view.Preset.Samples > 1 ? resolved : scene, view.Preset, PostVolume.CurrentProfile, Output, Screen.Size, preparesOthers: true);
        view.Camera.AnnounceRendered();
    }

    /// <summary>Such a camera borrows the main one's shadows.</summary>
    void DrawIntoTexture(in SceneView view, Texture target)
    {
        BeginView(view);
        // With the default of one sample the scene has a texture of its own, and post-processing
        // reads it without a resolve.
        sideScene.Use(view.Size);
        DrawScene(view);
        sideOutput.Use(view.Size);
        post.Draw(sideScene, view.Preset with { Bloom = false }, PostVolume.CurrentProfile, sideOutput.Framebuffer, view.Size);
        Read(sideOutput.Framebuffer, default, target);
        view.Camera.AnnounceRendered();
    }

    void BeginView(in SceneView view)
    {
        uniforms.Set(view);
        // The occlusion feature follows the same condition by which DrawMain keeps or releases the
        // map, so surfaces do not ask for one that is gone. Fine shading needs both the preset and
        // a global _Fallback of 0.
        drawer.Features = (view.Preset.FineShading && NamedValues.Global.GetFloat("_Fallback") == 0f ? ShadingFeatures.Fine : 0)
            | (view.Preset.OcclusionMapSize > 0 ? ShadingFeatures.Occlusion : 0)
            | (uniforms.WeatherShows ? ShadingFeatures.Weather : 0);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        // DrawScene ends with depth writing off, and OpenGL's depth clear obeys that switch:
        // without this line the next view would keep old depths.
        gl.DepthMask(true);
    }

    void DrawScene(in SceneView view)
    {
        // The occlusion pass uploads its own view from above into these uniforms, so the camera's
        // have to go up again before the scene is drawn.
        uniforms.Upload();
        var background = view.Camera.Background;
        gl.ClearColor(background?.R ?? 0f, background?.G ?? 0f, background?.B ?? 0f, 0f);
        // Without a background colour the old colours are left alone, because the sky is drawn
        // later.
        gl.Clear(ClearBufferMask.DepthBufferBit | (background is null ? 0 : ClearBufferMask.ColorBufferBit));

        ListVisible(view);
        var isMain = view.Camera.Target is null;
        drawer.Draw(list.Solid);
        if (isMain)
            warmUp.Draw(SurfaceWarmUp.Stage.Solid);
        // See-through surfaces are still hidden by solid ones but leave no depth, so they cannot
        // hide one another.
        gl.DepthMask(false);
        if (background is null)
            sky.Draw();
        drawer.Draw(list.SeeThrough);
        if (isMain)
            warmUp.Draw(SurfaceWarmUp.Stage.SeeThrough);
        foreach (var pass in passes)
        {
            // Culling and blending are set afresh for each pass, so a pass that changes them does
            // not affect the next.
            gl.Disable(EnableCap.CullFace);
            Blending.Transparent(gl);
            pass.Draw(new(gl, view.Camera, view.Frustum, textures, counter));
        }

        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.DepthTest);
    }

    void ListVisible(in SceneView view)
    {
        list.Begin(view.Eye);
        var isMain = view.Camera.Target is null;
        foreach (var renderer in MeshRenderer.All)
        {
            // The main camera relies on visibility flags already held by the renderers; other
            // cameras test the bounds against their own frustum.
            if (!(isMain ? renderer is { IsVisible: true, HiddenInView: false } : view.Frustum.Touches(renderer.Bounds)) || !view.Draws(renderer))
                continue;
            var box = renderer.Bounds;
            var (size, distance) = (box.Size, view.DistanceTo(box));
            var pixel = view.PixelAt(distance);
            // The box's diagonal is compared with a length that grows with the size of a pixel at
            // its distance. With a SmallestObject of 2 and a pixel of 0.05 units, anything under
            // 0.1 units across is left out.
            if (size.Length() < view.Preset.SmallestObject * pixel)
                continue;

            // Ground lies behind everything that stands on it, however near it comes.
            var isGround = MathF.Min(size.X, size.Z) > MathF.Max(30f, 2.5f * size.Y);
            // A box 100 by 100 and 10 high is ground, as 100 exceeds the larger of 30 and 25; one
            // 40 by 40 and 60 high is not, as 40 is below 150. Adding the far clip distance lists
            // ground 5 units away as farther than anything within that distance.
            list.Add(renderer, view.Preset.ModelError * pixel, isGround ? distance + view.Camera.FarClip : distance);
        }
    }

    void Read(uint framebuffer, Vector2Int corner, Texture into)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        gl.ReadPixels(corner.X, corner.Y, (uint)into.Width, (uint)into.Height, PixelFormat.Rgba, PixelType.UnsignedByte,
            into.Pixels.AsSpan());
        // The scene is cleared with an alpha of 0, so the top byte is filled to make every pixel
        // opaque.
        foreach (ref var pixel in into.Pixels.AsSpan())
            pixel |= 0xFF000000;
        into.Apply();
    }
}
