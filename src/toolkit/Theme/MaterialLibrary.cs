namespace ZaroLin.Theme;

/// <summary>
/// The materials that all 3D pieces share, each null when its asset is missing. Nothing changes them: whatever differs
/// between two pieces goes into their renderers' overrides.
/// </summary>
public static class MaterialLibrary
{
    public static readonly ShaderProperty BaseColor = ShaderProperty.Named("_BaseColor");
    public static readonly ShaderProperty RimColor = ShaderProperty.Named("_RimColor");
    public static readonly ShaderProperty Flash = ShaderProperty.Named("_Flash");
    public static readonly ShaderProperty Fade = ShaderProperty.Named("_Fade");
    public static readonly ShaderProperty DimId = ShaderProperty.Named("_Dim");
    public static readonly ShaderProperty SpecStrength = ShaderProperty.Named("_SpecStrength");
    public static readonly ShaderProperty Emission = ShaderProperty.Named("_Emission");
    public static readonly ShaderProperty ShadowColor = ShaderProperty.Named("_Color");
    public static readonly ShaderProperty ShadowRect = ShaderProperty.Named("_Rect");
    public static readonly ShaderProperty GlowColor = ShaderProperty.Named("_Color");

    /// <summary>The light around a piece that a booster has singled out.</summary>
    public static readonly Color GlowGold = new(1f, 0.949f, 0.478f);

    private const float DarkEmission = 0.25f;
    private const float DarkRimLift = 0.35f;
    private const float BoxShade = 0.12f;

    private static readonly ShaderProperty ShadeId = ShaderProperty.Named("_Shade");

    public static Material? PieceOpaque => field ??= Load("Materials/PieceOpaque");

    /// <summary>For pieces that are drawn below full opacity.</summary>
    public static Material? PieceFade => field ??= Load("Materials/PieceFade");

    public static Material? Platform => field ??= Load("Materials/Platform");

    public static Material? SoftShadow => field ??= Load("Materials/SoftShadow");

    public static Material? Glow => field ??= Load("Materials/Glow");

    /// <summary>For a flat picture on a piece. Each picture takes a copy of it.</summary>
    public static Material? Decal => field ??= Load("Materials/Decal");

    /// <summary>Colours a piece. In the dark theme it glows a little, and its rim is lighter than its face instead of darker.</summary>
    public static void ApplyPiece(PropertySet overrides, PieceColor color, bool dark)
    {
        overrides.Set(BaseColor, color.Face);
        overrides.Set(RimColor, dark ? Color.Lerp(color.Face, Color.White, DarkRimLift) : color.Edge);
        SetBrightness(overrides, extra: 0f, dark);
    }

    /// <summary>Colours a box or a tray cube: a piece without the specular highlight.</summary>
    public static void ApplyBox(PropertySet overrides, PieceColor color, bool dark)
    {
        ApplyPiece(overrides, color, dark);
        overrides.Set(SpecStrength, 0f);
        overrides.Set(ShadeId, BoxShade);
    }

    /// <summary>Tints a piece towards a colour by the colour's alpha.</summary>
    public static void SetFlash(PropertySet overrides, Color flash) => overrides.Set(Flash, flash);

    /// <summary>Brightens a piece on top of what the theme gives it.</summary>
    public static void SetBrightness(PropertySet overrides, float extra, bool dark) =>
        overrides.Set(Emission, (dark ? DarkEmission : 0f) + extra);

    /// <summary>Loads any material asset, and logs an error when it is missing.</summary>
    public static Material? Load(string path)
    {
        Material? material = Host.Assets.Material(path);
        if (material is null)
        {
            Log.Error($"Missing material Resources/{path}. Run ZaroLin ▸ Build ▸ Scenes.");
        }

        return material;
    }
}
