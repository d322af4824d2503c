using ZaroLin.Platform;

namespace ZaroLin.Testing;

/// <summary>Real files, on which chosen operations fail. A write that fails leaves half its text behind.</summary>
public sealed class FailingFiles(IFileStore files) : IFileStore
{
    /// <summary>Is asked before each operation, with a description such as "Move save.json".</summary>
    public Predicate<string> Fails { get; set; } = _ => false;

    public int Writes { get; private set; }

    public string DataFolder => files.DataFolder;

    public void CreateFolder(string path) => Attempt("CreateFolder", path).CreateFolder(path);

    public bool Exists(string path) => Attempt("Exists", path).Exists(path);

    public string ReadText(string path) => Attempt("ReadText", path).ReadText(path);

    public void WriteText(string path, string text)
    {
        Writes++;
        files.WriteText(path, text[..(text.Length / 2)]);
        Attempt("WriteText", path).WriteText(path, text);
    }

    public void Move(string source, string target) => Attempt("Move", source).Move(source, target);

    public void Copy(string source, string target) => Attempt("Copy", source).Copy(source, target);

    public void Delete(string path) => Attempt("Delete", path).Delete(path);

    public void Replace(string source, string target, string backup) => Attempt("Replace", target).Replace(source, target, backup);

    private IFileStore Attempt(string operation, string path) =>
        Fails($"{operation} {Path.GetFileName(path)}") ? throw new IOException("disk trouble") : files;
}
