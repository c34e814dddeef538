namespace Kestrune.Services.Adverts;

/// <summary>The network of the adverts inside the city, of the game's own: it hangs the town's posters on every surface that carries one.</summary>
public sealed class LocalInSceneAds : Component, IInSceneAdProvider
{
    /// <summary>Posters wider than tall, for billboards; and taller than wide, for shelters.</summary>
    public required IReadOnlyList<Material> widePosters, tallPosters;

    int nextWide, nextTall;

    public bool IsInitialised { get; private set; }

    public Camera? Camera { get; private set; }

    public bool AllowsInteraction { get; private set; }

    public void SetCamera(Camera? camera) => Camera = camera;

    public void Initialise() => IsInitialised = true;

    public void SetInteractions(bool allowed) => AllowsInteraction = allowed;

    protected override void OnLateUpdate()
    {
        var waiting = InSceneAdObjectController.Waiting;
        if (!IsInitialised || waiting.Count == 0)
            return;
        foreach (var surface in waiting)
            Dress(surface);
        waiting.Clear();
    }

    void Dress(InSceneAdObjectController surface)
    {
        if (!surface.Exists() || surface.Get<MeshRenderer>() is not { } renderer)
            return;
        var size = surface.Transform.LocalScale;
        renderer.Material = size.X >= size.Y ? Next(widePosters, ref nextWide) : Next(tallPosters, ref nextTall);
        surface.HasAdvert = true;
    }

    static Material Next(IReadOnlyList<Material> posters, ref int next)
    {
        var poster = posters[next];
        next = (next + 1) % posters.Count;
        return poster;
    }
}
