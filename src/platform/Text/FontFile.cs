namespace ZaroLin.Platform;

/// <summary>Makes a font of a TrueType file and the materials that draw text.</summary>
internal static class FontFile
{
    private const string DistanceFieldSuffix = " SDF";

    /// <summary>A font's path may end in " SDF", for the signed distance field that is made of the file.</summary>
    public static string Of(string path) =>
        (path.EndsWith(DistanceFieldSuffix, StringComparison.Ordinal) ? path[..^DistanceFieldSuffix.Length] : path) + ".ttf";

    public static Font? Parse(string path, byte[] bytes, AssetLibrary assets)
    {
        if (Typeface.Open(bytes) is not { } typeface
            || assets.Material("Materials/UIText") is not { } material
            || assets.Material("Materials/WorldText") is not { } worldMaterial)
        {
            return null;
        }

        Font? icons = Of(path) == Of(Font.IconsPath) ? null : assets.Font(Font.IconsPath + DistanceFieldSuffix);
        return new Font(Path.GetFileName(path), typeface, icons, material, worldMaterial);
    }
}
