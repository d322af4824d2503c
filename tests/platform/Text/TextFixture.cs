namespace ZaroLin.Platform.Tests;

/// <summary>Makes texts for tests and reads their glyphs back from their meshes.</summary>
internal static class TextFixture
{
    public const string Heart = "\uE87E";
    public const string Disc = "\uEF4A";

    public static readonly string[] Faces =
        ["Fredoka-SemiBold", "Fredoka-Bold", "Nunito-Bold", "Nunito-ExtraBold", "Nunito-Black", "ZaroLinIcons"];

    public static Font Face(string name) => Host.Assets.Font($"Fonts/{name} SDF")!;

    public static UIText Label(string text, string face = "Nunito-Bold", float size = 100f, Transform? parent = null)
    {
        UIText label = UIRect.Create("Label", parent).Node.Add<UIText>();
        (label.Text, label.Font, label.Size) = (text, Face(face), size);
        return label;
    }

    /// <summary>The box around each glyph's ink: its quad less the eighth of an em that the distance field adds all round.</summary>
    public static Rect[] Ink(this UIText label)
    {
        Vector2 spread = new(label.Size / 8f);
        return [.. label.Quads().Select(quad => Rect.Between(quad[0].Position + spread, quad[2].Position - spread))];
    }

    public static UIVertex[][] Quads(this UIText label) => [.. label.Mesh.Vertices.ToArray().Chunk(4)];
}
