/*
 * Models a figure from simple solids, joins them into one skinned mesh and drives its bones with a
 * sine wave. Build makes the bones from Joints, takes mesh and weights from SkinMesh, binds them,
 * and adds an animator whose clip calls Pose with the current parameter. The Bone values serve as
 * indices into Joints, the bone array and the weights, so their order ties all of these together.
 */
using Kestrune.Content.Modelling;

namespace Kestrune.Content.DeveloperScenes.AnimationBaker;

/// <summary>A small figure on six bones whose walk cycle runs from 0 to 1 of "AnimationPos": the baker's subject.</summary>
public static class WalkingFigure
{
    /// <summary>
    /// Degrees at the height of the wave: arms swing the full 40, legs 0.7 of it, which is 28.
    /// </summary>
    const float Swing = 40f, Bend = 12f;

    enum Bone { Hips, Chest, LeftArm, RightArm, LeftLeg, RightLeg }

    static readonly Colour Flesh = Colour.Hex(0xE8B58E), Shirt = Colour.Hex(0xD8402F), Trousers = Colour.Hex(0x2F4F7F);

    // Each part and the bone that it follows; the body bends between the hips and the chest.
    static readonly (Model Part, Bone Bone)[] Parts =
    [
        (new("Body", m => m.Cylinder(new(0f, 0.9f, 0f), new(0f, 1.5f, 0f), 0.22f, Shirt, sides: 10)), Bone.Hips),
        (new("Head", m => m.Sphere(new(0f, 1.72f, 0f), new(0.16f), Flesh)), Bone.Chest),
        (new("Left arm", m => m.Cylinder(new(-0.3f, 1.45f, 0f), new(-0.3f, 0.95f, 0f), 0.07f, Flesh)), Bone.LeftArm),
        (new("Right arm", m => m.Cylinder(new(0.3f, 1.45f, 0f), new(0.3f, 0.95f, 0f), 0.07f, Flesh)), Bone.RightArm),
        (new("Left leg", m => m.Cylinder(new(-0.11f, 0.92f, 0f), new(-0.11f, 0.05f, 0f), 0.09f, Trousers)), Bone.LeftLeg),
        (new("Right leg", m => m.Cylinder(new(0.11f, 0.92f, 0f), new(0.11f, 0.05f, 0f), 0.09f, Trousers)), Bone.RightLeg),
    ];

    /// <summary>
    /// One entry for each Bone, in the same order, with a parent ahead of its children because
    /// Build looks up bones already made. Joints are in the figure's space, not relative to the
    /// parent. The first entry's parent is ignored.
    /// </summary>
    static readonly (Bone Parent, Vector3 Joint)[] Joints =
    [
        (Bone.Hips, new(0f, 0.9f, 0f)),
        (Bone.Hips, new(0f, 1.2f, 0f)),
        (Bone.Chest, new(-0.3f, 1.45f, 0f)),
        (Bone.Chest, new(0.3f, 1.45f, 0f)),
        (Bone.Hips, new(-0.11f, 0.92f, 0f)),
        (Bone.Hips, new(0.11f, 0.92f, 0f)),
    ];

    /// <summary>Builds the figure on <paramref name="root"/>, posed for the start of its walk.</summary>
    public static (Animator Animator, SkinnedMeshRenderer Renderer) Build(SceneObject root)
    {
        var bones = new Transform[Joints.Length];
        for (var i = 0; i < bones.Length; i++)
        {
            var (parent, joint) = Joints[i];
            var parentJoint = i == 0 ? Vector3.Zero : Joints[(int)parent].Joint;
            // The offset from the parent's joint becomes the local position: the left arm gets
            // (-0.3, 1.45, 0) - (0, 1.2, 0) = (-0.3, 0.25, 0).
            bones[i] = (i == 0 ? root : bones[(int)parent].SceneObject).AddChild(((Bone)i).ToString(), joint - parentJoint).Transform;
        }

        var (mesh, weights) = SkinMesh();
        var renderer = root.Add(new SkinnedMeshRenderer { SharedMesh = mesh, Bones = bones, Weights = weights, Material = Model.Coated });
        // Bound while the bones still stand unturned at the joints the parts were modelled around,
        // before the clip poses them.
        renderer.Bind();
        return (root.Add(new Animator { Clip = animator => Pose(bones, animator.GetFloat(AnimationBake.Parameter)) }), renderer);
    }

    /// <summary>
    /// Sets each value outright, so the pose depends on position alone and can be sampled in any
    /// order. The wave is 0 at both 0 and 1, which closes the loop. At 0.25 the left arm is at 40
    /// degrees, the right at -40 and the legs at -28 and 28.
    /// </summary>
    static void Pose(Transform[] bones, float position)
    {
        var wave = MathF.Sin(position * MathF.Tau);
        bones[(int)Bone.Chest].LocalRotation = Quaternion.Euler(0f, wave * Bend, wave * Bend * 0.5f);
        bones[(int)Bone.LeftArm].LocalRotation = Quaternion.Euler(wave * Swing, 0f, 0f);
        bones[(int)Bone.RightArm].LocalRotation = Quaternion.Euler(-wave * Swing, 0f, 0f);
        bones[(int)Bone.LeftLeg].LocalRotation = Quaternion.Euler(-wave * Swing * 0.7f, 0f, 0f);
        bones[(int)Bone.RightLeg].LocalRotation = Quaternion.Euler(wave * Swing * 0.7f, 0f, 0f);
        // The absolute value lifts the hips twice in a cycle, once for each step.
        bones[(int)Bone.Hips].LocalPosition = Joints[0].Joint + Vector3.Up * (0.03f * MathF.Abs(wave));
    }

    /// <summary>One mesh of all the parts, each vertex with its two bones and the first one's share.</summary>
    static (Mesh Mesh, (int, int, float)[] Weights) SkinMesh()
    {
        List<Vector3> positions = [];
        List<Colour> colours = [];
        List<int> triangles = [];
        List<(int, int, float)> weights = [];
        foreach (var (part, bone) in Parts)
        {
            // Triangle indices count from their own part's first vertex, so they are moved on by
            // the vertices already added.
            var start = positions.Count;
            positions.AddRange(part.Mesh.Positions);
            colours.AddRange(part.Mesh.Colours);
            foreach (var index in part.Mesh.Triangles)
                triangles.Add(start + index);
            foreach (var position in part.Mesh.Positions)
            {
                // The body is held by the hips at its foot and by the chest at its top.
                var share = bone == Bone.Hips ? Scalar.Clamp01((1.5f - position.Y) / 0.6f) : 1f;
                // Added in the order of the positions, so weight and vertex share an index. On the
                // body the hips' share is 1 at height 0.9, 0.5 at 1.2 and 0 at 1.5; other parts
                // follow their own bone alone.
                weights.Add(((int)bone, (int)Bone.Chest, share));
            }
        }

        var mesh = new Mesh("Walking figure");
        mesh.SetPositions(positions);
        mesh.SetColours(colours);
        mesh.SetTriangles(triangles);
        mesh.RecalculateNormals();
        return (mesh, [.. weights]);
    }
}
