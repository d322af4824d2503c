/*
 * Draws a coin of diameter s from three circles, a shaded face with a blurred light spot and a
 * ring on top, with nearly every measure a fraction of s.
 */
using static ZaroLin.Theme.ColorUtil;

namespace ZaroLin.UI;

/// <summary>The gold coin.</summary>
public sealed class CoinView : Component
{
    public void Init(float s)
    {
        Rect.Size = new(s);
        Box face = UIFactory.Circle(
            Rect, "Face", s, BoxFill.Linear(Hex("#FFD23A"), Hex("#FFC21A"), Hex("#F2A900"), angle: 150f, mid: 0.42f));
        // The lower bounds here and below keep details visible on small coins. At s = 28 the edge
        // is 3, the drop 5 and its blur 7.
        face.SetShadows(
            BoxShadow.Edge(MathF.Max(2f, MathF.Round(0.1f * s)), Hex("#C47E00")),
            BoxShadow.Drop(MathF.Round(0.18f * s), blur: MathF.Round(0.25f * s), Rgba(150, 90, 0, 0.3f)));

        Box spot = UIFactory.Circle(face.Rect, "Spot", 0.34f * s, BoxFill.Solid(Hex("#FFF6C2")));
        spot.Blur = MathF.Max(1f, 0.08f * s);
        spot.Rect.AnchoredPosition = new(-0.16f * s, 0.22f * s);

        UIFactory.Circle(face.Rect, "Ring", s / 2f, BoxFill.Solid(Color.Clear))
            .SetBorder(MathF.Max(1.5f, 0.07f * s), Rgba(196, 126, 0, 0.55f));
    }
}
