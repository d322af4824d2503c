/*
 * Builds a full-screen celebration once, fills it for a given shape, and then either animates it
 * or poses it at rest. Create leaves the screen hidden and without a board; Setup makes the board
 * and sets the colours and texts, so it has to run before PlayEntrance or ShowStatic. Both of
 * those go through Drop and Swing, which place the cubes and turn the board for a given progress,
 * and so both end in the same pose. The button and the back key meet in OnBack, which raises
 * Continue.
 */
using ZaroLin.Arrows;
using ZaroLin.BoxMatch;
using ZaroLin.Feel;
using ZaroLin.Shapes;

namespace ZaroLin.App;

/// <summary>Celebrates a new shape pack: its colours fade in, and a board of its shape drops in tile by tile.</summary>
public sealed class PackUnlockScreen : CelebrationScreen
{
    private const float FirstDrop = 0.3f;
    /// <summary>
    /// Each cube starts this much later than the one before it, in the order of the board's list.
    /// </summary>
    private const float DropStagger = 0.025f;
    private const float DropSeconds = 0.24f;
    /// <summary>
    /// A title wider than this is scaled down to it; see ShowTitle.
    /// </summary>
    private const float WidestTitle = 342f;

    private Box _bgOld = null!;
    private Box _bg = null!;
    private ConfettiField _confetti = null!;
    private ExtrudedText _title = null!;
    private StagePreview _preview = null!;
    private UIText _row1 = null!;
    private UIText _row2 = null!;
    /// <summary>
    /// Null until Setup has run, and replaced by each later Setup.
    /// </summary>
    private ShapeTileBoard _board = null!;

    /// <summary>"Let's go" or the back key.</summary>
    public event Action? Continue;

    public static PackUnlockScreen Create(Transform modalLayer)
    {
        PackUnlockScreen screen = CreateRoot<PackUnlockScreen>(modalLayer, "Screen_PackUnlock");
        screen.Build();
        screen.Node.Active = false;
        return screen;
    }

    /// <summary>
    /// A kind without an arm of its own falls through to "Mint", so a new shape needs an arm here
    /// if its theme has another colour.
    /// </summary>
    public static string ColorName(ShapeKind shape) => shape switch
    {
        ShapeKind.Heart => "Rose",
        ShapeKind.Triangle => "Sunny",
        ShapeKind.Star => "Violet",
        ShapeKind.Diamond => "Sky",
        ShapeKind.Circle => "Lime",
        ShapeKind.Cube => "Ocean",
        ShapeKind.Plus => "Pink",
        _ => "Mint",
    };

    public void Setup(ShapeKind shape, ShapeKind previousTheme)
    {
        // The new theme goes on the upper backing and the previous one on the lower, so that
        // fading in the upper one passes from old to new.
        _bg.Fill = ShapeThemes.Get(shape).Gradient(dark: false);
        _bgOld.Fill = ShapeThemes.Get(previousTheme).Gradient(dark: false);
        string layout = shape.LayoutName(boxMatch: false);
        ShowTitle(layout + " Pack", shape);
        _row1.Text = "New layout: " + layout;
        _row2.Text = $"{ColorName(shape)} theme for {layout} levels";

        // The last board is cleared before another is made under the same root. Frame comes at the
        // end because it reads the new board's transform and half size.
        _preview.ClearContent();
        _board = ShapeTileBoard.Create(_preview.WorldRoot, shape, ThemeManager.IsDark, padCells: 28f / 33f);
        _preview.AdoptLayer();
        _preview.Frame(
            _board.Transform, _board.Half, BoardPlatform.Thickness,
            widthFrac: 287f / 390f, top: 0.05f, bottom: 0.95f, center: 0.5f, tilt: 28f);
    }

    /// <summary>Shows the screen at rest, without its entrance and without the screen manager.</summary>
    public void ShowStatic()
    {
        // Ends the tweens that target this screen, such as the background's fade, which would
        // otherwise go on changing the pose set below.
        Tween.Kill(this);
        Node.Active = true;
        Group.Alpha = 1f;
        _bg.Color = Color.White;
        _confetti.PlayAmbient();
        // Zero progress turns the board by nothing, as the sine is 0 there.
        Swing(0f);
        for (int i = 0; i < _board.Cubes.Count; i++)
        {
            Drop(i, 1f);
        }
    }

    public override void OnBack() => Continue?.Invoke();

    private protected override void PlayEntrance()
    {
        // Starts clear, so that the previous theme's backing shows through until the fade covers
        // it.
        _bg.Color = Color.White.WithAlpha(0f);
        _bg.TweenAlpha(1f, 0.8f).SetTarget(this);
        _confetti.PlayAmbient();
        AudioManager.Instance.Play(Sfx.PackUnlock);
        HapticsManager.Play(Haptic.Celebrate);
        foreach ((int i, BoxView cube) in _board.Cubes.Index())
        {
            // Hidden while it waits for its delay; the first call of Drop makes it active again.
            // Without this the cubes would be seen at rest before they fall.
            cube.Node.Active = false;
            // Cube 10 starts at 0.3 + 0.25 = 0.55 s and lands at 0.79 s.
            Animate(DropSeconds, EaseType.OutBounce, k => Drop(i, k)).SetDelay(FirstDrop + DropStagger * i);
            // Every third cube, from the first, makes a sound, which keeps a large board from
            // playing dozens of them close together.
            if (i % 3 == 0)
            {
                After(FirstDrop + DropStagger * i, static () => AudioManager.Instance.Play(Sfx.BoxLand, volume: 0.5f));
            }
        }

        // Waits until the cubes are down: with 20 of them the last lands at 1.015 s and the swing
        // begins at 1.04 s.
        Animate(0.6f, EaseType.OutCubic, Swing).SetDelay(FirstDrop + DropStagger * _board.Cubes.Count + DropSeconds);
    }

    private protected override void Quieten() => _confetti.Stop();

    private static UIText InfoRow(UIRect info, float top, string glyph, Color color)
    {
        UIRect row = UIFactory.Box(info, "Row", default, radius: 20f, BoxFill.Solid(Color.White.WithAlpha(0.92f))).Rect;
        UIFactory.TopStretch(row, left: 0f, right: 0f, top, height: 50f);
        UIFactory.PlaceTopLeft(UIFactory.Icon(row, "Icon", glyph, size: 26f, color).Rect, left: 16f, top: 12f);
        UIText text = UIFactory.Text(row, "Text", "", FontFace.NunitoExtraBold, size: 15f, Palette.Light.Ink, TextAlign.Left);
        UILayout.Fill(text.Rect, left: 54f, right: 16f);
        return text;
    }

    private static void BuildChip(UIRect safe)
    {
        UIRect chip = UIFactory.Box(safe, "Chip", default, radius: 14f, BoxFill.Solid(Hex("#FFD23A"))).Rect;
        UIText text = UIFactory.Text(
            chip, "Text", "NEW SHAPE PACK", FontFace.NunitoBlack, size: 12f, Hex("#7A4A00"), trackingPercent: 12f);
        // The chip is made without a size and gets its width here, from the measured words plus 14
        // on either side.
        UIFactory.TopCenter(chip, UIFactory.TopY(104f), text.PreferredWidth + 28f, height: 28f);
    }

    /// <summary>
    /// Runs once, from Create. The old backing is made before the new one so that it lies beneath,
    /// and the title and rows stay blank until Setup.
    /// </summary>
    private void Build()
    {
        _bgOld = UIFactory.Backing(Rect, "BackgroundOld", BoxFill.Solid(Color.White));
        _bg = UIFactory.Backing(Rect, "Background", BoxFill.Solid(Color.White));
        BuildRays(Color.White.WithAlpha(0.18f));
        _confetti = ConfettiField.Create(Rect);

        UIRect safe = UIRoot.SafeContent(Rect);
        BuildChip(safe);
        _title = RewardParts.Headline(safe, "Title", "", size: 60f, UIFactory.TopY(140f));
        _preview = StagePreview.Create(safe, "PackBoard", new(390f, 300f));
        UIFactory.PlaceTopCenter(_preview.Rect, UIFactory.TopY(262f));
        UIRect info = UIFactory.TopStretch(UIFactory.Child(safe, "Info"), left: 28f, right: 28f, UIFactory.TopY(560f), height: 110f);
        _row1 = InfoRow(info, top: 0f, Icons.Star, Hex("#9A5CFF"));
        _row2 = InfoRow(info, top: 60f, Icons.Palette, Hex("#FF6AC1"));
        RewardParts.FootButton(safe, "Btn_LetsGo", ButtonStyle.Primary, "Let's go", frameY: 700f, BoxShadow.Edge(8f, Hex("#CF5F00")))
            .Clicked += OnBack;
    }

    private void ShowTitle(string text, ShapeKind shape)
    {
        Color deep = ShapeThemes.Get(shape).Deep;
        // Star has fixed colours for the two layers; the other shapes mix their theme's deep
        // colour with black, keeping 85% of it for the first layer and 60% for the second.
        _title.SetStandard(
            deep: shape == ShapeKind.Star ? Hex("#5438D6") : Color.Lerp(Color.Black, deep, 0.85f),
            deeper: shape == ShapeKind.Star ? Hex("#3A22A8") : Color.Lerp(Color.Black, deep, 0.6f),
            shadow: Rgba(30, 0, 80, 0.4f),
            shadowY: 20f);
        _title.SetText(text);
        // Needs the new text in place, as it measures it. A title 400 wide is scaled by 342 / 400
        // = 0.855, and one of 342 or less stays at 1.
        _title.Rect.LocalScale = new(WidestTitle / MathF.Max(WidestTitle, _title.Main.PreferredWidth));
    }

    /// <summary>
    /// A landed of 0 puts the cube 3 units above its place and 1 puts it at rest, so the bounce
    /// comes from the easing of the caller's tween.
    /// </summary>
    private void Drop(int i, float landed)
    {
        _board.Cubes[i].Node.Active = true;
        _board.Cubes[i].Transform.LocalPosition = _board.RestPosition(i) + Vector3.UnitY * 3f * (1f - landed);
    }

    /// <summary>
    /// One swing to the side and back: 0 degrees at k = 0, (1 - 0.15) * 20 = 17 at k = 0.5, and
    /// back to 0 at k = 1. The factor with 0.3 weakens the later part.
    /// </summary>
    private void Swing(float k) => _board.Transform.LocalRotation = Rotation.AboutY((1f - 0.3f * k) * 20f * MathF.Sin(MathF.PI * k));
}
