using ZaroLin.Core;
using ZaroLin.Economy;
using ZaroLin.Shapes;

namespace ZaroLin.App;

internal static class FlowExtensions
{
    public static int CurrentLevel(this PlayerProgress player, GameMode mode) => player.Mode((int)mode).Level;

    /// <summary>Outside a level the game wears the star's colours.</summary>
    public static void ShowMenuTheme(this UIRoot root)
    {
        root.Background.SetShape(ShapeKind.Star);
        ThemeManager.SetShape(ShapeKind.Star);
    }

    /// <summary>A delay that runs on while the game is paused, and goes with the flow's scene.</summary>
    public static void After(this Component flow, float seconds, Action action) => Tween.Delay(seconds, action).SetTarget(flow.Node);
}
