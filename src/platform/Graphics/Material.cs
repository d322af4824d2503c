namespace ZaroLin.Platform;

/// <summary>The source text of a shader; only a renderer looks inside it.</summary>
public sealed class Shader(string name, string source)
{
    public string Name { get; } = name;

    public string Source { get; } = source;
}

/// <summary>When a mesh is drawn among the others of its camera.</summary>
public enum DrawStage
{
    /// <summary>Solid: drawn first, without blending.</summary>
    Opaque,

    /// <summary>Blended, before everything else that is see-through: shadows on the ground.</summary>
    Underlay,

    /// <summary>Blended, by sorting order and then from far to near.</summary>
    Transparent,
}

/// <summary>A shader with its values. The value "_Cull" chooses the faces left out: 0 none, 1 front, 2 (the default) back.</summary>
public sealed class Material(string name, Shader shader)
{
    public string Name { get; } = name;

    public Shader Shader { get; } = shader;

    public DrawStage Stage { get; init; }

    /// <summary>A see-through material that writes depth shows only the nearest layer of its mesh.</summary>
    public bool WritesDepth { get; init; } = true;

    public PropertySet Properties { get; } = new();

    /// <summary>A material that starts with the same values and can then be changed on its own.</summary>
    public Material Copy(string copyName)
    {
        var copy = new Material(copyName, Shader) { Stage = Stage, WritesDepth = WritesDepth };
        foreach (PropertyValue value in Properties.Values)
        {
            copy.Properties.Set(value);
        }

        return copy;
    }

    public override string ToString() => Name;
}
