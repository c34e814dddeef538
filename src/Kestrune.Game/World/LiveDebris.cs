namespace Kestrune.World;

/// <summary>Marks a body as debris, of which only so much is kept: the oldest out of sight goes first.</summary>
public sealed class LiveDebris : Component
{
    public const int Limit = 200;

    static readonly List<LiveDebris> oldestFirst = [];

    MeshRenderer? renderer;
    int bornInFrame;

    public static int Count => oldestFirst.Count;

    // A newcomer has not been through a visibility pass yet.
    bool IsInSight => Time.FrameCount - bornInFrame < 2 || renderer is { IsVisible: true };

    protected override void OnEnable()
    {
        (renderer, bornInFrame) = (GetInChildren<MeshRenderer>(), Time.FrameCount);
        if (oldestFirst.Count >= Limit)
        {
            var leaving = oldestFirst.Find(static debris => !debris.IsInSight) ?? oldestFirst[0];
            oldestFirst.Remove(leaving);
            leaving.SceneObject.Destroy();
        }

        oldestFirst.Add(this);
    }

    protected override void OnDisable() => oldestFirst.Remove(this);

    [OnLaunch]
    static void ResetStatics() => oldestFirst.Clear();
}
