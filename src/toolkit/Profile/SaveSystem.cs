using System.Text.Json;
using ZaroLin.Save;

namespace ZaroLin.SaveRuntime;

/// <summary>Reads and writes the save file. Wherever a write is cut short, the old record or the new one can still be read.</summary>
public static class SaveSystem
{
    // Files that the last load could not read, and that must be moved aside before anything takes their place.
    private static readonly List<string> Unrescued = [];

    // The last load fell back on the backup, which is therefore the only good record until a write has succeeded.
    private static bool _backupIsOnlyRecord;

    public static string Directory => Files.DataFolder;

    public static string MainPath => Path.Combine(Directory, "save.json");

    public static string TempPath => MainPath + ".tmp";

    /// <summary>The previous generation of the main file.</summary>
    public static string BackupPath => MainPath + ".bak";

    private static string OutgoingPath => MainPath + ".old";

    private static IFileStore Files => Host.Files;

    /// <summary>The record of the main file, or else of the backup. When neither can be read, they are moved aside and kept.</summary>
    public static SaveData? Load()
    {
        Unrescued.Clear();
        SaveData? main = TryRead(MainPath), data = main ?? TryRead(BackupPath);
        _backupIsOnlyRecord = data != main;
        if (data is null)
        {
            Unrescued.RemoveAll(TryMoveAside);
            return null;
        }

        Unrescued.Clear();
        Migrate(data);
        data.Normalize();
        return data;
    }

    /// <summary>Answers whether the record was written; a failure is logged.</summary>
    public static bool Write(SaveData data)
    {
        try
        {
            Files.CreateFolder(Directory);
            Unrescued.RemoveAll(TryMoveAside);
            if (Unrescued.Contains(MainPath))
            {
                throw new IOException("an unreadable save file is in the way");
            }

            data.Version = SaveData.CurrentVersion;
            Files.WriteText(TempPath, JsonSerializer.Serialize(data, ProfileJson.Default.SaveData));
            PromoteTemp();
            _backupIsOnlyRecord = false;
            return true;
        }
        catch (Exception error)
        {
            Log.Error("[Save] write failed: " + error.Message);
            return false;
        }
    }

    private static void PromoteTemp()
    {
        if (!Files.Exists(MainPath))
        {
            Files.Move(TempPath, MainPath);
        }
        else if (Unrescued.Contains(BackupPath))
        {
            // The backup's place is taken, so the game saves without one.
            Files.Replace(TempPath, MainPath, OutgoingPath);
            Files.Delete(OutgoingPath);
        }
        else if (_backupIsOnlyRecord)
        {
            // The backup may go only when the new record is in place.
            Files.Replace(TempPath, MainPath, OutgoingPath);
            DeleteBackup();
            Files.Move(OutgoingPath, BackupPath);
        }
        else
        {
            DeleteBackup();
            Files.Replace(TempPath, MainPath, BackupPath);
        }
    }

    private static void DeleteBackup()
    {
        if (Files.Exists(BackupPath))
        {
            Files.Delete(BackupPath);
        }
    }

    /// <summary>The record in a file. A file that holds something else is added to <see cref="Unrescued"/>.</summary>
    private static SaveData? TryRead(string path)
    {
        try
        {
            string text = Files.Exists(path) ? Files.ReadText(path) : "";
            if (string.IsNullOrWhiteSpace(text))
            {
                return null;
            }

            if (JsonSerializer.Deserialize(text, ProfileJson.Default.SaveData) is { Version: > 0 } data)
            {
                return data;
            }
        }
        catch (Exception error)
        {
            Log.Warning($"[Save] could not read {Path.GetFileName(path)}: {error.Message}");
        }

        Unrescued.Add(path);
        return null;
    }

    private static void Migrate(SaveData data)
    {
        if (data.Version > SaveData.CurrentVersion)
        {
            Log.Warning($"[Save] save file is from a newer app version ({data.Version})");
        }
    }

    /// <summary>Gives a file a name that nothing ever writes to, and answers whether its place is free now.</summary>
    private static bool TryMoveAside(string path)
    {
        try
        {
            if (Files.Exists(path))
            {
                string aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.unreadable-{n}").First(name => !Files.Exists(name));
                Files.Move(path, aside);
                Log.Warning($"[Save] kept the unreadable {Path.GetFileName(path)} as {Path.GetFileName(aside)}");
            }

            return true;
        }
        catch (Exception error)
        {
            Log.Warning($"[Save] could not move the unreadable {Path.GetFileName(path)} aside: {error.Message}");
            return false;
        }
    }
}
