namespace Kestrune.Services.Adverts;

/// <summary>Marks a surface inside the scene that carries an advert, such as a billboard's face or a shelter's side.</summary>
public sealed class InSceneAdObjectController : Component
{
    static readonly List<InSceneAdObjectController> waiting = [];

    /// <summary>The surfaces that have started since the network last looked; it empties the list as it dresses them.</summary>
    public static List<InSceneAdObjectController> Waiting => waiting;

    /// <summary>Set once the network has given it an advert.</summary>
    public bool HasAdvert { get; internal set; }

    protected override void OnStart() => waiting.Add(this);

    protected override void OnDestroy() => waiting.Remove(this);

    [OnLaunch]
    static void ResetStatics() => waiting.Clear();
}
