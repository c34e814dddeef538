/*
 * Renders every subject in a small studio scene and paints the pictures as a grid into one PNG.
 * Save calls Photograph for each subject, which adds a captioned tile for every time and bearing,
 * and LayOut arranges the tiles once all subjects are done. The Darkroom is shared by the
 * subjects, while each gets a GameDriver and a scene of its own. A failed check costs a subject
 * its remaining pictures, not the sheet.
 */
using Kestrune.Content.Modelling;
using SkiaSharp;

namespace Kestrune.Lab.Sheets;

/// <summary>Photographs templates one by one on a plain floor, and lays the pictures side by side.</summary>
sealed class ContactSheet(SheetOptions options)
{
    const int SheetWidth = 1800;
    const float FloorSize = 260f;

    static readonly Model floor = new("Floor", mesh => mesh.Panel(default, new(FloorSize), Vector3.Up, Colour.Hex(0x6F7478)));

    /// <summary>
    /// Filled by subject, then time, then bearing, an order that LayOut relies on. It is not
    /// emptied, so an instance serves for one sheet.
    /// </summary>
    readonly List<(string Caption, Texture Picture)> tiles = [];

    public void Save(IEnumerable<Subject> subjects, string path)
    {
        using var darkroom = new Darkroom();
        foreach (var subject in subjects)
        {
            try
            {
                Photograph(subject, darkroom);
            }
            catch (CheckFailedException failure)
            {
                // A template that needs the city round it complains, but is still worth looking at.
                Console.Error.WriteLine($"{subject.Name}: {failure.Message}");
            }
        }

        // Reached after the last subject, so an exception other than CheckFailedException leaves
        // no new picture.
        AtomicFile.Write(path, LayOut().EncodePng());
    }

    void Photograph(Subject subject, Darkroom darkroom)
    {
        using var game = new GameDriver();
        Screen.Size = new(options.TileSize, options.TileSize);
        SceneLoader.LoadNow(new("studio", BuildStudio));
        var made = subject.Template().CreateObject(Vector3.Zero, Quaternion.Identity);
        made.SetActive(true);

        // Game time runs only forwards, so the times are taken in rising order, however they were
        // given.
        foreach (var time in options.Times.Order())
        {
            // Runs at least one frame, even for a time of 0, so that the subject has been updated
            // before its first picture.
            do
                GameLoop.RunFrame(1f / GameDriver.FramesPerSecond);
            while (Time.Elapsed < time);

            foreach (var bearing in options.Bearings)
            {
                var bounds = BoundsOf(made);
                Aim(bounds, bearing);
                // A frame of zero length draws without moving time on, so all bearings show the
                // same moment.
                GameLoop.RunFrame(0f, darkroom.Draw);
                // Three indices make a triangle. A renderer without a mesh gives null, which Sum
                // passes over.
                var triangles = made.GetAllInChildren<MeshRenderer>().Sum(renderer => renderer.Mesh?.Triangles.Length / 3);
                var detail = time > 0f ? $"{time:0.##} s" : $"{triangles} tris";
                tiles.Add(($"{subject.Name}  {detail}  {bounds.Size.X:0.#}×{bounds.Size.Y:0.#}×{bounds.Size.Z:0.#}",
                    darkroom.Renderer.Capture()));
            }
        }
    }

    static void BuildStudio()
    {
        new SceneObject("Camera").Add(new Camera { FieldOfView = 30f });
        new SceneObject("Sun").Add<Sun>().Transform.EulerAngles = new(48f, 150f, 0f);
        new SceneObject("Pools").Add<ObjectPoolManager>();
        var ground = new SceneObject("Floor") { Layer = LayerData.GroundLayer };
        // A box 2 high with its centre 1 below the ground has its top at y = 0, level with the
        // visible floor.
        ground.Add(new BoxCollider { Centre = Vector3.Down, Size = new(FloorSize, 2f, FloorSize) });
        floor.AddTo(ground).CastsShadows = false;
    }

    static Bounds BoundsOf(SceneObject made)
    {
        // Starts from a tiny box at the subject's position, so that one with nothing to render
        // still gives the camera something to aim at.
        var bounds = Bounds.Around(made.Transform.Position, new(0.1f));
        foreach (var renderer in made.GetAllInChildren<MeshRenderer>())
            bounds = bounds.Including(renderer.Bounds);

        // Stray sparks and chunks fly far beyond what there is to look at.
        foreach (var system in made.GetAllInChildren<ParticleSystem>().Where(system => system.Style.Bounce is null))
        {
            foreach (var particle in system.Particles)
            {
                // Particles in local space are stored relative to their system and must be brought
                // into the world before they can be joined with the renderers' bounds.
                var position = system.Style.LocalSpace ? system.Transform.TransformPoint(particle.Position) : particle.Position;
                bounds = bounds.Including(Bounds.Around(position, new(particle.Size * 0.5f)));
            }
        }

        return bounds;
    }

    void Aim(Bounds bounds, float bearing)
    {
        var camera = Camera.Main!;
        // The half turn makes a bearing of 0 look at the subject's front, since the camera then
        // faces -z.
        var rotation = Quaternion.Euler(options.Elevation, 180f + bearing, 0f);
        // Fits a sphere round the bounds into the view: at a field of view of 30 degrees, a radius
        // of 1 gives 1 / tan 15°, about 3.7. The minimum of 0.8 keeps the camera from closing in
        // on tiny subjects.
        var distance = MathF.Max(bounds.Extents.Length(), 0.8f) / MathF.Tan(camera.FieldOfView / 2f * Scalar.DegToRad);
        camera.Transform.SetPose(bounds.Centre - rotation * Vector3.Forward * distance, rotation);
    }

    Texture LayOut()
    {
        var (size, perSubject) = (options.TileSize, options.Times.Length * options.Bearings.Length);
        // Rows hold whole subjects. Tiles of 300 allow 6 to a row, so with 4 pictures per subject
        // there are 4 columns; with 8 there are 8, wider than SheetWidth. Fewer tiles than that
        // narrow the sheet.
        var columns = Math.Clamp(Math.Max(SheetWidth / size / perSubject, 1) * perSubject, 1, Math.Max(tiles.Count, 1));
        // Rounds up: 7 tiles in 6 columns take 2 rows. With no tiles at all, one black tile
        // remains.
        var rows = Math.Max((tiles.Count + columns - 1) / columns, 1);
        return Texture.Paint("Contact sheet", columns * size, rows * size, canvas =>
        {
            using var font = new SKFont(Fonts.Typeface(FontWeight.Black), 13f);
            using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.Clear(SKColors.Black);
            foreach (var (index, (caption, picture)) in tiles.Index())
            {
                using var image = picture.ToImage();
                // One pixel less than the cell, which leaves a black line between pictures.
                var place = SKRect.Create(index % columns * size, index / columns * size, size - 1, size - 1);
                canvas.DrawImage(image, place, SKSamplingOptions.Default);
                canvas.DrawText(caption, place.Left + 6f, place.Bottom - 6f, SKTextAlign.Left, font, ink);
            }
        });
    }
}
