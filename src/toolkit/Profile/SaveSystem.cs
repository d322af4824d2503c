using System.Text.Json;
using ZaroLin.Save;

namespace ZaroLin.SaveRuntime;

/// <summary>Reads and writes the save file. Wherever a write is cut short, the old record or the new one can still be read.</summary>
public static class SaveSystem
{
    // Files that the last load could not read, and that must be moved aside before anything takes their place.
    private static readonly List<string> Unrescued = [];

    // Where the files that the last load could not read lie now: moved aside, or still in place where that failed.
    private static readonly List<string> Unreadable = [];

    // The last load fell back on the backup, which is therefore the only good record until a write has succeeded.
    private static bool _backupIsOnlyRecord;

    // The file of the record in use, when a newer build wrote it and no copy of it has been kept yet.
    private static string? _newerUncopied;

    public static string Directory => Files.DataFolder;

    public static string MainPath => Path.Combine(Directory, "save.json");

    public static string TempPath => MainPath + ".tmp";

    /// <summary>The previous generation of the main file.</summary>
    public static string BackupPath => MainPath + ".bak";

    private static string OutgoingPath => MainPath + ".old";

    private static IFileStore Files => Host.Files;

    /// <summary>Where each file that the last load could not read was kept, or lies still if it could not be moved.</summary>
    public static IReadOnlyList<string> KeptUnreadable => Unreadable;

    /// <summary>
    /// The record of the main file, or else of the backup. A file that cannot be read is moved aside and kept, before
    /// the next write would rotate it into the backup or delete it.
    /// </summary>
    public static SaveData? Load()
    {
        Unrescued.Clear();
        Unreadable.Clear();
        SaveData? main = TryRead(MainPath), data = main ?? TryRead(BackupPath);
        _backupIsOnlyRecord = data != main;
        Unreadable.AddRange(Unrescued);
        Unrescued.RemoveAll(TryMoveAside);
        _newerUncopied = data?.Version > SaveData.CurrentVersion ? (data == main ? MainPath : BackupPath) : null;
        if (data is null)
        {
            return null;
        }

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

            KeepNewerFile();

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

    // The write stamps this build's version over a newer build's record and drops what it does not know, so that
    // build's file is copied first, for it to find again.
    private static void KeepNewerFile()
    {
        if (_newerUncopied is { } newer && Files.Exists(newer))
        {
            KeepAside(newer, "newer", Files.Copy);
        }

        _newerUncopied = null;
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
                string aside = KeepAside(path, "unreadable", Files.Move);
                Unreadable[Unreadable.IndexOf(path)] = aside;
            }

            return true;
        }
        catch (Exception error)
        {
            Log.Warning($"[Save] could not move the unreadable {Path.GetFileName(path)} aside: {error.Message}");
            return false;
        }
    }

    /// <summary>Moves or copies a file to the first name of its kind that is free, such as "save.json.unreadable-1".</summary>
    private static string KeepAside(string path, string kind, Action<string, string> keep)
    {
        string aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.{kind}-{n}").First(name => !Files.Exists(name));
        keep(path, aside);
        Log.Warning($"[Save] kept the {kind} {Path.GetFileName(path)} as {Path.GetFileName(aside)}");
        return aside;
    }
}
