/*
 * Lays out a page of switches, links and small print once, and keeps every row in lists so that it
 * can be recoloured and refreshed in place. Colours and values travel separately: Apply repaints
 * from the theme and is run through FollowTheme, while LoadValues reads the settings each time the
 * page opens or is shown at rest. A switch writes straight to SettingsManager through its Changed
 * event. Language and how-to-play are passed on as events for the owner to answer, and the other
 * links call SettingsManager.
 */
using System.Globalization;
using ZaroLin.Core;
using ZaroLin.Settings;

namespace ZaroLin.App;

/// <summary>The settings page: a card of switches, a card of links, and the version.</summary>
public sealed class SettingsScreen : CardPage
{
    private readonly List<SwitchRow> _toggleRows = [];
    private readonly List<LinkRow> _listRows = [];
    private readonly List<RowList> _lists = [];
    private readonly List<UIText> _smallPrint = [];
    /// <summary>
    /// The value text of the language row, kept apart because LoadValues rewrites it; the other
    /// links leave theirs empty.
    /// </summary>
    private UIText _languageValue = null!;

    public event Action? LanguageRequested;

    public event Action? HowToPlayRequested;

    public static SettingsScreen Create(Transform parent)
    {
        SettingsScreen screen = CreateRoot<SettingsScreen>(parent, "Screen_Settings");
        screen.Build();
        screen.Node.Active = false;
        return screen;
    }

    /// <summary>The page's colours in the dark or the light theme.</summary>
    public static Look L(bool dark)
    {
        Palette p = dark ? Palette.Dark : Palette.Light;
        // The arguments go by position and are all colours, so a swapped pair would still compile
        // and show up just as wrong colours. Keep them in the order of Look.
        return new(p.PageBgTop, p.PageBgBottom, p.PageCard, p.PageCardEdge, p.Ink, p.MutedLabel, p.PageTint, p.PageDivider);
    }

    /// <summary>Colours the page for the theme in force.</summary>
    public void Apply()
    {
        // The page itself is painted from the whole palette, and the rows, dividers and small
        // print from this smaller set.
        Look look = L(ThemeManager.IsDark);
        PaintPage(ThemeManager.Palette);
        _toggleRows.ForEach(row => row.Paint(look, ThemeManager.IsDark));
        _listRows.ForEach(row => row.Paint(look));
        _lists.ForEach(list => list.PaintLines(look.Line));
        _smallPrint.ForEach(text => text.Color = look.Muted);
    }

    public override void ShowStatic()
    {
        base.ShowStatic();
        LoadValues();
    }

    protected override void OnOpened() => LoadValues();

    /// <summary>
    /// The setting is changed inside the callback given to CrossFade, not directly as with the
    /// other switches, so that the change of theme happens as part of the fade.
    /// </summary>
    private static void FadeToDarkMode(bool on) =>
        CrossFade.Run(UIManager.Instance?.LayerRoot(UILayer.Toast), () => SettingsManager.DarkMode = on, seconds: 0.3f);

    private void Build()
    {
        BuildHeader("Settings");
        BuildList("Toggles", frameY: 124f, rowHeight: 58f, AddSwitches);
        BuildList("List", frameY: 382.5f, rowHeight: 54f, AddLinks);
        // The invariant culture keeps the text the same whatever the device's locale.
        string version = string.Format(CultureInfo.InvariantCulture, StringsEn.Table["app.version"], Host.Version);
        BuildSmallPrint("Version", frameY: 736f, version);
        BuildSmallPrint("Tribute", frameY: 758f, $"{StringsEn.Table["app.tribute"]} <color=#FF3D6B>{Icons.Heart}</color>");
        // Comes last, when the row lists are full, so that Apply has every row to paint.
        this.FollowTheme(_ => Apply());
    }

    private void BuildList(string name, float frameY, float rowHeight, Action<RowList> fill)
    {
        var list = new RowList(Card(Safe, name, radius: 24f, lip: 5f), rowHeight, inset: 16f, lineName: "Line");
        // The rows go in before the span is set, because the card's height is taken from the
        // filled list.
        fill(list);
        Span(list.Box.Rect, frameY, list.Height);
        _lists.Add(list);
    }

    private void AddSwitches(RowList list)
    {
        ToggleRow("Sound effects", Icons.Sound, new("#3D86FF", Tint: "#E3EEFF"),
            () => SettingsManager.Sound, on => SettingsManager.Sound = on);
        ToggleRow("Music", Icons.Music, new("#9A5CFF", Tint: "#EFE6FF"),
            () => SettingsManager.Music, on => SettingsManager.Music = on);
        ToggleRow("Vibration", Icons.Vibration, new("#FF3D6B", Tint: "#FFE6EC"),
            () => SettingsManager.Vibration, on => SettingsManager.Vibration = on);
        // The one switch with an ink of its own for the dark theme, and the one whose write goes
        // through a fade.
        ToggleRow("Dark mode", Icons.DarkMode, new("#2B1D52", Tint: "#EBE6F5", InkInDark: "#FFD23A"),
            () => SettingsManager.DarkMode, FadeToDarkMode);

        void ToggleRow(string label, string glyph, Accent accent, Func<bool> read, Action<bool> write)
        {
            ListRow row = list.Add(label);
            IconTile tile = row.Tile(glyph);
            row.Label(label, size: 16f, ListRow.AfterTile, right: 68f).InInk();
            ToggleSwitch toggle = row.Toggle();
            // Connects the switch to its setting in one direction. The other way round goes
            // through read, which LoadValues calls, so a setting changed elsewhere appears at the
            // next load and not at once.
            toggle.Changed += write;
            _toggleRows.Add(new(tile, accent, toggle, read));
        }
    }

    private void AddLinks(RowList list)
    {
        // The lambda looks up the event when the row is tapped, so handlers added after the page
        // was built are still called, and with none the tap does nothing.
        _languageValue = Link("Language", Icons.Language, () => LanguageRequested?.Invoke()).Value;
        Link("How to play", Icons.HowToPlay, () => HowToPlayRequested?.Invoke());
        Link("Rate us", Icons.Star, SettingsManager.RateUs);
        Link("Contact us", Icons.Mail, SettingsManager.ContactUs);
        Link("Privacy policy", Icons.Privacy, SettingsManager.OpenPrivacy);
        Link("Terms of service", Icons.Document, SettingsManager.OpenTerms);

        // Adds the row to _listRows for Paint and returns that same entry, so that a caller can
        // keep hold of its value text.
        LinkRow Link(string label, string glyph, Action action)
        {
            ListRow row = list.Add(label);
            row.Label(label, size: 16f, ListRow.AfterTile, right: 120f).InInk();
            row.OnTap(action);
            UIText value = row.Value("", FontFace.NunitoExtraBold, size: 14f, right: 34f);
            _listRows.Add(new(row.Tile(glyph), value, row.TrailingIcon("Chevron", Icons.Chevron)));
            return _listRows[^1];
        }
    }

    private void BuildSmallPrint(string name, float frameY, string words)
    {
        // White is a placeholder colour; Apply gives the text the theme's muted one.
        UIText text = UIFactory.Text(Safe, name, words, FontFace.NunitoExtraBold, size: 12f, Color.White);
        Span(text.Rect, frameY, height: 16f);
        _smallPrint.Add(text);
    }

    private void LoadValues()
    {
        // Set without animation, so that the switches do not slide while the page is opening.
        _toggleRows.ForEach(row => row.Toggle.SetOn(row.Read(), animate: false));
        _languageValue.Text = SettingsManager.LanguageName;
    }

    public readonly record struct Look(Color Bg0, Color Bg1, Color Card, Color Edge, Color Ink, Color Muted, Color Tint, Color Line);

    /// <summary>The colours of a switch's icon and of the tile under it.</summary>
    private sealed record Accent(string Ink, string Tint, string? InkInDark = null);

    private sealed record SwitchRow(IconTile Tile, Accent Accent, ToggleSwitch Toggle, Func<bool> Read)
    {
        /// <summary>
        /// In the dark theme all tiles share the look's tint and the icon takes InkInDark, or its
        /// usual ink if that is null: sound keeps #3D86FF, while dark mode goes from #2B1D52 to
        /// #FFD23A.
        /// </summary>
        public void Paint(Look look, bool dark) =>
            Tile.Paint(dark ? look.Tint : Hex(Accent.Tint), Hex(dark ? Accent.InkInDark ?? Accent.Ink : Accent.Ink));
    }

    private sealed record LinkRow(IconTile Tile, UIText Value, UIText Chevron)
    {
        public void Paint(Look look)
        {
            Tile.Paint(look.Tint, look.Muted);
            Value.Color = Chevron.Color = look.Muted;
        }
    }
}
