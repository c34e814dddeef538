namespace Kestrune.World;

/// <summary>Marks a body as debris, of which only so much is kept: the oldest out of sight goes first.</summary>
public sealed class LiveDebris : Component
{
    public const int Limit = 200;

    public const int LitterLimit = 50;

    static readonly List<LiveDebris> rubble = [], litter = [];

    MeshRenderer? renderer;
    int bornInFrame;

    public static int Count => rubble.Count + litter.Count;

    /// <summary>Litter has a limit of its own, so that a street full of smashed props cannot push out a falling tower.</summary>
    public bool IsLitter { get; init; }

    List<LiveDebris> OldestFirst => IsLitter ? litter : rubble;

    // A newcomer has not been through a visibility pass yet.
    bool IsInSight => Time.FrameCount - bornInFrame < 2 || renderer is { IsVisible: true };

    protected override void OnEnable()
    {
        (renderer, bornInFrame) = (GetInChildren<MeshRenderer>(), Time.FrameCount);
        if (OldestFirst.Count >= (IsLitter ? LitterLimit : Limit))
        {
            var leaving = OldestFirst.Find(static debris => !debris.IsInSight) ?? OldestFirst[0];
            OldestFirst.Remove(leaving);
            leaving.SceneObject.Destroy();
        }

        OldestFirst.Add(this);
    }

    protected override void OnDisable() => OldestFirst.Remove(this);

    [OnLaunch]
    static void ResetStatics()
    {
        rubble.Clear();
        litter.Clear();
    }
}
