namespace Kestrune.World;

/// <summary>Plants a tree at each recorded position, a few every frame.</summary>
public sealed class TreeSpawner : Component
{
    const int December = 12;

    public required Template[] treeObjects;
    public required Template christmasTree;
    public List<Vector3> treePositions = [];
    public int batchTrees = 5;

    /// <summary>The smallest and the largest scale.</summary>
    public Vector2 randomScale = new(0.8f, 1.1f);

    public bool IsDone { get; private set; }

    protected override void OnCreate() => StartRoutine(SpawnTrees());

    IEnumerator<Wait> SpawnTrees()
    {
        yield return Wait.EndOfFrame;
        var festive = Time.Now.Month == December;
        for (var i = 0; i < treePositions.Count; i++)
        {
            var kind = festive ? christmasTree : Rng.Pick(treeObjects);

            // Scaled before it wakes, so that its colliders and joints are made at their final size.
            var tree = kind.CreateInactive();
            tree.Transform.SetPose(treePositions[i], festive ? Quaternion.Identity : Quaternion.Yaw(Rng.Range(-180, 180)));
            tree.Transform.LocalScale = new(Rng.Range(randomScale.X, randomScale.Y));
            tree.SetActive(true);
            if ((i + 1) % batchTrees == 0)
                yield return Wait.EndOfFrame;
        }

        IsDone = true;
    }
}
