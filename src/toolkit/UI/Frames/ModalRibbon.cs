using ZaroLin.Theme;
using ZaroLin.Tweening;

namespace ZaroLin.UI;

/// <summary>The title that hangs over the top edge of a modal's card.</summary>
internal sealed class ModalRibbon
{
    private const float Overhang = 30f;
    private const float DropHeight = 24f;

    private readonly RibbonSpec _spec;
    private readonly ExtrudedText _label;
    private readonly UIGroup _group;

    public ModalRibbon(UIRect card, string title, RibbonSpec spec)
    {
        _spec = spec;
        Box = UIFactory.Box(card, "Ribbon", default, radius: 24f, BoxFill.Linear(spec.Top, spec.Bottom));
        BoxShadow lip = BoxShadow.Edge(6f, spec.Edge);
        Box.SetShadows(spec.Drop.A > 0f ? [lip, BoxShadow.Drop(12f, blur: 20f, spec.Drop)] : [lip]);
        Box.SetInset(2f, Color.White.WithAlpha(spec.InsetAlpha));
        UIFactory.TopCenter(Box.Rect, -Overhang, width: 0f, height: spec.FontSize + 24f);
        _group = Box.Node.Add<UIGroup>();
        _label = UIFactory.ShadowText(
            Box.Rect, "RibbonLabel", title, FontFace.FredokaBold, spec.FontSize, Color.White, spec.TextShadow, shadowY: 2f);
        SetTitle(title);
    }

    public Box Box { get; }

    public void SetTitle(string title)
    {
        _label.SetText(title);
        Box.Rect.Size = Box.Rect.Size with { X = _label.Main.PreferredWidth + 2f * _spec.PadX };
    }

    /// <summary>Poses the ribbon on its way in, from 0 (above its place, unseen) to 1 (at rest).</summary>
    public void PoseEntrance(float k)
    {
        Box.Rect.AnchoredPosition = new(0f, Overhang + DropHeight * (1f - Ease.Evaluate(EaseType.OutBack, k)));
        _group.Alpha = 2f * k;
    }
}
