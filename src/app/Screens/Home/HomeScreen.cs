/*
 * Lays out the home screen and turns its taps into events, leaving what they lead to to the
 * subscribers. Create builds everything once, and Refresh then writes the current state into the
 * cards, the coin pill, the gift button and the play caption. One clock, _t, drives the idle
 * motion of the logo, the gift dot and the play button: the frame step advances it and ResetIdle
 * takes it back to zero.
 */
using ZaroLin.Core;
using ZaroLin.Economy;
using ZaroLin.Meta;
using ZaroLin.SaveRuntime;

namespace ZaroLin.App;

/// <summary>The root screen of the home scene. A tap on a card selects its mode, and a long press asks for its level map.</summary>
public sealed class HomeScreen : UIScreen, IFrameStep
{
    private const float Margin = 16f;
    private const float TopBarY = 54f;

    /// <summary>
    /// This and the other null! members are filled by Build, which Create runs before it returns
    /// the screen.
    /// </summary>
    private DailyGiftButton _gift = null!;
    private HomeLogo _logo = null!;
    private UIRect _playRt = null!;
    private UIText _playSub = null!;
    /// <summary>
    /// Seconds of idle motion, shared by all the moving parts so that they restart together.
    /// </summary>
    private float _t;

    public event Action? SettingsRequested;

    public event Action? StatsRequested;

    public event Action? CoinsRequested;

    public event Action? GiftRequested;

    public event Action? PlayRequested;

    public event Action? BackRequested;

    public event Action<GameMode>? ModeSelected;

    public event Action<GameMode>? MapRequested;

    public CoinPill Pill { get; private set; } = null!;

    public ModeCard ArrowsCard { get; private set; } = null!;

    public ModeCard BoxCard { get; private set; } = null!;

    public static HomeScreen Create(Transform parent)
    {
        HomeScreen screen = CreateRoot<HomeScreen>(parent, "Screen_Home");
        screen.Build();
        return screen;
    }

    /// <param name="giftDay">The day of the daily reward, from 1.</param>
    /// <param name="animate">Whether the cards glide to the new selection.</param>
    public void Refresh(GameMode selected, int arrowsLevel, int boxLevel, int coins, bool giftReady, int giftDay, bool animate)
    {
        // Both cards are refreshed whichever is selected, since each shows its own level and the
        // old selection has to be cleared.
        RefreshCard(ArrowsCard, arrowsLevel);
        RefreshCard(BoxCard, boxLevel);
        // The caption follows the selected mode, and any mode other than Arrows is captioned as
        // Box Match.
        _playSub.Text = selected == GameMode.Arrows ? $"ARROWS · LEVEL {arrowsLevel}" : $"BOX MATCH · LEVEL {boxLevel}";
        Pill.SetAmount(coins);
        _gift.Show(giftReady, giftDay);

        void RefreshCard(ModeCard card, int level)
        {
            EconomyValues values = Profile.Values;
            card.SetSelected(card.Mode == selected, animate);
            // The cast keeps the fraction, which a whole-number division would drop. Position 2 in
            // a block of 5 gives 0.4 of the chest bar.
            float chestFraction = (float)Chests.BlockPosition(values, level) / values.ChestEveryLevels;
            card.SetLevel(level, Chests.LevelsToChest(values, level), chestFraction);
        }
    }

    public override void OnBack() => BackRequested?.Invoke();

    /// <summary>Takes the idle motion back to its start.</summary>
    public void ResetIdle()
    {
        _t = 0f;
        // A step of zero applies the starting pose at once; setting _t alone would leave the old
        // pose until the next frame.
        Advance(0f);
    }

    /// <summary>
    /// Uses unscaled time, so the motion does not depend on the time scale.
    /// </summary>
    void IFrameStep.Step() => Advance(Clock.UnscaledDelta);

    private static void PaintRaised(Box box)
    {
        // The palette is looked up on every call and not kept, so running this again after a
        // change of theme gives the new colours.
        Palette palette = ThemeManager.Palette;
        box.Fill = BoxFill.Solid(palette.HomeSurface);
        box.SetShadows(BoxShadow.Edge(5f, palette.SurfaceEdge), BoxShadow.Drop(10f, blur: 16f, Rgba(30, 0, 70, 0.2f)));
        // Zero width and a clear colour take away any inset the box had before.
        box.SetInset(0f, Color.Clear);
    }

    private static PressableButton TopButton(UIRect safe, string name, string glyph, float left, Color? iconColor = null)
    {
        PressableButton button = UIFactory.IconButton(safe, name, glyph, size: 50f, radius: 17f, edge: 5f, iconSize: 28f, iconColor);
        UIFactory.PlaceTopLeft(button.Rect, left, UIFactory.TopY(TopBarY));
        button.View.Restyle(PaintRaised);
        return button;
    }

    private void Build()
    {
        UIRect safe = UIRoot.SafeContent(Rect);
        // Wrapped in a lambda so that the event is read at the click. Handlers are added only
        // after Create has returned, and would be missed if the event's value were passed here.
        TopButton(safe, "Btn_Settings", Icons.Settings, Margin).Clicked += () => SettingsRequested?.Invoke();
        TopButton(safe, "Btn_Stats", Icons.Stats, left: 76f, Hex("#3D86FF")).Clicked += () => StatsRequested?.Invoke();
        BuildCoinCounter(safe);
        _gift = new DailyGiftButton(safe, tapped: () => GiftRequested?.Invoke());
        _logo = new HomeLogo(safe);
        BuildCards(safe);
        BuildPlay(safe);
        // Has to come last, because it moves the logo, the gift dot and the play button, which
        // must exist by then.
        ResetIdle();
    }

    private void BuildCoinCounter(UIRect safe)
    {
        Pill = CoinPill.Create(safe, "CoinCounter", height: 46f, padL: 7f, padR: 16f, fontSize: 21f, Color.White, Color.White)
            .PlaceTopRight(Margin, UIFactory.TopY(TopBarY + 2f));
        Pill.Amount.InInk();
        // The palette handed over is ignored, as PaintRaised fetches the current one itself. The
        // pill thus shares its look with the top buttons.
        Pill.FollowTheme(_ => PaintRaised(Pill.Box));
        Pill.Clicked += () => CoinsRequested?.Invoke();
    }

    private void BuildCards(UIRect safe)
    {
        UIRect row = UIFactory.TopStretch(UIFactory.Child(safe, "Cards"), Margin, Margin, UIFactory.TopY(318f), ModeCard.Height);
        ArrowsCard = BuildCard(row, GameMode.Arrows);
        BoxCard = BuildCard(row, GameMode.BoxMatch);
        // Splits the row between the two cards, so both have to be built first.
        UILayout.Split(row, gap: 14f, ArrowsCard.Rect, BoxCard.Rect);
    }

    private ModeCard BuildCard(UIRect row, GameMode mode)
    {
        var card = ModeCard.Create(row, mode);
        // Each card's handlers capture its own mode, so subscribers learn which card was touched
        // from the argument.
        card.Tapped += () => ModeSelected?.Invoke(mode);
        card.LongPressed += () => MapRequested?.Invoke(mode);
        return card;
    }

    private void BuildPlay(UIRect safe)
    {
        PressableButton play = UIFactory.Button(safe, "Btn_Play", ButtonStyle.Primary, label: null, default, radius: 28f, edge: 8f);
        // Keeps the rectangle of the whole button, so that the breathing in Advance scales the
        // title and caption along with the face.
        _playRt = UIFactory.TopStretch(play.Rect, left: 24f, right: 24f, UIFactory.TopY(648f), height: 84f);
        play.View.Restyle(static face =>
        {
            face.SetShadows(BoxShadow.Edge(8f, Hex("#CF5F00")), BoxShadow.Drop(18f, blur: 26f, Rgba(120, 40, 0, 0.35f)));
            face.SetInset(3f, Color.White.WithAlpha(0.5f));
        });
        play.Clicked += () => PlayRequested?.Invoke();

        UIRect face = play.Face.Rect;
        // The title is raised by 9 and the caption below lowered by 19, which lets both lines fit
        // on the one face.
        UIFactory.ShadowText(face, "Title", "Play", FontFace.FredokaBold, size: 36f, Color.White, Rgba(150, 60, 0, 0.4f), shadowY: 3f)
            .Rect.AnchoredPosition = new(0f, 9f);
        _playSub = UIFactory.Text(face, "Sub", "", FontFace.NunitoBlack, size: 12f, Color.White.WithAlpha(0.95f), trackingPercent: 6f);
        UIFactory.Place(_playSub.Rect, pin: new(0.5f), offset: new(0f, -19f), size: new(300f, 16f));
    }

    private void Advance(float dt)
    {
        _t += dt;
        _logo.Sway(_t);
        _gift.Pulse(_t);
        // Computed from 1 each time, so the scale cannot drift. A Breath value of 1 makes the
        // button 3 percent larger.
        _playRt.LocalScale = new(1f + 0.03f * Curves.Breath(_t, period: 1.6f));
    }
}
