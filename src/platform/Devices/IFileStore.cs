namespace ZaroLin.Platform;

/// <summary>The game's private data folder and the file operations on it. Every operation throws when it fails.</summary>
public interface IFileStore
{
    string DataFolder { get; }

    void CreateFolder(string path);

    bool Exists(string path);

    string ReadText(string path);

    /// <summary>Writes UTF-8 text and returns only when it has reached the disk.</summary>
    void WriteText(string path, string text);

    /// <summary>Moves a file; fails when the target exists.</summary>
    void Move(string source, string target);

    /// <summary>Copies a file byte for byte and returns only when the copy has reached the disk; fails when the target exists.</summary>
    void Copy(string source, string target);

    void Delete(string path);

    /// <summary>
    /// Puts <paramref name="source"/> in the place of <paramref name="target"/>, which becomes <paramref name="backup"/>.
    /// </summary>
    void Replace(string source, string target, string backup);
}
