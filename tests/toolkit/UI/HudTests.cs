/*
 * Checks the HUD's counters, limit display, hearts and booster bar while their values change and
 * animate. The constructor binds a new player to a new HUD for each case, so earning or spending
 * on _player reaches the coin counter. Many tests make a second change while the first is still
 * animating and then wait, to see that the older animation does not win. Others read sizes, sounds
 * or allocations from the fixture after tapping or stepping.
 */
using ZaroLin.Economy;
using ZaroLin.Feel;
using ZaroLin.Theme;
using ZaroLin.UI;

namespace ZaroLin.Toolkit.Tests;

public sealed class HudTests : KitFixture
{
    private readonly GameHud _hud;
    private readonly PlayerProgress _player;

    public HudTests()
    {
        var values = new EconomyValues();
        _player = new(PlayerProgress.NewSave(values), values);
        _hud = GameHud.Create(Root.ScreenLayer);
        _hud.BindCoins(_player);
        // As the manager's root, the HUD is what the back key reaches.
        Manager.SetRoot(_hud);
    }

    /// <summary>
    /// States are read afresh at each use, from heart 0 to heart 2.
    /// </summary>
    private string Hearts => string.Join(' ', Enumerable.Range(0, 3).Select(i => _hud.HeartRect(i).Node.Get<HeartView>()!.State));

    [Theory]
    [InlineData(true, "pause coins pause")]
    [InlineData(false, "")]
    public void One_switch_silences_the_pause_button_the_coin_counter_and_the_back_key(bool takesRequests, string expected)
    {
        List<string> requests = [];
        _hud.PauseRequested += () => requests.Add("pause");
        _hud.CoinsRequested += () => requests.Add("coins");
        // Switching off first means the true case must bring back all three ways in, not merely
        // leave them alone.
        _hud.TakesRequests = false;
        _hud.TakesRequests = takesRequests;
        // Restyling for the new theme must not undo the switch.
        ThemeManager.SetPreference(DarkModePreference.On);

        Game.Tap("Btn_Pause");
        Game.Tap(_hud.CoinPill);
        Game.Back();

        Assert.Equal(expected, string.Join(' ', requests));
        // The two taps sound, and the back key does not.
        Assert.Equal(takesRequests ? 2 : 0, Feedback.Count);
    }

    [Fact]
    public void A_gain_counts_up_and_a_spend_during_the_count_wins()
    {
        int start = _player.Coins;
        _player.Earn(300);
        Game.Wait(0.3f);
        // The count is strictly between the old and the new amount, so it has started and not
        // finished.
        Assert.InRange(int.Parse(Text("CoinCounter/Amount").Text, null), start + 1, start + 299);

        // The player holds start + 300, so 7 remain. A spend shows at once, and the wait that
        // follows would expose a count still running towards the old total.
        _player.Spend(start + 293);
        Assert.Equal("7", Text("CoinCounter/Amount").Text);
        Game.Wait(2f);
        Assert.Equal("7", Text("CoinCounter/Amount").Text);
        Assert.Equal(Text("CoinCounter/Amount").PreferredWidth + 58f, _hud.CoinPill.Size.X);
    }

    [Fact]
    public void A_short_count_is_not_overwritten_by_a_longer_one_that_started_earlier()
    {
        _player.Earn(300);
        Game.Step();
        // The gain of 5 begins one frame into the count for 300, and a long count left running
        // would end on the older total.
        _player.Earn(5);
        Game.Wait(2f);

        Assert.Equal($"{_player.Coins}", Text("CoinCounter/Amount").Text);
    }

    /// <summary>
    /// A changed number of moves pops to 1.06, or to 1.12 once it is red at 3. A repeated 3 stays
    /// red without popping. Times are rounded up, so 74.5 s reads 1:15 and 10.2 s reads 0:11. The
    /// clock turns red and pops at 10 s but not on ordinary seconds.
    /// </summary>
    [Theory]
    [InlineData(false, 12f, 11f, "11", false, 1.06f)]
    [InlineData(false, 4f, 3f, "3", true, 1.12f)]
    [InlineData(false, 3f, 3f, "3", true, 1f)]
    [InlineData(true, 76f, 74.5f, "1:15", false, 1f)]
    [InlineData(true, 12f, 10.2f, "0:11", false, 1f)]
    [InlineData(true, 10.2f, 10f, "0:10", true, 1.12f)]
    public void The_limit_turns_red_and_pops_as_it_runs_low(bool timer, float first, float second, string text, bool red, float pop)
    {
        // The first call sets the value to change from, and what the case expects is the effect of
        // the second.
        _hud.SetLimit(!timer, (int)first, timer, first);
        _hud.SetLimit(!timer, (int)second, timer, second);
        // The scale is read while the pop is at its height, so the length of this wait matters.
        Game.Wait(0.08f);

        Assert.Equal(text, Text("LimitPill/Value").Text);
        Assert.Equal(red, Text("LimitPill/Value").Color != Palette.Light.Ink);
        Assert.Equal(pop, TestHost.Rect("LimitPill").LocalScale.X, 0.001f);
    }

    [Fact]
    public void Hearts_break_down_to_a_pulsing_one_and_refill_in_turn()
    {
        _hud.LoseHeart(2);
        _hud.LoseHeart(1);
        // The argument of LoseHeart is the number left, so heart 2 goes first. The last one left
        // pulses as a warning.
        Assert.Equal("Pulse Empty Empty", Hearts);
        Assert.NotNull(TestHost.Find("Heart1/LoseFx"));
        Game.Wait(0.5f);
        // The result is null only if neither effect is left.
        Assert.Null(TestHost.Find("LoseFx") ?? TestHost.Find("MinusOne"));

        _hud.SetHearts(3);
        Game.Step(2);
        // After two frames heart 1 is full and heart 2 is still waiting for its turn.
        Assert.Equal("Full Full Empty", Hearts);
        Settle();
        Assert.Equal("Full Full Full", Hearts);
    }

    [Fact]
    public void The_minus_one_of_each_lost_heart_stays_clear_of_the_level_and_the_coin_counter()
    {
        _hud.SetLevel(1234);
        // A five-digit amount widens the coin counter and so narrows the space the label has to
        // stay in.
        _hud.SetCoins(99_999);
        Rect level = TestHost.Rect("Lbl_Level").ScreenBounds, coins = _hud.CoinPill.ScreenBounds;
        for (int remaining = 2; remaining >= 0; remaining--)
        {
            _hud.LoseHeart(remaining);
            // The bounds are checked before the first step too, and then once a frame until the
            // label is destroyed.
            for (UIRect minus = TestHost.Rect("MinusOne"); minus.IsAlive(); Game.Step())
            {
                Assert.True(minus.ScreenBounds.Intersect(level).IsEmpty, $"Heart {remaining}: {minus.ScreenBounds} meets {level}.");
                Assert.True(minus.ScreenBounds.Intersect(coins).IsEmpty, $"Heart {remaining}: {minus.ScreenBounds} meets {coins}.");
            }
        }
    }

    [Fact]
    public void A_heart_that_is_lost_while_it_waits_for_its_refill_stays_empty()
    {
        _hud.SetHearts(0);
        _hud.SetHearts(3);
        // Heart 2 has not been refilled yet, so this loss must cancel its waiting refill, while
        // hearts 0 and 1 still fill.
        _hud.LoseHeart(2);
        Settle();

        Assert.Equal("Full Full Empty", Hearts);
    }

    [Fact]
    public void The_booster_bar_fits_its_visible_buttons_and_hides_without_any()
    {
        BoosterBar bar = BoosterBar.Create(_hud.Safe);
        BoosterButton undo = Add(bar, BoosterType.Undo), magnet = Add(bar, BoosterType.Magnet);
        // A second button adds 88 to the 110 of a single one, which puts the two centres 44 to
        // either side of the bar's middle.
        Assert.Equal(new(198f, 145f), bar.Rect.Size);
        Assert.Equal(44f, UIRoot.LocalIn(bar.Rect, magnet.Rect).X, 0.01f);

        bar.SetVisible(undo, false);
        Assert.Equal(110f, bar.Rect.Size.X);
        // The remaining button moves to the middle instead of keeping a gap for the hidden one.
        Assert.Equal(0f, UIRoot.LocalIn(bar.Rect, magnet.Rect).X, 0.01f);

        bar.SetVisible(magnet, false);
        Assert.False(bar.Node.Active);
    }

    /// <summary>
    /// Two quick taps count as one click in each of these states, so the listener can react to a
    /// booster that is too dear or already active.
    /// </summary>
    [Theory]
    [InlineData(BoosterState.Available, 1)]
    [InlineData(BoosterState.Poor, 0)]
    [InlineData(BoosterState.Active, 0)]
    public void A_booster_reports_a_click_in_every_state_and_sounds_only_when_available(BoosterState state, int sounds)
    {
        BoosterButton button = Add(BoosterBar.Create(_hud.Safe), BoosterType.Hint);
        int clicks = 0;
        button.Clicked += () => clicks++;
        button.SetState(state);

        Game.Tap(button.FaceRect);
        Game.Tap(button.FaceRect);

        Assert.Equal((1, sounds), (clicks, Feedback.Count));
    }

    [Fact]
    public void A_cooldown_shows_whole_seconds_and_ends_by_itself_at_zero()
    {
        BoosterButton button = Add(BoosterBar.Create(_hud.Safe), BoosterType.Hint);

        button.SetCooldown(3.2f, total: 8f);
        // Seconds are rounded up, so 3.2 shows as 4s and zero is not shown while time is left.
        Assert.Equal((BoosterState.Cooldown, "4s"), (button.State, Text("Seconds/Text").Text));

        button.SetCooldown(0f, total: 8f);
        Assert.Equal(BoosterState.Available, button.State);
        Assert.Null(TestHost.Find("Cooldown"));
    }

    [Fact]
    public void The_hud_and_its_booster_bar_allocate_nothing_at_rest()
    {
        BoosterBar bar = BoosterBar.Create(_hud.Safe);
        BoosterButton hint = Add(bar, BoosterType.Hint);
        Add(bar, BoosterType.Magnet).SetCount(3);
        // One heart left keeps the pulse running, so the measurement covers a moving HUD, as do
        // the breathing vignette and the attached shake.
        _hud.SetHearts(1);
        Root.Vignette.SetBreathing(true);
        ScreenShake.Attach(Root.WorldCamera, Root.ScreenLayer);
        // The limit and cooldown are set again each frame with equal values, which must not build
        // new text.
        _hud.Node.Add(new EachFrame(() =>
        {
            _hud.SetLimit(moves: false, movesLeft: 0, timer: true, timeLeft: 42f);
            hint.SetCooldown(3.5f, total: 8f);
        }));
        // Entry animations and first-time allocations are over before counting starts.
        Game.Wait(2f);

        Assert.Equal(0, Game.BytesAllocated(frames: 120));
    }

    /// <summary>
    /// The node name, label and icon come from the booster type, and the cost is always 50.
    /// </summary>
    private static BoosterButton Add(BoosterBar bar, BoosterType type) =>
        bar.Add($"Btn_{type}", BoosterLooks.Glyph(type), BoosterLooks.IconColor(type), $"{type}", cost: 50);

    /// <summary>
    /// Runs the given action once per frame step, standing in for a game loop that keeps feeding
    /// the HUD.
    /// </summary>
    private sealed class EachFrame(Action step) : Component, IFrameStep
    {
        public void Step() => step();
    }
}
