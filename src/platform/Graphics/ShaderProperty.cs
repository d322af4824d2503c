namespace ZaroLin.Platform;

/// <summary>The name of a value that shaders read, resolved once to a small number.</summary>
public readonly record struct ShaderProperty
{
    private static readonly List<string> Names = [];

    private ShaderProperty(int id) => Id = id;

    /// <summary>The texture of an image, of a decal, or the source of a blit.</summary>
    public static ShaderProperty MainTexture { get; } = Named("_MainTex");

    /// <summary>Counts up from 0 in the order in which the names were first used.</summary>
    public int Id { get; }

    public static ShaderProperty Named(string name)
    {
        lock (Names)
        {
            if (!Names.Contains(name))
            {
                Names.Add(name);
            }

            return new(Names.IndexOf(name));
        }
    }

    public override string ToString() => Names[Id];
}
