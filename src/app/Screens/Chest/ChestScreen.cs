/*
 * Runs a chest from closed to collected. Setup loads the reward and takes the closed pose, then
 * three taps shake the chest, the third opens it, and the cards and the button follow on timers.
 * The tap count tells whether the chest is open, and a busy flag drops input while a step is
 * playing. Collecting flies the coins and only then raises Collected, whose listener pays.
 * ShowPhase jumps straight to any of the three poses without the animations.
 */
using ZaroLin.Feel;
using ZaroLin.Meta;

namespace ZaroLin.App;

/// <summary>Three taps open a chest, two cards show what was in it, and "Collect" hands it over. The flow pays the reward.</summary>
public sealed class ChestScreen : CelebrationScreen, IFrameStep
{
    private const int TapsToOpen = 3;
    private const float FullWidth = 200f;

    private static readonly Pose Closed = new(
        "You earned a chest!", Top: 300f, Scale: 1f, Rgba(180, 140, 255, 0.12f), SecondsPerTurn: 30f);
    /// <summary>
    /// The flow uses only the title and the rays of this pose; its Top counts only when ShowPhase
    /// places the chest.
    /// </summary>
    private static readonly Pose Bursting = Closed with { Top = 330f, Rays = Rgba(255, 220, 120, 0.3f), SecondsPerTurn = 10f };
    private static readonly Pose Rewards = new("Rewards", Top: 230f, Scale: 0.65f, Rgba(255, 220, 120, 0.18f), SecondsPerTurn: 30f);

    private Rays _rays = null!;
    private UIText _overline = null!;
    private ExtrudedText _title = null!;
    private UIRect _chestHolder = null!;
    private ChestView _chest = null!;
    private ChestBurst _burst = null!;
    private UIText _hint = null!;
    private ChestCards _cards = null!;
    private PressableButton _collect = null!;
    private Box _flash = null!;
    private ChestReward _reward;
    private int _taps;
    /// <summary>
    /// True while a shake, the opening or the collecting plays. Taps, the back key and the button
    /// are ignored meanwhile, and the idle wobble rests.
    /// </summary>
    private bool _busy;
    private float _wobbleT;

    /// <summary>The coins have flown; the reward is the one given to <see cref="Setup"/>.</summary>
    public event Action<ChestReward>? Collected;

    /// <summary>
    /// Becomes true with the third tap itself, before the lid has moved.
    /// </summary>
    private bool Opened => _taps == TapsToOpen;

    public static ChestScreen Create(Transform modalLayer)
    {
        ChestScreen screen = CreateRoot<ChestScreen>(modalLayer, "Screen_Chest");
        screen.Build();
        screen.Node.Active = false;
        return screen;
    }

    public void Setup(int level, ChestReward reward)
    {
        _reward = reward;
        _overline.Text = $"LEVEL {level} CHEST";
        _cards.Fill(reward);
        // Puts the tap count back to 0 and hides the cards and the button, so a screen that was
        // used before starts afresh.
        ShowPhase(0);
    }

    /// <summary>Takes a pose at once: 0 is closed, 1 just burst open, and 2 shows the rewards.</summary>
    public void ShowPhase(int phase)
    {
        Pose pose = phase switch { 0 => Closed, 1 => Bursting, _ => Rewards };
        // The count is set to match the pose, because Opened is read from it further down.
        _taps = phase > 0 ? TapsToOpen : 0;
        Light(pose);
        PlaceChest(pose.Top, pose.Scale);
        _chest.SetOpen(Opened ? 1f : 0f);
        _chest.SetTilt(Opened ? 0f : -7f);
        _hint.Node.Active = !Opened;
        // Poses are records and compare by value, so this holds only for the last phase.
        _collect.Node.Active = pose == Rewards;
        _cards.Show(pose == Rewards);
        // Clears the coins and sparks of an earlier chest before a new static burst may be added.
        _burst.Clear();
        if (pose == Bursting)
        {
            _burst.ShowStatic();
        }
    }

    public override void OnBack()
    {
        // The back key does what a tap would do at this point, so it moves the flow on and never
        // skips the reward. While the cards are still being revealed, Collect ignores it.
        if (Opened)
        {
            Collect();
        }
        else
        {
            OnChestTap();
        }
    }

    void IFrameStep.Step()
    {
        if (IsOpen && !Opened && !_busy)
        {
            _wobbleT += Clock.UnscaledDelta;
            // Swings 6 degrees to either side in 1.6 seconds, reaching the first peak after 0.4.
            // It runs on unscaled time, so a changed time scale does not affect it.
            _chest.SetTilt(6f * MathF.Sin(MathF.Tau * _wobbleT / 1.6f));
        }
    }

    private protected override void PlayEntrance()
    {
        FadeIn();
        // Collect leaves the flag set after the coins have flown, and this is where it is released
        // for the next opening.
        _busy = false;
    }

    private void Build()
    {
        UIFactory.Backing(Rect, "Background", BoxFill.Linear(Hex("#34206B"), Hex("#150D36"), angle: 165f));
        _rays = BuildRays(Closed.Rays);
        UIRect safe = UIRoot.SafeContent(Rect);
        BuildTitle(safe);
        BuildChest(safe);
        _hint = UIFactory.Text(safe, "Hint", "Tap to open", FontFace.FredokaBold, size: 22f, Color.White);
        UIFactory.TopCenter(_hint.Rect, UIFactory.TopY(600f), ScreenShape.DesignWidth, height: 27f);
        _cards = new ChestCards(safe);
        _collect = RewardParts.FootButton(
            safe, "Btn_Collect", ButtonStyle.Success, "Collect", frameY: 690f, BoxShadow.Edge(8f, Hex("#1F9148")));
        _collect.Clicked += Collect;
        _flash = UIFactory.Cover(Rect, "Flash").Node.Add(new Box { Radius = 0f });
        _flash.Node.Active = false;
    }

    private void BuildTitle(UIRect safe)
    {
        UIRect title = UIFactory.TopCenter(UIFactory.Child(safe, "Title"), UIFactory.TopY(110f), ScreenShape.DesignWidth, height: 64f);
        _overline = UIFactory.Text(
            title, "Overline", "", FontFace.NunitoBlack, size: 12f, Hex("#C9B4FF"), lineHeight: 16f, trackingPercent: 14f);
        UIFactory.PlaceTopCenter(_overline.Rect, top: 0f);
        _title = RewardParts.Headline(title, "Text", Closed.Title, size: 42f, top: 22f);
        _title.SetShadow(Hex("#6440DC"), y: 4f);
    }

    private void BuildChest(UIRect safe)
    {
        _chestHolder = UIFactory.Child(safe, "ChestHolder");
        _chest = ChestView.Create(_chestHolder, "Chest", FullWidth);
        _burst = new ChestBurst(_chestHolder);
        TapTarget target = TapTarget.Add(_chestHolder.Node, feedback: false);
        target.CountsRepeats = true;
        target.Clicked += OnChestTap;
    }

    private void Light(Pose pose)
    {
        _title.SetText(pose.Title);
        _rays.Color = pose.Rays;
        _rays.SetSecondsPerTurn(pose.SecondsPerTurn);
    }

    // The chest shrinks about its middle in a holder of full size, which keeps its open lid clear of the title.
    private void PlaceChest(float frameTop, float scale)
    {
        // The holder always keeps the full width of 200. At a scale of 0.65 the chest itself is
        // 130 wide within it.
        UIFactory.TopCenter(_chestHolder, UIFactory.TopY(frameTop), FullWidth, FullWidth * ChestView.HeightShare);
        _chest.Rect.LocalScale = new(scale);
    }

    private void OnChestTap()
    {
        if (Opened || _busy)
        {
            return;
        }

        // Counted before the sound and the shake, which both grow with the number of the tap.
        _taps++;
        _busy = true;
        HapticsManager.Play(Haptic.TapLight);
        // The three taps sound 0, 2 and 4 semitones up.
        AudioManager.Instance.Play(Sfx.ChestShake, pitch: AudioManager.Semitones(2 * _taps - 2));
        // The choice is made now, not when the shake ends. The first two taps release the flag,
        // while the third goes on to Open and leaves it set until the button appears.
        Animate(0.18f, EaseType.Linear, Shake).OnComplete(Opened ? Open : () => _busy = false);

        void Shake(float k)
        {
            // Two full swings that fade out and end upright. Their limit is 4 degrees times the
            // tap number, so 4, 8 and 12.
            _chest.SetTilt((1f - k) * MathF.Sin(4f * MathF.PI * k) * 4f * _taps);
            // Swells and returns to 1, with a peak of 1.05, 1.1 and 1.15 for the three taps. The
            // clamp removes a tiny negative sine at the end.
            _chest.Rect.LocalScale = new(1f + Maths.Clamp01(MathF.Sin(MathF.PI * k)) * 0.05f * _taps);
        }
    }

    private void Open()
    {
        _hint.Node.Active = false;
        AudioManager.Instance.Play(Sfx.ChestOpen);
        HapticsManager.Play(Haptic.Heavy);
        Animate(0.26f, EaseType.OutBack, _chest.SetOpen);
        _flash.Node.Active = true;
        _flash.Color = Color.White;
        // The box is switched off after the fade, so it does not stay over the screen unseen.
        _flash.TweenAlpha(0f, 0.1f).OnComplete(() => _flash.Node.Active = false);
        Light(Bursting);
        _burst.Play();
        // Leaves time for the burst, whose last coins have faded after 0.9 seconds.
        After(1.1f, RevealRewards);
    }

    private void RevealRewards()
    {
        Light(Rewards);
        // Starts from the closed pose, since the opening never moved the chest. Halfway it stands
        // at 265 with a scale of 0.825.
        Animate(
            0.35f, EaseType.OutCubic, k => PlaceChest(float.Lerp(Closed.Top, Rewards.Top, k), float.Lerp(Closed.Scale, Rewards.Scale, k)));
        _cards.Reveal(owner: this);
        // The second card has landed after 0.8 seconds, so the button appears just after it, and
        // input is accepted from the same moment.
        After(0.9f, () => (_collect.Node.Active, _busy) = (true, false));
    }

    // This screen has no counter, so the coins fly to where the others have theirs.
    private void Collect()
    {
        if (_busy)
        {
            return;
        }

        _busy = true;
        // Looks for the target by name first, so collecting again reuses it and adds no second
        // one.
        UIRect target = (UIRect?)Rect.Child("BalanceTarget")
            ?? UIFactory.TopRight(UIFactory.Child(Rect, "BalanceTarget"), right: 61f, top: 72f, width: 10f, height: 10f);
        // The event waits for the flight to end. Since the flag is already set, a second press
        // cannot raise it twice.
        CoinFly.Play(Rect, UIRoot.LocalIn(Rect, _cards.CoinCard), target, count: 10, done: () => Collected?.Invoke(_reward));
    }

    private sealed record Pose(string Title, float Top, float Scale, Color Rays, float SecondsPerTurn);
}
