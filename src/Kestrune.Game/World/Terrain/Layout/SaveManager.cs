/*
 * Turns stored layout text into the tile grid, and the grid back into text. Loading is a
 * coroutine: it parses all the records at once, fills the grid a row at a time, then calls
 * UpdateTile for each tile in one last pass. Each record holds a tile kind and a nested JSON
 * string, whose class depends on that kind. A bad record costs only its own tile, while text that
 * can't be parsed at all gives a whole grid of plain tiles. The spawner's first chunk must exist
 * beforehand, since tile kinds are looked up there.
 */
using System.Text.Json;
using Kestrune.World.Terrain.Tiles;
using static Kestrune.World.Terrain.TerrainSpawner;
using static Kestrune.World.Terrain.Tiles.RoadTileExtended;
using static Kestrune.World.Terrain.Tiles.TerrainType;

namespace Kestrune.World.Terrain.Layout;

/// <summary>Reads a layout text into the tile grid and writes one from it: a record for each tile, with y running fastest.</summary>
public static class SaveManager
{
    /// <summary>Where a developer's tool saves a layout; the game itself never writes one.</summary>
    public static string EditorSavePath => Path.Combine(Folders.Data, "SaveData", "EditorSavedTerrainData", "TerrainTileSaveData.txt");

    /// <summary>
    /// Without a save file the grid keeps the tiles it already has, and no tile is updated here.
    /// </summary>
    public static IEnumerator<Wait> LoadTerrainData(TerrainTile[,] tiles, TerrainSpawner spawner)
    {
        if (spawner.saveFile is { } text)
            yield return Wait.For(SetTerrainTiles(tiles, text, spawner));
    }

    /// <summary>Fills one row a frame. Whatever cannot be read becomes a plain tile, and the first such fault is logged.</summary>
    public static IEnumerator<Wait> SetTerrainTiles(TerrainTile[,] tiles, string text, TerrainSpawner spawner)
    {
        // Surplus records are ignored; too few set the fault at once, so later faults in single
        // tiles go unreported.
        var records = ReadRecords(text, tiles.Length, out var fault);
        yield return Wait.NextFrame;

        var (width, depth) = (tiles.GetLength(0), tiles.GetLength(1));
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < depth; y++)
            {
                try
                {
                    // With a depth of 40, tile (2, 5) is record 2 * 40 + 5 = 85. An index past the
                    // end gives null, which ReadTile rejects, so the tile turns plain. The layout
                    // doesn't store forceUpdate, so it is carried over from the tile being
                    // replaced.
                    tiles[x, y] = ReadTile(records.ElementAtOrDefault(x * depth + y), spawner) with { forceUpdate = tiles[x, y].forceUpdate };
                }
                catch (Exception error) when (error is JsonException or InvalidDataException)
                {
                    fault ??= $"{GetTileCoordinatesString(new(x, y))}: {error.Message}";
                    tiles[x, y] = new() { type = spawner.CloneTerrainTile(TileTypeEnum.Default) };
                }

                if (tiles[x, y].spawnStreetLight)
                    spawner.SpawnStreetLight(new(x, y), tiles[x, y].streetLightRot);
            }

            yield return Wait.NextFrame;
        }

        if (fault is not null)
            Log.Error($"The city layout is faulty, and plain tiles stand in where it fails. {fault}");
        // Waits until the whole grid is filled, so that no update can meet a neighbour that is
        // still to be loaded.
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < depth; y++)
                spawner.UpdateTile(new(x, y));
        }
    }

    /// <summary>
    /// Cast walks a two-dimensional array with its last index fastest, which matches the x * depth
    /// + y that loading uses.
    /// </summary>
    public static string GetTerrainTileJsonSaveData(TerrainTile[,] tiles) =>
        JsonHelper.ToJson([.. tiles.Cast<TerrainTile>().Select(GetTerrainDetailsSaveData)]);

    /// <summary>Every tile is written with the road fields, which stay 0 off the roads.</summary>
    public static TerrainTileSaveDataBase_v1 GetTerrainDetailsSaveData(TerrainTile tile)
    {
        var road = tile.type as RoadTileExtended;
        var details = new TerrainRoadTilesSaveData
        {
            uvCoords = new(tile.uvCoords.X, tile.uvCoords.Y),
            tileID = tile.tileID,
            rotation = tile.rotation,
            variantID = tile.variantID,
            damaged = tile.damaged,
            forceRotation = tile.forceRotation,
            spawnStreetLight = tile.spawnStreetLight,
            streetLightRot = tile.streetLightRot,
            roadTileType = (int)(road?.RoadTileType ?? 0),
            roadTileIndex = road?.RoadTileIndex ?? 0,
            roadRotationValue = road?.RoadRotationValue ?? 0f,
        };
        return new() { tileType = (int)tile.type.TileType, saveDataString = JsonSerializer.Serialize(details, JsonHelper.Options) };
    }

    static TerrainTileSaveDataBase_v1?[] ReadRecords(string text, int needed, out string? fault)
    {
        try
        {
            // A JSON null counts as no records, and is reported as 0 of the needed tiles.
            var records = JsonHelper.FromJson<TerrainTileSaveDataBase_v1?>(text) ?? [];
            fault = records.Length < needed ? $"It holds {records.Length} of {needed} tiles." : null;
            return records;
        }
        catch (JsonException error)
        {
            fault = error.Message;
            return [];
        }
    }

    static TerrainTile ReadTile(TerrainTileSaveDataBase_v1? record, TerrainSpawner spawner)
    {
        if (record?.saveDataString is not { } json)
            throw new InvalidDataException("The record is empty.");
        // The clone keeps ReadRoad's settings on this tile alone; without it they would change the
        // chunk's shared asset.
        var kind = spawner.FirstChunk!.FindKind((TileTypeEnum)record.tileType)?.Clone()
            ?? throw new InvalidDataException($"There is no tile kind {record.tileType}.");
        var details = kind is RoadTileExtended road ? ReadRoad(json, road) : Read<TerrainTilesDetailsSaveData>(json);
        // LastVariant is itself allowed: if it is 3, variants 0 to 3 pass and 4 is refused.
        if (details.variantID < 0 || details.variantID > kind.LastVariant)
            throw new InvalidDataException($"{kind.TileType} has no variant {details.variantID}.");

        // The stored damaged flag is left out on purpose of loading tiles whole, and forceUpdate
        // is filled in by the caller.
        return new()
        {
            type = kind,
            uvCoords = new(details.uvCoords.x, details.uvCoords.y),
            tileID = details.tileID,
            rotation = details.rotation,
            variantID = details.variantID,
            forceRotation = details.forceRotation,
            spawnStreetLight = details.spawnStreetLight,
            streetLightRot = details.streetLightRot,
        };
    }

    static TerrainRoadTilesSaveData ReadRoad(string json, RoadTileExtended road)
    {
        var details = Read<TerrainRoadTilesSaveData>(json);
        // A cast to an enum accepts any number, so an unknown piece has to be caught before it
        // reaches the road.
        if (!Enum.IsDefined((RoadTileEnum)details.roadTileType))
            throw new InvalidDataException($"There is no road piece {details.roadTileType}.");
        road.SetRoadTileType((RoadTileEnum)details.roadTileType);
        road.SetRoadTileIndex(details.roadTileIndex);
        road.SetRotationValue(details.roadRotationValue);
        return details;
    }

    /// <summary>
    /// Deserialize returns null for the JSON text null; throwing here turns that into a fault that
    /// SetTerrainTiles catches.
    /// </summary>
    static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, JsonHelper.Options) ?? throw new InvalidDataException("The record is empty.");
}
