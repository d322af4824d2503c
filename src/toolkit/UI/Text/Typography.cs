namespace ZaroLin.UI;

public enum FontFace
{
    FredokaSemiBold,
    FredokaBold,
    NunitoExtraBold,
    NunitoBlack,
    Icons,
    NunitoBold,
}

/// <summary>The game's fonts, and the styling that all its texts share.</summary>
public static class Typography
{
    private static readonly Dictionary<FontFace, Font> Cache = [];
    private static readonly Dictionary<(Font Font, int Percent), Material> SoftMaterials = [];

    public static string ResourceName(FontFace face) => face switch
    {
        FontFace.FredokaSemiBold => "Fonts/Fredoka-SemiBold SDF",
        FontFace.FredokaBold => "Fonts/Fredoka-Bold SDF",
        FontFace.NunitoExtraBold => "Fonts/Nunito-ExtraBold SDF",
        FontFace.NunitoBlack => "Fonts/Nunito-Black SDF",
        FontFace.NunitoBold => "Fonts/Nunito-Bold SDF",
        _ => "Fonts/ZaroLinIcons SDF",
    };

    /// <summary>The font of a face, loaded on first use. A missing one is logged, and tried again the next time.</summary>
    public static Font? Font(FontFace face)
    {
        if (Cache.TryGetValue(face, out Font? known))
        {
            return known;
        }

        if (Host.Assets.Font(ResourceName(face)) is { } font)
        {
            return Cache[face] = font;
        }

        Log.Error($"Missing font asset {ResourceName(face)}. Run ZaroLin ▸ Build ▸ Fonts.");
        return null;
    }

    /// <param name="lineHeight">In dp; 0 keeps the font's own.</param>
    /// <param name="trackingPercent">Extra room between characters, in hundredths of the size.</param>
    public static void Apply(UIText text, FontFace face, float size, float lineHeight = 0f, float trackingPercent = 0f)
    {
        text.Font = Font(face);
        text.Size = size;
        text.LineHeight = lineHeight;
        text.Tracking = trackingPercent;
        text.Wraps = false;
        text.RichText = true;
        text.TakesPointer = false;
    }

    /// <summary>The font's material with blurred edges; equal requests share one.</summary>
    internal static Material Softened(Font font, float softness)
    {
        int percent = (int)MathF.Round(softness * 100f);
        if (!SoftMaterials.TryGetValue((font, percent), out Material? material))
        {
            material = SoftMaterials[(font, percent)] = font.Material.Copy($"{font.Name} Soft{percent}");
            material.Properties.Set(Platform.Font.Softness, softness);
        }

        return material;
    }
}
