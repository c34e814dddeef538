/*
 * Defines the templates that SwapKeys chooses from by index. Each one parents its pieces to the
 * root it is given, so that they belong to one object.
 */
using Kestrune.Content.DeveloperScenes.EngineYard;
using Kestrune.Content.Modelling;

namespace Kestrune.Content.DeveloperScenes.FrameRate;

/// <summary>What the object swapper can put in the yard: a stack that falls, a turning post, and blocks whose boxes are taken away.</summary>
public static class SwapObjects
{
    static readonly Model BlockModel = new("Block", m => m.Box(Vector3.Zero, Vector3.One, Colour.Hex(0x7FB8E0)));

    public static Template Stack { get; } = new("Crate stack", root =>
    {
        for (var row = 0; row < 4; row++)
        {
            // Rows of 4, 3, 2 and 1 make ten crates, each row centred: row 0 runs from x = -1.65
            // to 1.65.
            for (var i = 0; i < 4 - row; i++)
                YardBodies.Crate.Create(new Vector3((i - (3 - row) * 0.5f) * 1.1f, row + 0.5f, 0f), Quaternion.Identity, root.Transform);
        }
    });

    public static Template Turner { get; } = new("Turning post", root =>
    {
        var post = YardBodies.Post.Create(Vector3.Zero, Quaternion.Identity, root.Transform).SceneObject;
        post.Add(new Rotator { rotateSpeed = 2f });
    });

    public static Template Ghosts { get; } = new("Blocks without boxes", root =>
    {
        for (var i = 0; i < 5; i++)
        {
            // The blocks rise like stairs, from x = -3.2, y = 0.5 to x = 3.2, y = 2.5.
            var block = root.AddChild("Block", new((i - 2f) * 1.6f, 0.5f + i * 0.5f, 0f));
            BlockModel.AddTo(block);
            block.Add<BoxCollider>();
            block.Add<RemoveBoxColl>();
        }
    });

    /// <summary>
    /// Must stay below the three templates, since static initialisers run from top to bottom and
    /// would store nulls here otherwise. The order is that of the number keys.
    /// </summary>
    public static IReadOnlyList<Template> All { get; } = [Stack, Turner, Ghosts];
}
