/*
 * Builds two fixed sets of UI colours, one light and one dark, from a single constructor that
 * picks one value of each pair by its flag. Both sets are created when the type is initialised,
 * and ThemeManager.Palette returns one or the other according to its IsDark. The colours have no
 * setters, so a theme switch swaps the palette instead of changing it. Code that keeps a Palette
 * or a colour from it must read again after ThemeManager.Changed.
 */
using static ZaroLin.Theme.ColorUtil;

namespace ZaroLin.Theme;

/// <summary>The named colours of the UI. The theme manager says which palette is in force.</summary>
public sealed class Palette
{
    /// <summary>
    /// Being private, this leaves Light and Dark as the only instances. Hex throws a
    /// FormatException on a string of the wrong length, and here that would surface as a
    /// TypeInitializationException at the first use of the class.
    /// </summary>
    private Palette(bool dark)
    {
        IsDark = dark;
        BgCanvas = dark ? Hex("#171233") : Hex("#FFF8EF");
        Surface = dark ? Hex("#261E4D") : Hex("#FFFFFF");
        SurfaceSunken = dark ? Hex("#1D1640") : Hex("#F1EBFA");
        SurfaceEdge = dark ? Hex("#120D2E") : Hex("#D5CBEA");
        Ink = dark ? Hex("#F6F1FF") : Hex("#2B1D52");
        InkMuted = dark ? Hex("#A79FCB") : Hex("#6F6591");
        Primary = dark ? Hex("#FF9A3A") : Hex("#FF8A1F");
        PrimaryEdge = dark ? Hex("#B85200") : Hex("#CF5F00");
        Secondary = dark ? Hex("#8C72FF") : Hex("#7B5CFF");
        SecondaryEdge = dark ? Hex("#4A2FC0") : Hex("#5438D6");
        Success = dark ? Hex("#3FD57A") : Hex("#2FC46A");
        SuccessEdge = dark ? Hex("#178A40") : Hex("#1F9148");
        Heart = dark ? Hex("#FF5A82") : Hex("#FF3D6B");
        DangerFlash = dark ? Hex("#FF4D5E") : Hex("#FF3B4F");
        Coin = dark ? Hex("#FFD04F") : Hex("#FFC531");
        Disabled = dark ? Hex("#3A3263") : Hex("#DCD6EA");
        // Rgba divides only the channels by 255: the light value's red of 18 becomes about 0.07,
        // while its alpha stays 0.62.
        Scrim = dark ? Rgba(0, 0, 0, 0.7f) : Rgba(18, 8, 40, 0.62f);
        HomeSurface = dark ? Hex("#2A2154") : Hex("#FFFFFF");
        MutedLabel = dark ? Hex("#A79FCB") : Hex("#8A80AD");
        DisabledText = dark ? Hex("#6F6591") : Hex("#9A92B8");
        DisabledEdge = dark ? Hex("#120D2E") : Hex("#B3ACC9");
        NeutralFaceTop = dark ? Hex("#3A2F6E") : Hex("#FFFFFF");
        NeutralFaceBottom = dark ? Hex("#2A2154") : Hex("#F3EEFC");
        NeutralEdge = dark ? Hex("#120D2E") : Hex("#CFC3E6");
        PageBg = dark ? Hex("#171233") : Hex("#FFF8EF");
        // In the light theme top and bottom equal PageBg, so a gradient between them looks flat;
        // only the dark pair differs.
        PageBgTop = dark ? Hex("#2D1F6B") : Hex("#FFF8EF");
        PageBgBottom = dark ? Hex("#141033") : Hex("#FFF8EF");
        PageCard = dark ? Hex("#261E4D") : Hex("#FFFFFF");
        PageCardEdge = dark ? Hex("#120D2E") : Hex("#EADFCE");
        // The dark value is white at 8 % and takes on whatever lies beneath it, whereas the light
        // value is opaque, since six hex digits give alpha 1.
        PageTint = dark ? Rgba(255, 255, 255, 0.08f) : Hex("#F5F0FB");
        PageDivider = dark ? Rgba(255, 255, 255, 0.08f) : Hex("#F1EBFA");
        ToggleOff = dark ? Hex("#3A3263") : Hex("#DCD6EA");
        // The same in both themes, so it matches Success only in the light one.
        ToggleOn = Hex("#2FC46A");
        HeartEmpty = dark ? Rgba(255, 255, 255, 0.18f) : Rgba(60, 20, 90, 0.22f);
        PlatformTop = dark ? Rgba(255, 255, 255, 0.12f) : Rgba(255, 255, 255, 0.8f);
        PlatformBottom = dark ? Rgba(255, 255, 255, 0.04f) : Rgba(255, 255, 255, 0.5f);
        PlatformRim = Rgba(255, 255, 255, 0.92f);
    }

    public static Palette Light { get; } = new(dark: false);

    public static Palette Dark { get; } = new(dark: true);

    /// <summary>
    /// Fixed for the life of the instance, unlike ThemeManager.IsDark, which changes with the
    /// theme.
    /// </summary>
    public bool IsDark { get; }

    public Color BgCanvas { get; }

    public Color Surface { get; }

    public Color SurfaceSunken { get; }

    public Color SurfaceEdge { get; }

    public Color Ink { get; }

    public Color InkMuted { get; }

    public Color Primary { get; }

    public Color PrimaryEdge { get; }

    public Color Secondary { get; }

    public Color SecondaryEdge { get; }

    public Color Success { get; }

    public Color SuccessEdge { get; }

    public Color Heart { get; }

    public Color DangerFlash { get; }

    public Color Coin { get; }

    public Color Disabled { get; }

    public Color Scrim { get; }

    public Color HomeSurface { get; }

    public Color MutedLabel { get; }

    public Color DisabledText { get; }

    public Color DisabledEdge { get; }

    public Color NeutralFaceTop { get; }

    public Color NeutralFaceBottom { get; }

    public Color NeutralEdge { get; }

    public Color PageBg { get; }

    public Color PageBgTop { get; }

    public Color PageBgBottom { get; }

    public Color PageCard { get; }

    public Color PageCardEdge { get; }

    public Color PageTint { get; }

    public Color PageDivider { get; }

    public Color ToggleOff { get; }

    public Color ToggleOn { get; }

    public Color HeartEmpty { get; }

    public Color PlatformTop { get; }

    public Color PlatformBottom { get; }

    public Color PlatformRim { get; }
}
