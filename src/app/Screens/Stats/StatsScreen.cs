/*
 * Builds the progress page once in Create and leaves it inactive. Setup then copies the totals out
 * of the save and brings the texts and badges up to date. When the page opens, OnOpened runs the
 * numbers up from zero and pops the badges in one after another, while ShowStatic goes straight to
 * the finished look. Both draw the numbers through ShowTotals from the stored totals, so Setup has
 * to come before either.
 */
using ZaroLin.Core;
using ZaroLin.Meta;
using ZaroLin.Save;
using ZaroLin.Shapes;

namespace ZaroLin.App;

/// <summary>The progress page: levels cleared, the best streak, coins earned and the shapes unlocked.</summary>
public sealed class StatsScreen : CardPage
{
    private const float CardGap = 12f;
    private const float CardLip = 6f;

    /// <summary>
    /// Sets each shape's place in the grid. _badges is filled in this order, so one index serves
    /// both lists, as OnTile needs.
    /// </summary>
    private static readonly ShapeKind[] Order =
    [
        ShapeKind.Heart, ShapeKind.Triangle, ShapeKind.Square, ShapeKind.Star,
        ShapeKind.Diamond, ShapeKind.Circle, ShapeKind.Cube, ShapeKind.Plus,
    ];

    private readonly List<ShapeBadge> _badges = [];
    private UIText _arrows = null!;
    private UIText _box = null!;
    private UIText _streak = null!;
    private UIText _coins = null!;
    private UIText _unlocked = null!;
    /// <summary>
    /// Kept from Setup so that ShowTotals can draw any share of them without the save.
    /// </summary>
    private (int Arrows, int Box, int Coins) _totals;

    public static StatsScreen Create(Transform parent)
    {
        StatsScreen screen = CreateRoot<StatsScreen>(parent, "Screen_Stats");
        screen.Build();
        screen.Node.Active = false;
        return screen;
    }

    /// <summary>Fills the page from the saved record; it is called before every opening.</summary>
    public void Setup(SaveData d)
    {
        _totals = (d.Mode((int)GameMode.Arrows).LevelsCleared, d.Mode((int)GameMode.BoxMatch).LevelsCleared, d.LifetimeCoins);
        // The whole coin total must be in the text before FitValue measures it below, or the size
        // would suit a different number.
        ShowTotals(share: 1f);
        _streak.Text = d.BestStreak == 1 ? "1 day" : $"{d.BestStreak} days";
        StatCards.FitValue(_streak);
        StatCards.FitValue(_coins);
        _unlocked.Text = $"{Packs.UnlockedShapes(d)} / {Order.Length}";
        _badges.ForEach(badge => badge.Show(Packs.IsShapeUnlocked(d, badge.Shape)));
    }

    /// <summary>Colours the page for the theme in force.</summary>
    public void ApplyTheme()
    {
        PaintPage(ThemeManager.Palette);
        _badges.ForEach(badge => badge.PaintName());
    }

    public override void ShowStatic()
    {
        // The base call stops the tweens that target this screen: the count and the pops still
        // waiting. A pop already begun works on its tile's rectangle, so SetScale has to end that
        // one.
        base.ShowStatic();
        ShowTotals(share: 1f);
        _badges.ForEach(badge => badge.SetScale(1f));
    }

    /// <summary>Answers a tap on a shape: a locked one tells when it unlocks.</summary>
    public void OnTile(int i)
    {
        if (_badges[i].IsUnlocked)
        {
            return;
        }

        string text = $"Unlocks at level {Order[i].UnlockLevel()}";
        ToastPill.Show(Safe, "shape", text, Icons.Lock, Color.White, Palette.Light.Ink, frameTop: 760f, seconds: 1.6f);
    }

    protected override void OnOpened()
    {
        ShowTotals(share: 0f);
        Tween.To(0f, 1f, duration: 0.6f, ShowTotals).SetTarget(this);
        for (int i = 0; i < _badges.Count; i++)
        {
            _badges[i].SetScale(0f);
            // Pops start 0.04 s apart, the first at 0.1 s and the eighth (i = 7) at 0.38 s. That
            // one lasts 0.25 s and ends at 0.63 s, just after the count.
            Tween.Delay(0.1f + 0.04f * i, _badges[i].PopIn).SetTarget(this);
        }
    }

    private void Build()
    {
        // Has to come first: it sets Safe, the parent of all that follows, and the background that
        // ApplyTheme paints.
        BuildHeader("Progress");
        UIRect grid = Span(UIFactory.Child(Safe, "Grid"), frameY: 124f, height: 212f);
        BuildModeCards(UIFactory.TopStretch(UIFactory.Child(grid, "Row1"), left: 0f, right: 0f, top: 0f, height: 114f));
        // Row 1's height of 114 and a gap of 12 give the top of 126, and 126 + 86 fills the grid's
        // 212.
        BuildPlainCards(UIFactory.TopStretch(UIFactory.Child(grid, "Row2"), left: 0f, right: 0f, top: 126f, height: 86f));
        BuildShapes();
        this.FollowTheme(_ => ApplyTheme());
    }

    private void BuildModeCards(UIRect row)
    {
        (UIRect arrows, _arrows) = StatCards.Mode(
            row, "ARROWS", top: "#FFB3C9", bottom: "#FF6F91", lip: "#D93F68", Rgba(150, 20, 60, 0.3f));
        (UIRect box, _box) = StatCards.Mode(
            row, "BOX MATCH", top: "#FFE56E", bottom: "#FF862E", lip: "#DC7412", Rgba(150, 60, 0, 0.3f));
        UILayout.Split(row, CardGap, arrows, box);
    }

    private void BuildPlainCards(UIRect row)
    {
        UIRect streak = Card(row, "Card_BEST STREAK", StatCards.Radius, CardLip).Rect;
        UIRect coins = Card(row, "Card_COINS EARNED", StatCards.Radius, CardLip).Rect;
        _streak = StatCards.FillPlain(streak, "BEST STREAK", coin: false);
        _coins = StatCards.FillPlain(coins, "COINS EARNED", coin: true);
        UILayout.Split(row, CardGap, streak, coins);
    }

    private void BuildShapes()
    {
        const float pad = 18f;
        const int columns = 4;
        UIRect card = Span(Card(Safe, "Shapes", radius: 26f, CardLip).Rect, frameY: 420f, height: 274f);
        UIText title = UIFactory.Text(card, "Title", "Shapes unlocked", FontFace.FredokaBold, size: 20f, Color.White, TextAlign.Left);
        UIFactory.TopStretch(title.InInk().Rect, pad, pad, top: 18f, height: 24f);
        _unlocked = UIFactory.Text(card, "Count", "3 / 8", FontFace.NunitoExtraBold, size: 14f, Color.White, TextAlign.Right);
        UIFactory.TopStretch(_unlocked.InMutedInk().Rect, pad, pad, top: 21f, height: 24f);

        foreach ((int i, ShapeKind shape) in Order.Index())
        {
            (int row, int column) = Math.DivRem(i, columns);
            // For i = 5 the row and column are both 1, so the badge sits at left 101 and top 161.
            // Its height of 95 takes it to 256, which leaves 18 of the card's 274 below. Each pass
            // has its own i, so each tap reports its own badge.
            _badges.Add(new ShapeBadge(card, shape, left: pad + 83f * column, top: 56f + 105f * row, () => OnTile(i)));
        }
    }

    private void ShowTotals(float share)
    {
        _arrows.Text = $"{ShareOf(_totals.Arrows)}";
        _box.Text = $"{ShareOf(_totals.Box)}";
        _coins.Text = Loc.Number(ShareOf(_totals.Coins));

        // Multiplying as double keeps large totals exact at share 1, where a float would lose
        // digits above 16,777,216. Halves round to the even number: 5 at share 0.5 gives 2.
        int ShareOf(int total) => (int)Math.Round((double)total * share);
    }
}
