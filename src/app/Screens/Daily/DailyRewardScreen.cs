/*
 * Shows the reward calendar as six tiles and one wide card, and reports taps through events
 * without paying anything itself. Create builds the whole tree once and hands it back inactive.
 * Setup then paints each part from the save data, and PlayClaim animates a claim that the caller
 * has already paid. Setup has to come before PlayClaim, which repaints the tiles from the rewards
 * they kept from their last Show.
 */
using ZaroLin.Economy;
using ZaroLin.Feel;
using ZaroLin.Meta;
using ZaroLin.Save;
using ZaroLin.Shapes;

namespace ZaroLin.App;

/// <summary>The seven-day calendar of rewards. It asks for a claim; the flow makes it and has it shown.</summary>
public sealed class DailyRewardScreen : FadingScreen
{
    /// <summary>
    /// Zero-based index of the final day, and also the number of tiles, because that day is drawn
    /// by the wide card. With seven days it is 6, and the tiles stand for 0 to 5.
    /// </summary>
    private const int LastDay = DailyRewards.Days - 1;

    private static readonly Color Lip = Rgba(40, 40, 140, 0.25f);
    private static readonly BoxShadow[] ClaimShadows =
        [BoxShadow.Edge(8f, Hex("#CF5F00")), BoxShadow.Drop(16f, blur: 24f, Rgba(120, 40, 0, 0.3f))];

    /// <summary>
    /// A tile's position in the array is its day index, which Setup and PlayClaim rely on.
    /// </summary>
    private DayTile[] _tiles = [];
    private BigRewardCard _big = null!;
    private PressableButton _claim = null!;
    /// <summary>
    /// Parent of the flying coins. It covers the whole screen and is created last in Build, after
    /// the content the coins pass over.
    /// </summary>
    private UIRect _flyLayer = null!;

    /// <summary>The close button or the back key.</summary>
    public event Action? CloseRequested;

    public event Action? CoinsRequested;

    public event Action? ClaimRequested;

    public CoinPill Pill { get; private set; } = null!;

    public static DailyRewardScreen Create(Transform parent)
    {
        DailyRewardScreen screen = CreateRoot<DailyRewardScreen>(parent, "Screen_Daily");
        screen.Build();
        screen.Node.Active = false;
        return screen;
    }

    /// <param name="today">The local day number.</param>
    public void Setup(SaveData d, EconomyValues v, int today, int coins)
    {
        // Every status other than Ready is treated as claimed, so the button is offered in that
        // one case only.
        bool claimed = DailyRewards.Status(d, today) != DailyStatus.Ready;
        int index = DailyRewards.TodayIndex(d, today);
        Pill.SetAmount(coins);
        for (int day = 0; day < _tiles.Length; day++)
        {
            // Days before the index count as claimed, and the index itself only once today's claim
            // is made. With index 2 still ready, tiles 0 and 1 are ticked, 2 is today and 3 to 5
            // are open. With index 6 all the tiles are ticked and none is today.
            _tiles[day].Show(DailyRewards.RewardFor(v, day), claimed: day < index || (day == index && claimed), today: day == index);
        }

        _big.Show(DailyRewards.RewardFor(v, LastDay));
        _big.ShowWait(DailyRewards.DaysToBig(d, today), claimed);
        SetClaimButton(claimed ? null : index);
    }

    /// <summary>Shows a claim that has been paid already.</summary>
    public void PlayClaim(DailyClaim claim, int balanceBefore)
    {
        AudioManager.Instance.Play(Sfx.DailyClaim);
        HapticsManager.Play(Haptic.Success);
        SetClaimButton(null);
        // Counted from the claim and not from the save: DayIndex 2 leaves 6 - 2 = 4 days to go,
        // and DayIndex 6 leaves 0, which reads "Claimed!".
        _big.ShowWait(LastDay - claim.DayIndex, claimed: true);

        // The day may have turned, and with it the streak, while the screen stood open.
        foreach (DayTile other in _tiles.Where((_, day) => day != claim.DayIndex))
        {
            // Each tile is repainted from the reward it already holds. A claim of day 0 thereby
            // clears the ticks of an earlier streak from the others.
            other.Show(other.Reward, claimed: other.Reward.DayIndex < claim.DayIndex, today: false);
        }

        // The last day has no tile, so the lookup gives null: nothing flips, and the pill gets the
        // wide card's amount as the source rectangle instead.
        DayTile? tile = _tiles.ElementAtOrDefault(claim.DayIndex);
        tile?.Flip(owner: this);
        AudioManager.Instance.Play(Sfx.CoinFly);
        Pill.Receive(_flyLayer, tile?.Rect ?? _big.Amount.Rect, balanceBefore, claim.Coins, perExtraCoin: 25);
    }

    /// <summary>
    /// Puts the screen up at full opacity at once, with no fade.
    /// </summary>
    public void ShowStatic()
    {
        Node.Active = true;
        Group.Alpha = 1f;
    }

    public override void OnBack() => CloseRequested?.Invoke();

    /// <summary>
    /// Clears what is left on the fly layer, so that no coin outlasts the closing of the screen.
    /// </summary>
    protected override void OnClosing() => UIFactory.ClearChildren(_flyLayer);

    private static void BuildTitle(UIRect safe)
    {
        UIRect title = UIFactory.TopCenter(UIFactory.Child(safe, "Title"), UIFactory.TopY(122f), ScreenShape.DesignWidth, height: 64f);
        RewardParts.Headline(title, "Text", "Daily reward", size: 40f, top: 0f)
            .SetLayers(new(new(0f, 10f), Rgba(20, 40, 120, 0.3f), Softness: 0.4f), new(new(0f, 4f), Hex("#4A74DC")));
        UIText sub = UIFactory.Text(
            title, "Sub", "Come back every day. Day 7 is the big one.", FontFace.NunitoExtraBold, size: 15f, Color.White);
        UIFactory.TopCenter(sub.Rect, top: 44f, ScreenShape.DesignWidth, height: 20f);
    }

    private void Build()
    {
        Node background = UIFactory.Cover(Rect, "Background").Node;
        background.Add<ThemeBackground>().SetShape(ShapeKind.Diamond);
        background.Add<HitArea>();

        UIRect safe = UIRoot.SafeContent(Rect);
        BuildTopBar(safe);
        BuildTitle(safe);
        UIRect days = UIFactory.TopStretch(UIFactory.Child(safe, "Days"), left: 18f, right: 18f, UIFactory.TopY(214f), height: 260f);
        _tiles = [.. Enumerable.Range(0, LastDay).Select(day => DayTile.Create(days, day))];
        _big = new BigRewardCard(safe);
        _claim = RewardParts.FootButton(safe, "Btn_Claim", ButtonStyle.Primary, "Claim", frameY: 670f, ClaimShadows);
        // The lambda reads the event at the moment of the click, so handlers added after Build are
        // still called.
        _claim.Clicked += () => ClaimRequested?.Invoke();
        _flyLayer = UIFactory.Cover(Rect, "Fly");
    }

    private void BuildTopBar(UIRect safe)
    {
        Box close = UIFactory.Box(safe, "Btn_Close", new(50f), radius: 17f, BoxFill.Solid(Color.White));
        close.SetShadows(BoxShadow.Edge(5f, Lip));
        UIFactory.Icon(
            UIFactory.PlaceTopLeft(close.Rect, left: 16f, UIFactory.TopY(54f)), "Icon", Icons.Close, size: 28f, Palette.Light.Ink);
        // The close button takes the same path as the back key, so both end in CloseRequested.
        TapTarget.Add(close.Node).Clicked += OnBack;

        Pill = CoinPill.Create(
            safe, "CoinCounter", height: 46f, padL: 7f, padR: 15f, fontSize: 20f, Color.White, Palette.Light.Ink, BoxShadow.Edge(5f, Lip))
            .PlaceTopRight(16f, UIFactory.TopY(56f));
        Pill.Clicked += () => CoinsRequested?.Invoke();
    }

    /// <param name="day">The day that can be claimed, if one can.</param>
    private void SetClaimButton(int? day)
    {
        _claim.View.SetStyle(
            day is null ? ButtonStyle.Disabled : ButtonStyle.Primary, day is null ? null : RewardParts.Raised(ClaimShadows));
        _claim.View.SetLabel(day is null ? "Come back tomorrow" : $"Claim day {day + 1}");
    }
}
