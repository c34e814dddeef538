using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Kestrune.Services.Progress;

/// <summary>
/// The encrypted achievement file: a 16-byte vector, then AES-256-CBC text under a key that is new at every save and kept in the
/// preferences. The two files cannot be replaced in one step, so the previous key is kept until the new file is in place. Both keys
/// are copied beside the file as well, first, so that the records can still be opened when the preferences are lost.
/// </summary>
public sealed class AchievementStore
{
    public const string FileName = "encryptedAchievements.json";
    public const string KeyPreference = "achievementsEncryptionKey";
    public const string KeyFileName = FileName + ".key";

    const string PreviousKeyPreference = "achievementsPreviousEncryptionKey";
    const int VectorLength = 16;

    readonly string _saveFileLocation = Path.Combine(Folders.Data, FileName);
    readonly string keyCopyLocation = Path.Combine(Folders.Data, KeyFileName);

    /// <summary>The key of the file that is on disk.</summary>
    string? workingKey;

    /// <summary>True while an unreadable file could not be moved away; it must not be overwritten.</summary>
    bool blocked;

    /// <summary>True while the records in memory are newer than those on disk because the last save failed.</summary>
    public bool Unsaved { get; private set; }

    /// <summary>Null when there is nothing to go on from. A file that cannot be read is first set aside, with its keys.</summary>
    public AchievementsData? Load()
    {
        if (!File.Exists(_saveFileLocation))
            return null;

        List<string> keys =
        [
            .. new[] { KeyPreference, PreviousKeyPreference }.Where(Preferences.Has).Select(name => Preferences.GetString(name)),
            .. CopiedKeys(),
        ];
        var reason = "its key is missing";
        foreach (var key in keys.Distinct())
        {
            try
            {
                var data = Decrypt(File.ReadAllBytes(_saveFileLocation), key);
                workingKey = key;

                // The preferences were lost, set aside or replaced, and the key of record is put back.
                if (key != Preferences.GetString(KeyPreference) && key != Preferences.GetString(PreviousKeyPreference))
                    Preferences.SetString(KeyPreference, key);
                return data;
            }
            catch (Exception error) when (error is CryptographicException or FormatException or JsonException || AtomicFile.IsFileFault(error))
            {
                reason = error.Message;
            }
        }

        SetAside([.. keys.Distinct()], reason);
        return null;
    }

    /// <summary>If it fails or is cut short, the disk still holds the old records and their key.</summary>
    public void Save(AchievementsData data)
    {
        if (blocked)
            return;

        using var aes = Aes.Create();
        var key = Convert.ToBase64String(aes.Key);
        if (workingKey is not null)
            Preferences.SetString(PreviousKeyPreference, workingKey);
        Preferences.SetString(KeyPreference, key);
        try
        {
            if (!Preferences.Save())
                throw new IOException("their key could not be stored.");
            AtomicFile.Write(keyCopyLocation, Encoding.UTF8.GetBytes(string.Join('\n', workingKey is null ? [key] : [key, workingKey])));
            AtomicFile.Write(_saveFileLocation, [.. aes.IV, .. aes.EncryptCbc(JsonSerializer.SerializeToUtf8Bytes(data, JsonHelper.Options), aes.IV)]);
        }
        catch (Exception error) when (AtomicFile.IsFileFault(error))
        {
            if (!Unsaved)
                Log.Warning($"The achievements could not be saved: {error.Message}");
            Unsaved = true;
            return;
        }

        Unsaved = false;

        // The old key opens nothing now, so its removal can wait for the next flush.
        workingKey = key;
        Preferences.Delete(PreviousKeyPreference);
    }

    /// <summary>Newest first, one to a line.</summary>
    string[] CopiedKeys()
    {
        try
        {
            return File.Exists(keyCopyLocation) ? File.ReadAllText(keyCopyLocation).Split('\n', StringSplitOptions.RemoveEmptyEntries) : [];
        }
        catch (Exception error) when (AtomicFile.IsFileFault(error))
        {
            Log.Warning($"The copy of the achievements' key could not be read: {error.Message}");
            return [];
        }
    }

    static AchievementsData Decrypt(ReadOnlySpan<byte> file, string key)
    {
        if (file.Length <= VectorLength)
            throw new FormatException("it is cut short");
        using var aes = Aes.Create();
        aes.Key = Convert.FromBase64String(key);
        var data = JsonSerializer.Deserialize<AchievementsData>(aes.DecryptCbc(file[VectorLength..], file[..VectorLength]), JsonHelper.Options);
        return data is { achievementData: { } records } && records.TrueForAll(record => record is not null)
            ? data
            : throw new FormatException("it holds no list of records");
    }

    void SetAside(List<string> keys, string reason)
    {
        try
        {
            var aside = AtomicFile.SetAside(_saveFileLocation);
            if (keys.Count > 0)
                AtomicFile.Write(aside + ".key", Encoding.UTF8.GetBytes(string.Join('\n', keys)));
            Log.Warning($"The achievements could not be read ({reason}) and were set aside as {aside}.");
        }
        catch (Exception error) when (AtomicFile.IsFileFault(error))
        {
            Log.Warning($"The achievements could be neither read nor set aside, so new ones will not be saved: {error.Message}");
            SaveFaults.Report();
            blocked = true;
        }
    }
}
