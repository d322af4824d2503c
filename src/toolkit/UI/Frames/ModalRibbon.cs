/*
 * Builds a modal's title ribbon as a box on the card with a label inside, and resizes it to fit
 * the title. ModalScreen creates it, forwards new titles and drives PoseEntrance with the tween's
 * progress. The box's group fades ribbon and label together.
 */
using ZaroLin.Theme;
using ZaroLin.Tweening;

namespace ZaroLin.UI;

/// <summary>The title that hangs over the top edge of a modal's card.</summary>
internal sealed class ModalRibbon
{
    private const float Overhang = 30f;
    private const float DropHeight = 24f;

    private readonly RibbonSpec _ribbonSpec;
    private readonly ExtrudedText _ribbonLabel;
    private readonly UIGroup _ribbonGroup;

    public ModalRibbon(UIRect card, string title, RibbonSpec spec)
    {
        _ribbonSpec = spec;
        Box = UIFactory.Box(card, "Ribbon", default, radius: 24f, BoxFill.Linear(spec.Top, spec.Bottom));
        BoxShadow lip = BoxShadow.Edge(6f, spec.Edge);
        Box.SetShadows(spec.Drop.A > 0f ? [lip, BoxShadow.Drop(12f, blur: 20f, spec.Drop)] : [lip]);
        Box.SetInset(2f, Color.White.WithAlpha(spec.InsetAlpha));
        // The negative top lifts the ribbon 30 dp above the card's edge. Its width stays 0 until
        // SetTitle has measured the label.
        UIFactory.TopCenter(Box.Rect, -Overhang, width: 0f, height: spec.FontSize + 24f);
        _ribbonGroup = Box.Node.Add<UIGroup>();
        _ribbonLabel = UIFactory.ShadowText(
            Box.Rect, "RibbonLabel", title, FontFace.FredokaBold, spec.FontSize, Color.White, spec.TextShadow, shadowY: 2f);
        SetTitle(title);
    }

    public Box Box { get; }

    public void SetTitle(string title)
    {
        _ribbonLabel.SetText(title);
        Box.Rect.Size = Box.Rect.Size with { X = _ribbonLabel.Main.PreferredWidth + 2f * _ribbonSpec.PadX };
    }

    /// <summary>Poses the ribbon on its way in, from 0 (above its place, unseen) to 1 (at rest).</summary>
    public void PoseEntrance(float k)
    {
        // The height above the card's edge goes from 54 dp at k = 0 to 30 at k = 1, dipping a
        // little below 30 on the way because OutBack overshoots.
        Box.Rect.AnchoredPosition = new(0f, Overhang + DropHeight * (1f - Ease.Evaluate(EaseType.OutBack, k)));
        // Full opacity is reached halfway, at k = 0.5, so the overshoot is seen on a solid ribbon.
        _ribbonGroup.Alpha = 2f * k;
    }
}
