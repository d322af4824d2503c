/*
 * Builds the HUD's level readout, whose heading is either a plain overline or a coloured tier
 * pill. The constructor creates both, and SetDifficulty switches one on and the other off,
 * depending on whether it gets a tier. SetLevel changes only the number, so the two setters can be
 * called in either order.
 */
using ZaroLin.Arrows;
using ZaroLin.Theme;

namespace ZaroLin.UI;

/// <summary>The HUD's level number, under the word "LEVEL" or under a pill with the level's difficulty.</summary>
internal sealed class LevelLabel
{
    private readonly UIText _overline;
    private readonly Box _tierPill;
    private readonly UIText _tierText;
    private readonly ExtrudedText _number;

    public LevelLabel(UIRect safe)
    {
        Rect = UIFactory.TopCenter(UIFactory.Child(safe, "Lbl_Level"), UIFactory.TopY(54f), width: 120f, height: 52f);
        _overline = Overline(Rect, "LEVEL");

        _tierPill = UIFactory.Box(Rect, "TierPill", new(64f, 17f), radius: 8.5f, BoxFill.Solid(Color.White));
        _tierPill.SetShadows(BoxShadow.Edge(2f, Color.Black.WithAlpha(0.18f)));
        UIFactory.PlaceTopCenter(_tierPill.Rect, top: -3f);
        _tierText = UIFactory.Text(
            _tierPill.Rect, "Text", "", FontFace.NunitoBlack, size: 10.5f, Color.White, lineHeight: 14f, trackingPercent: 12f);
        UIFactory.Stretch(_tierText.Rect);

        _number = UIFactory.ShadowText(
            Rect, "Number", "1", FontFace.FredokaBold, size: 38f, Color.White, ColorUtil.Rgba(120, 20, 60, 0.3f), shadowY: 3f);
        UIFactory.TopCenter(_number.Rect, top: 13f, width: 120f, height: 38f);
        // With no tier the overline shows, so the pill stays hidden until a difficulty is set.
        SetDifficulty(null);
    }

    public UIRect Rect { get; }

    /// <summary>
    /// The column's width is read here once, so the column needs its size before this call.
    /// </summary>
    public static UIText Overline(UIRect column, string text)
    {
        UIText overline = UIFactory.Text(
            column, "Overline", text, FontFace.NunitoBlack, size: 11f, Color.White.WithAlpha(0.92f),
            lineHeight: 14f, trackingPercent: 14f);
        UIFactory.TopCenter(overline.Rect, top: 0f, column.Size.X, height: 14f);
        return overline;
    }

    public void SetLevel(int level) => _number.SetText($"{level}");

    /// <summary>
    /// Null hides the pill, though its text and fill still take the values of the default case.
    /// </summary>
    public void SetDifficulty(DifficultyTier? tier)
    {
        (_tierText.Text, string color) = tier switch
        {
            DifficultyTier.Hard => ("HARD", "#FF3B5C"),
            DifficultyTier.Medium => ("MEDIUM", "#FF9A1F"),
            _ => ("EASY", "#2BB673"),
        };
        _tierPill.Fill = BoxFill.Solid(ColorUtil.Hex(color));
        // Measured after the text is set: a text 30 wide gives 48 and is held at 52, one 50 wide
        // gives 68.
        _tierPill.Rect.SetWidth(MathF.Max(52f, _tierText.PreferredWidth + 18f));
        _tierPill.Node.Active = tier is not null;
        _overline.Node.Active = tier is null;
    }
}
