namespace ZaroLin.Platform;

/// <summary>A typeface ready to draw at any size. Its measures are in ems: multiply them by the font size.</summary>
public sealed class Font
{
    /// <summary>The font that supplies the private-use characters which a text face lacks.</summary>
    internal const string IconsPath = "Fonts/ZaroLinIcons";

    private const char FirstPrivateUse = '\uE000';
    private const char LastPrivateUse = '\uF8FF';
    private const string CommonPunctuation = "·×…’–—−";

    private readonly Font? _icons;

    internal Font(string name, Typeface typeface, Font? icons, Material material, Material worldMaterial)
    {
        Name = name;
        Typeface = typeface;
        Material = material;
        WorldMaterial = worldMaterial;
        _icons = icons;
        worldMaterial.Properties.Set(ShaderProperty.MainTexture, GlyphAtlas.Texture);
    }

    /// <summary>The value of a copy of <see cref="Material"/> that blurs the letters' edges: 0 is sharp, 1 the most.</summary>
    public static ShaderProperty Softness { get; } = ShaderProperty.Named("_OutlineSoftness");

    public string Name { get; }

    /// <summary>Draws UI text. All fonts share it, so that their texts are drawn together: change only a copy.</summary>
    public Material Material { get; }

    /// <summary>The distance between lines that the font's designer chose.</summary>
    public float LineHeight => Typeface.LineHeight;

    public Material WorldMaterial { get; }

    internal Typeface Typeface { get; }

    /// <summary>Makes the plain letters, digits, punctuation and icons now, rather than in the frame that first shows each.</summary>
    public void Warm()
    {
        Glyph[] missing =
        [
            .. Characters(' ', '~').Concat(CommonPunctuation).Concat(_icons is null ? Characters(FirstPrivateUse, LastPrivateUse) : [])
                .Where(Typeface.Has)
                .Select(Typeface.Glyph)
                .Where(glyph => !glyph.HasTile),
        ];
        Parallel.ForEach(missing, glyph => _ = glyph.Tile);
    }

    public override string ToString() => Name;

    internal Glyph Glyph(char character) =>
        character is >= FirstPrivateUse and <= LastPrivateUse && _icons is not null && _icons.Typeface.Has(character)
            ? _icons.Glyph(character)
            : Typeface.Glyph(character);

    private static IEnumerable<char> Characters(char first, char last) =>
        Enumerable.Range(first, last - first + 1).Select(code => (char)code);
}
