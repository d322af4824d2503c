using ZaroLin.Shapes;

namespace ZaroLin.App;

/// <summary>The colours that a theme gives to the depth of a win's headline and to the reward card under it.</summary>
internal readonly record struct HeadlineColors(Color Deep, Color Deeper, Color Shadow, Color CardEdge)
{
    public static HeadlineColors For(ShapeTheme theme) => theme.Shape == ShapeKind.Heart
        ? new(Hex("#E0496D"), Hex("#B02A50"), Rgba(120, 10, 50, 0.4f), Hex("#F0C2D0"))
        : new(
            Deep: Color.Lerp(theme.Deep, theme.Light[1], 0.15f),
            Deeper: Color.Lerp(theme.Deep, Color.Black, 0.2f),
            Shadow: Color.Lerp(theme.Deep, Color.Black, 0.5f).WithAlpha(0.4f),
            CardEdge: Color.Lerp(theme.Light[1], Color.White, 0.6f));
}
