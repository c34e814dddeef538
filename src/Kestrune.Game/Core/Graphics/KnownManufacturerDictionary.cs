namespace Kestrune.Core.Graphics;

/// <summary>The highest first graphics level for a maker's unlisted devices, by lower-case name.</summary>
public sealed class KnownManufacturerDictionary(params KnownManufacturerDictionary.Manufacturer[] manufacturerList)
{
    const int Unlisted = 2;

    public int RetrieveManufacturerMaxScore(string manufacturer) =>
        manufacturerList.FirstOrDefault(known => known.manufacturerName == manufacturer)?.manufacturerMaxScore ?? Unlisted;

    public sealed record Manufacturer(string manufacturerName, int manufacturerMaxScore);
}
