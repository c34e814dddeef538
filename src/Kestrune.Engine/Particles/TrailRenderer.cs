namespace Kestrune.Engine.Particles;

/// <summary>Leaves a ribbon along the path of its object, which wears away from its tail.</summary>
public sealed class TrailRenderer(RibbonStyle style) : Component
{
    readonly List<Point> points = [];
    bool listed, penDown;

    public RibbonStyle Style => style;

    /// <summary>Seconds for which a point stays.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>The distance from one kept point to the next.</summary>
    public float Spacing { get; set; } = 0.5f;

    /// <summary>While false the path is left unmarked, and what is already there stays.</summary>
    public bool Emitting
    {
        get;
        set
        {
            field = value;
            penDown &= value;
            Enlist();
        }
    } = true;

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<Point> Points => points;

    public void Clear()
    {
        points.Clear();
        penDown = false;
    }

    protected override void OnEnable() => Enlist();

    protected override void OnDisable() => Clear();

    /// <summary>False once there is nothing left to do.</summary>
    internal bool Step()
    {
        if (!IsActiveAndEnabled)
            return listed = false;

        var expired = 0;
        while (expired < points.Count && IsExpired(expired) && (!JoinsNext(expired) || IsExpired(expired + 1)))
            expired++;
        points.RemoveRange(0, expired);

        if (Emitting)
            Extend(Transform.Position);
        return listed = Emitting || points.Count > 0;
    }

    bool IsExpired(int index) => Time.Elapsed - points[index].Time > Lifetime;

    bool JoinsNext(int index) => index + 1 < points.Count && points[index + 1].Joined;

    void Extend(Vector3 position)
    {
        var head = new Point(position, Time.Elapsed, penDown && points.Count > 0);
        penDown = true;

        // The head follows the object until it is far enough from the last kept point to be kept itself.
        if (head.Joined && points is [.., var kept, { Joined: true } last] && Vector3.Distance(kept.Position, last.Position) < Spacing)
            points[^1] = head;
        else
            points.Add(head);
    }

    void Enlist()
    {
        if (listed || !Emitting || !IsActiveAndEnabled)
            return;
        listed = true;
        ParticleWorld.Trails.Add(this);
    }

    /// <summary>A place on the path; it is joined to the one before unless the trail was broken off between them.</summary>
    public readonly record struct Point(Vector3 Position, float Time, bool Joined);
}
