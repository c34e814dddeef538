namespace Kestrune.Core.Developer;

/// <summary>
/// Bakes a skinned animation into a float texture, a row for each sample and a column for each vertex, hands it to a renderer that
/// plays it back, and saves it as an OpenEXR file in the data folder.
/// </summary>
public sealed class AnimationBake : Component
{
    public const string Parameter = "AnimationPos";

    /// <summary>The material texture under which the baked animation is handed to <see cref="meshRenderer"/>.</summary>
    public const string TextureValue = "_DummyAnimation";

    /// <summary>x: the columns, one a vertex; y: the rows, one a sample.</summary>
    public Vector2Int textureSize;

    public required Animator animatior;
    public required SkinnedMeshRenderer skinnedMeshRenderer;

    /// <summary>Plays the animation back from the texture once it is baked.</summary>
    public MeshRenderer? meshRenderer;
    public required string textureName;
    public FloatTexture? bakedTexture;
    public Vector3[] vertices = [];
    public bool skipFirstFrame = true;
    public int frame;

    Mesh? baked;

    /// <summary>Where the file was written, once it has been.</summary>
    public string? SavedPath { get; private set; }

    /// <summary>The file's path in the data folder, built with this system's separator.</summary>
    public string FilePath => Path.Combine(Folders.Data, "Animations", "BakedAnimations", textureName + ".exr");

    /// <summary>Writes a picture as a PNG under a random name in the data folder's render output, and returns its path.</summary>
    public static string SaveTexture(Texture texture)
    {
        var folder = Path.Combine(Folders.Data, "RenderOutput");
        Directory.CreateDirectory(folder);
        var png = texture.EncodePng();
        var path = Path.Combine(folder, $"R_{Rng.Range(0, 100000)}.png");
        AtomicFile.Write(path, png);
        Log.Info($"{png.Length / 1024}Kb was saved as: {folder}");
        return path;
    }

    protected override void OnStart()
    {
        bakedTexture = new(textureName, textureSize.X, textureSize.Y) { Mipmaps = false, Smooth = false, Repeats = true };
        baked = new($"{textureName} baked", this);
    }

    protected override void OnUpdate()
    {
        if (frame > textureSize.Y)
        {
            // Once: the texture is final, and writing it again every frame would only wear the disc.
            if (SavedPath is null)
                Save();
            return;
        }

        if (skipFirstFrame)
        {
            skipFirstFrame = false;
            return;
        }

        // The texture repeats, so the last sample, at position 1, lands on row 0 over the first.
        animatior.SetFloat(Parameter, frame / (float)textureSize.Y);
        skinnedMeshRenderer.BakeMesh(baked!);
        vertices = baked!.Positions.ToArray();
        for (var j = 0; j < vertices.Length && j < textureSize.X; j++)
            bakedTexture![j, frame] = new(vertices[j], 1f);
        bakedTexture!.Apply();
        frame++;
    }

    void Save()
    {
        meshRenderer?.Material?.SetFloatTexture(TextureValue, bakedTexture);
        SavedPath = FilePath;
        Directory.CreateDirectory(Path.GetDirectoryName(SavedPath)!);
        AtomicFile.Write(SavedPath, bakedTexture!.EncodeExr());
        Log.Info($"{textureName}.exr saved to {Folders.Data}");
    }
}
