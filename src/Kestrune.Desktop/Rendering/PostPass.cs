using Silk.NET.OpenGL;

namespace Kestrune.Desktop.Rendering;

/// <summary>Takes the scene to its output: bloom, edge smoothing, the vignette and the gunship's lens.</summary>
sealed class PostPass(GL gl, ScreenPrograms programs) : IDisposable
{
    /// <summary>Every way of finishing a picture: the levels' edges, the map view's and the gunship's, each with and without its lens.</summary>
    static readonly (string Sampling, string Lens)[] Finishes =
    [
        ("SMOOTH_EDGES", "PLAIN"), ("SMOOTH_EDGES", "LENS"), ("SAME_SIZE", "PLAIN"), ("SAME_SIZE", "LENS"), ("PLAIN", "PLAIN"), ("PLAIN", "LENS"),
    ];

    readonly RenderTarget[] halos = [new(gl), new(gl), new(gl), new(gl), new(gl)];

    /// <summary>The next of <see cref="Finishes"/> to prepare; none is prepared with the first picture, which is shown as soon as it can be.</summary>
    int unprepared = -1;

    /// <param name="preparesOthers">Whether this is the main view, which prepares the other finishes on the way.</param>
    public void Draw(RenderTarget scene, QualityPreset preset, PostProfile profile, uint output, Vector2Int outputSize, bool preparesOthers = false)
    {
        var blooms = preset.Bloom && profile.Bloom > 0f;
        if (blooms)
            SpreadGlow(scene);

        gl.DrawInto(output, outputSize);
        gl.Bind(TextureSlot.MainTexture, scene.Texture);
        var sampling = preset.SmoothEdges ? "SMOOTH_EDGES" : scene.Size == outputSize ? "SAME_SIZE" : "PLAIN";
        var program = programs.Use("Post", sampling, profile.FilmGrain || profile.ColourCurves ? "LENS" : "PLAIN");
        program.Set("texel", Vector2.One / scene.Size);
        program.Set("grade", new Vector4(profile.Vignette, profile.VignetteSmoothness, profile.Saturation, Time.FrameCount % 64));
        program.Set("lens", new Vector2(profile.FilmGrain ? 1f : 0f, profile.ColourCurves ? 1f : 0f));
        programs.Draw();
        if (preparesOthers && unprepared < Finishes.Length)
            PrepareNext();
        if (!blooms)
            return;

        Blending.Additive(gl);
        Filter(halos[0], "ADD", 0.4f * profile.Bloom, profile.ColourCurves);
        gl.Disable(EnableCap.Blend);
    }

    public void Dispose()
    {
        foreach (var halo in halos)
            halo.Dispose();
    }

    /// <summary>
    /// Draws on nothing, into the output, with the next finish. A software driver compiles a program when it first draws with it: the
    /// gunship's lens, say, would otherwise cost the frame in which it is first looked through.
    /// </summary>
    void PrepareNext()
    {
        if (unprepared >= 0)
        {
            gl.Enable(EnableCap.ScissorTest);
            gl.Scissor(0, 0, 0, 0);
            programs.Use("Post", Finishes[unprepared].Sampling, Finishes[unprepared].Lens);
            programs.Draw();
            gl.Disable(EnableCap.ScissorTest);
        }

        unprepared++;
    }

    /// <summary>Halves the glow again and again, then adds each size onto the next larger, which leaves a wide soft halo.</summary>
    void SpreadGlow(RenderTarget scene)
    {
        var source = scene;
        foreach (var halo in halos)
        {
            halo.Use(source.Size / 2);
            Filter(source, source == scene ? "EXTRACT" : "PLAIN", 1f);
            source = halo;
        }

        Blending.Additive(gl);
        for (var i = halos.Length - 2; i >= 0; i--)
        {
            halos[i].Use(halos[i].Size);
            Filter(halos[i + 1], "PLAIN", 0.85f);
        }

        gl.Disable(EnableCap.Blend);
    }

    void Filter(RenderTarget source, string step, float strength, bool grey = false)
    {
        gl.Bind(TextureSlot.MainTexture, source.Texture);
        programs.Use("Bloom", step).Set("filtering", new Vector4(Vector2.One / source.Size, strength, grey ? 1f : 0f));
        programs.Draw();
    }
}
