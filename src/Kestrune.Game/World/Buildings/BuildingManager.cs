namespace Kestrune.World.Buildings;

/// <summary>Rebuilds each damaged chunk once after the frame's updates, however many hits it took.</summary>
public sealed class BuildingManager : Singleton<BuildingManager>
{
    readonly List<BuildingChunk> chunks = [];

    public int buildingChunkCount => chunks.Count;

    /// <summary>What the blocks and windows just broken have yet to throw out.</summary>
    public Wreckage Wreckage { get; } = new();

    public void AddChunk(BuildingChunk chunk) => chunks.Add(chunk);

    protected override void OnStart() => Initialise();

    protected override void OnLateUpdate()
    {
        // A collapse queues its chunk again, so the list grows during the pass and a fall cascades within one frame.
        for (var i = 0; i < chunks.Count; i++)
        {
            if (chunks[i].Exists())
                chunks[i].UpdateChunk();
        }

        chunks.Clear();
        Wreckage.Release();
    }
}
