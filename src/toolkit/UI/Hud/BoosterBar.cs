/*
 * Lays the booster buttons out in one row and fits the bar around them. Add appends a new button
 * to the list and SetVisible switches one on or off; both end in Layout, which places the visible
 * buttons in the order they were added, so hiding one closes its gap. Layout reads each button's
 * width, which the button has already set when Create returns.
 */
using ZaroLin.Theme;

namespace ZaroLin.UI;

/// <summary>The see-through bar of booster buttons below a board. It is as wide as its visible buttons, and hides without any.</summary>
public sealed class BoosterBar : Component
{
    public const float Gap = 22f;
    public const float PadTop = 14f;
    public const float PadSide = 22f;
    public const float PadBottom = 10f;
    public const float FrameBottom = 50f;

    private readonly List<BoosterButton> _buttons = [];

    public static BoosterBar Create(UIRect safe)
    {
        Box back = UIFactory.Box(safe, "BoosterBar", default, radius: 30f, BoxFill.Solid(Color.Clear));
        back.SetBorder(1.5f, Color.White.WithAlpha(0.4f));
        back.FollowTheme(palette => back.Fill = BoxFill.Solid(Color.White.WithAlpha(palette.IsDark ? 0.07f : 0.26f)));
        UIFactory.Place(
            back.Rect, pin: new(0.5f, 0f), new(0f, UIFactory.BottomY(FrameBottom)), new(0f, PadTop + BoosterButton.Height + PadBottom));
        return back.Node.Add<BoosterBar>();
    }

    public BoosterButton Add(string name, string glyph, Color iconColor, string label, int cost)
    {
        _buttons.Add(BoosterButton.Create(Rect, name, glyph, iconColor, label, cost));
        Layout();
        return _buttons[^1];
    }

    public void SetVisible(BoosterButton b, bool visible)
    {
        if (b.Node.Active != visible)
        {
            b.Node.Active = visible;
            Layout();
        }
    }

    private void Layout()
    {
        UIRect[] shown = [.. _buttons.Where(button => button.Node.Active).Select(button => button.Rect)];
        float left = PadSide;
        foreach (UIRect button in shown)
        {
            UIFactory.PlaceTopLeft(button, left, PadTop);
            left += button.Size.X + Gap;
        }

        // The loop leaves one Gap too many after the last button. Two buttons of width 66 end at
        // 22 + 88 + 88 = 198, and 198 - 22 + 22 = 198 is two sides, two buttons and one gap.
        Rect.SetWidth(left - Gap + PadSide);
        Node.Active = shown.Length > 0;
    }
}
