namespace ZaroLin.Platform;

/// <summary>Loads assets by path, each once. Every loader answers null when there is no such asset.</summary>
/// <param name="read">Gives the bytes of a file by its path among the assets, or null.</param>
public sealed class AssetLibrary(Func<string, byte[]?> read)
{
    private readonly Dictionary<string, object> _loaded = [];

    /// <summary>Reads from the "assets" folder beside the executable, whatever the working directory is.</summary>
    public static byte[]? ReadShipped(string file)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "assets", file);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    public string? Json(string path) => Load(path + ".json", Decode);

    public Shader? Shader(string name) => Load($"Shaders/{name}.glsl", bytes => new Shader(name, Decode(bytes)));

    public Material? Material(string path) => Load(path + ".material", bytes => MaterialFile.Parse(Path.GetFileName(path), bytes, this));

    public Font? Font(string path) => Load(FontFile.Of(path), bytes => FontFile.Parse(path, bytes, this));

    public SoundClip? Clip(string path) => Load(path + ".ogg", bytes => new SoundClip(Path.GetFileName(path), bytes));

    private static string Decode(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes));
        return reader.ReadToEnd();
    }

    private T? Load<T>(string file, Func<byte[], T?> parse)
        where T : class
    {
        if (_loaded.TryGetValue(file, out object? known))
        {
            return (T)known;
        }

        T? asset = read(file) is { } bytes ? parse(bytes) : null;
        if (asset is not null)
        {
            _loaded[file] = asset;
        }

        return asset;
    }
}
