/*
 * Offers the ways out of a paused level and edits three settings in place. The exits only raise
 * events, so resuming, restarting and leaving are up to the listener. The switches are different:
 * each writes straight to SettingsManager when it changes, and the card has nothing to confirm.
 * The card is built once and hidden; SetContext fills in the subtitle, and opening the card loads
 * the switches.
 */
using ZaroLin.Settings;

namespace ZaroLin.App;

/// <summary>The pause of a level: resume, restart or leave, and switches for sound, music and vibration that act at once.</summary>
public sealed class PauseModal : CardModal
{
    public static readonly ToggleLook SoundOn = new(Hex("#8AB6FF"), Hex("#3D86FF"), Hex("#1F58CC"));
    public static readonly ToggleLook MusicOn = new(Hex("#C4A2FF"), Hex("#9A5CFF"), Hex("#6A33D6"));
    public static readonly ToggleLook VibrationOn = new(Hex("#FF7D9A"), Hex("#FF3D6B"), Hex("#C21A45"));

    private UIText _subtitle = null!;
    private RoundToggle _sound = null!;
    private RoundToggle _music = null!;
    private RoundToggle _vibration = null!;

    /// <summary>The Resume button or the back key.</summary>
    public event Action? ResumeRequested;

    public event Action? RestartRequested;

    public event Action? HomeRequested;

    public static PauseModal Create(Transform modalLayer)
    {
        PauseModal modal = CreateRoot<PauseModal>(modalLayer, "Modal_Pause");
        modal.Build();
        modal.Node.Active = false;
        return modal;
    }

    /// <summary>
    /// With the mode "Arrows" and level 12 the line reads "Arrows · Level 12".
    /// </summary>
    public void SetContext(string modeName, int level) => _subtitle.Text = $"{modeName} · Level {level}";

    public override void OnBack() => ResumeRequested?.Invoke();

    /// <summary>
    /// The settings may have changed since the card was last open, so the switches are read again
    /// on each opening and not only in the build.
    /// </summary>
    protected override void OnOpened()
    {
        _sound.Set(SettingsManager.Sound);
        _music.Set(SettingsManager.Music);
        _vibration.Set(SettingsManager.Vibration);
    }

    private void Build()
    {
        // The rows stack in the order of the calls below, so moving a call moves its row.
        // FinishCard has to stay last.
        BuildShell(scrimAlpha: 0.62f, blur: true, cardTop: 220f, padTop: 58f, gap: 16f, "Paused", RibbonSpec.Secondary);
        _subtitle = Line(Row("Subtitle", 19f), FontFace.NunitoExtraBold, size: 14f, static palette => palette.InkMuted);
        BuildResume();
        BuildButtons();
        BuildDivider();
        BuildToggles();
        FinishCard();
    }

    private void BuildResume()
    {
        PressableButton resume = UIFactory.Button(
            Card, "Btn_Resume", ButtonStyle.Success, "Resume", default,
            radius: 24f, fontSize: 28f, icon: Icons.Play, iconSize: 34f, gap: 10f);
        // The button is made without a size, and the row gives it its place and its height of 68.
        Row(resume.Rect, 68f);
        resume.Clicked += OnBack;
    }

    private void BuildButtons()
    {
        PressableButton restart = NeutralButton(Card, "Btn_Restart", "Restart", Icons.Restart, Hex("#FF8A1F"));
        restart.Clicked += () => RestartRequested?.Invoke();

        PressableButton home = NeutralButton(Card, "Btn_Home", "Home", Icons.Home, HomeInk);
        home.Clicked += () => HomeRequested?.Invoke();

        // Both buttons are made on the card first and then moved into the two cells of one row.
        ButtonPair(restart, home);
    }

    private void BuildDivider()
    {
        // Adds 4 above the line, and the same again below it, on top of the card's usual gap of
        // 16.
        Space(4f);
        Box divider = Row("Divider", 2f).Node.Add(new Box { Radius = 1f });
        // The box is created without a fill; its colour comes only from this callback, which also
        // follows later changes of theme.
        divider.FollowTheme(palette => divider.Fill = BoxFill.Solid(palette.PageDivider));
        Space(4f);
    }

    private void BuildToggles()
    {
        UIRect row = Row("Toggles", 98f);
        // The callbacks capture nothing and write directly to the settings, so the modal holds no
        // copy that could fall out of step.
        _sound = Toggle("Sound", Icons.Sound, SoundOn, static on => SettingsManager.Sound = on);
        _music = Toggle("Music", Icons.Music, MusicOn, static on => SettingsManager.Music = on);
        _vibration = Toggle("Vibration", Icons.Vibration, VibrationOn, static on => SettingsManager.Vibration = on);
        // Shares the row's width among the three switches, left to right in the order given.
        SplitRow(row, CellGap, _sound.Rect, _music.Rect, _vibration.Rect);

        RoundToggle Toggle(string label, string glyph, ToggleLook look, Action<bool> changed)
        {
            // The switch is created inside the captured row and gets the three colours of its look
            // for the state that is on.
            RoundToggle toggle = RoundToggle.Create(row, label, glyph, look.Top, look.Bottom, look.Edge);
            toggle.Changed += changed;
            return toggle;
        }
    }

    /// <summary>The colours of a toggle that is on.</summary>
    public readonly record struct ToggleLook(Color Top, Color Bottom, Color Edge);
}
