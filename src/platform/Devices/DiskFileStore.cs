/*
 * Hands each operation to System.IO with the path exactly as given; DataFolder is only exposed,
 * never put in front of it.
 */
using System.Text;

namespace ZaroLin.Platform;

public sealed class DiskFileStore(string dataFolder) : IFileStore
{
    public string DataFolder { get; } = dataFolder;

    public void CreateFolder(string path) => Directory.CreateDirectory(path);

    public bool Exists(string path) => File.Exists(path);

    public string ReadText(string path) => File.ReadAllText(path);

    public void WriteText(string path, string text)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
        file.Write(Encoding.UTF8.GetBytes(text));
        // Closing the stream alone could leave the text in the system's cache, so the flush has to
        // come before the method returns.
        file.Flush(flushToDisk: true);
    }

    public void Move(string source, string target) => File.Move(source, target, overwrite: false);

    public void Copy(string source, string target)
    {
        using var from = new FileStream(source, FileMode.Open, FileAccess.Read);
        // CreateNew throws when the target exists, before anything is copied.
        using var to = new FileStream(target, FileMode.CreateNew, FileAccess.Write);
        from.CopyTo(to);
        to.Flush(flushToDisk: true);
    }

    public void Delete(string path) => File.Delete(path);

    /// <summary>
    /// Throws when the target is missing, since nothing could become the backup.
    /// </summary>
    public void Replace(string source, string target, string backup) => File.Replace(source, target, backup);
}
