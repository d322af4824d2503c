using ZaroLin.Theme;

namespace ZaroLin.UI;

public static class ThemeFollowing
{
    /// <summary>
    /// Paints a view now, whenever its node is switched on, and on every change of theme while it is on,
    /// so that it never shows a theme that is no longer in force.
    /// </summary>
    public static void FollowTheme(this Component view, Action<Palette> paint)
    {
        // A follower on an active node paints as it is enabled.
        if (!view.Node.Add(new ThemeFollower(paint)).IsRunning)
        {
            paint(ThemeManager.Palette);
        }
    }
}

internal sealed class ThemeFollower(Action<Palette> paint) : Component
{
    protected override void OnEnabled()
    {
        ThemeManager.Changed += Paint;
        Paint();
    }

    protected override void OnDisabled() => ThemeManager.Changed -= Paint;

    private void Paint() => paint(ThemeManager.Palette);
}
