namespace Kestrune.Core.Graphics;

/// <summary>How badly known devices run the game, by lower-case model name; a higher score is worse.</summary>
public sealed class KnownDeviceDictionary(params (string Model, int Score)[] devices)
{
    readonly Dictionary<string, int> deviceScores = devices.ToDictionary();

    public IReadOnlyDictionary<string, int> Entries => deviceScores;

    /// <summary>-1 for an unknown device.</summary>
    public int RetrieveScore(string device) => deviceScores.GetValueOrDefault(device, -1);

    /// <summary>A device that is listed more than once keeps its worst score.</summary>
    public void AddToDictionary(string device, int score)
    {
        if (deviceScores.TryAdd(device, score) || deviceScores[device] >= score)
            return;
        Log.Info($"Score changed for {device} from {deviceScores[device]} to {score}");
        deviceScores[device] = score;
    }

    public void PrepareDictionary() => Log.Info($"Current dictionary size {deviceScores.Count}");

    public void ClearDictionary() => deviceScores.Clear();
}
