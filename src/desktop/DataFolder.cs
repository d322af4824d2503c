namespace ZaroLin.Desktop;

/// <summary>The folder of the player's save. Two copies of the game would write over each other, so the first holds a lock on it.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly FileStream? _lock;

    public DataFolder(string path)
    {
        Path = path;
        string lockPath = System.IO.Path.Combine(path, "lock");
        try
        {
            Directory.CreateDirectory(path);
            _lock = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that is full or cannot be written is no reason not to play.
            IsUsedByAnotherCopy = e is IOException && File.Exists(lockPath);
        }
    }

    public static string DefaultPath => System.IO.Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "ZaroLin");

    public string Path { get; }

    public bool IsUsedByAnotherCopy { get; }

    public void Dispose() => _lock?.Dispose();
}
