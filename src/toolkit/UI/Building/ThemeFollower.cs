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
    // Subscribing copies the event's whole list, which is too dear for views that a scrolling page keeps switching on and off.
    protected override void OnCreated() => ThemeManager.Changed += Paint;

    protected override void OnEnabled() => Paint();

    protected override void OnDestroyed() => ThemeManager.Changed -= Paint;

    private void Paint()
    {
        if (IsRunning)
        {
            paint(ThemeManager.Palette);
        }
    }
}
