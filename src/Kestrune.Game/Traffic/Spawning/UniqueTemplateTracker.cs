namespace Kestrune.Traffic.Spawning;

/// <summary>Counts a spawned vehicle against its template's cap in the traffic table for as long as its object exists.</summary>
public sealed class UniqueTemplateTracker : Component
{
    static readonly Dictionary<Template, int> _instanceTracker = [];

    /// <summary>None on a vehicle that no spawner made.</summary>
    public Template? OriginalTemplate { get; private set; }

    public static int GetTemplateInstanceCount(Template template) => _instanceTracker.GetValueOrDefault(template);

    /// <summary>Makes a vehicle and counts it.</summary>
    public static SceneObject Spawn(Template template, Vector3 position, Quaternion rotation)
    {
        var vehicle = template.CreateObject(position, rotation);
        vehicle.Require<UniqueTemplateTracker>().SetOriginalTemplate(template);
        AddTemplateCount(template);
        return vehicle;
    }

    public void SetOriginalTemplate(Template template) => OriginalTemplate = template;

    public static void AddTemplateCount(Template template) => _instanceTracker[template] = GetTemplateInstanceCount(template) + 1;

    protected override void OnDestroy()
    {
        if (OriginalTemplate is not null && _instanceTracker.TryGetValue(OriginalTemplate, out var count))
            _instanceTracker[OriginalTemplate] = count - 1;
    }

    [OnLaunch]
    static void ResetStatics() => _instanceTracker.Clear();
}
