/*
 * Builds one booster button once and then repaints it from three values: state, count and price.
 * Every setter goes through Show, which ignores values that change nothing and otherwise calls
 * Apply; Apply also follows the theme, so a palette change repaints by the same path. The face,
 * with icon, cooldown veil and badge, hangs under FaceRect, while the price chip and caption hang
 * under the root. Clicks are passed to the owner whatever the state.
 */
using ZaroLin.Theme;
using static ZaroLin.Theme.ColorUtil;

namespace ZaroLin.UI;

public enum BoosterState
{
    /// <summary>
    /// The one state in which the press is interactable, and the value a new button starts with.
    /// </summary>
    Available,

    /// <summary>No charge is left, and too few coins.</summary>
    Poor,
    /// <summary>
    /// Lit in fixed yellow, whatever the palette, and lowered by 4.
    /// </summary>
    Active,
    /// <summary>
    /// Keeps its colours under the veil. SetCooldown enters and leaves this state.
    /// </summary>
    Cooldown,
    /// <summary>
    /// Grey like Poor, but the face isn't faded and the price isn't red.
    /// </summary>
    Disabled,
}

/// <summary>One booster's button: its icon, the charges owned, the price and a caption. It only shows what its owner tells it.</summary>
public sealed class BoosterButton : Component
{
    public const float Face = 66f;
    public const float Gap = 8f;
    public const float ChipHeight = 24f;
    public const float LabelHeight = 15f;
    /// <summary>
    /// 66 + 8 + 24 + 8 + 15 = 121. BoosterBar adds its own padding to this for its height.
    /// </summary>
    public const float Height = Face + Gap + ChipHeight + Gap + LabelHeight;

    /// <summary>Stands for the magnet, which is drawn and is no glyph.</summary>
    public const string MagnetGlyph = "magnet";

    public static readonly Color InkLight = Hex("#2B1D52");
    public static readonly Color Red = Hex("#FF3B4F");
    public static readonly Color BadgeRed = Hex("#FF3D6B");

    private const float FaceRadius = 22f;

    // A dark shade all but vanishes on the dark face, so there the time that is left is veiled in white instead.
    private static readonly Color ShadeLight = Rgba(30, 12, 70, 0.62f);
    private static readonly Color ShadeDark = Color.White.WithAlpha(0.55f);

    private readonly PressableButton _press;
    private readonly UIGroup _faceGroup;
    /// <summary>
    /// Takes whether the icon is in colour. A glyph is recoloured and the magnet swaps its picture,
    /// so BuildIcon returns the fitting way and Apply needn't know which it is.
    /// </summary>
    private readonly Action<bool> _paintIcon;
    private readonly Chip _cooldown;
    private readonly Chip _badge;
    private readonly Chip _cost;
    private readonly ExtrudedText _label;
    private int _count;
    private int _price;
    /// <summary>
    /// The whole second last written to the veil, kept so that the text changes once a second and
    /// not on each call.
    /// </summary>
    private int _secondsShown;

    private BoosterButton(UIRect root, string glyph, Color iconColor, string label, int cost)
    {
        _price = cost;
        FaceRect = UIFactory.TopCenter(UIFactory.Child(root, "Face"), top: 0f, Face, Face);
        FaceRect.Node.Add<HitArea>();
        Box body = UIFactory.Cover(FaceRect, "Body").Node.Add(new Box { Radius = FaceRadius });
        _faceGroup = body.Node.Add<UIGroup>();
        _paintIcon = BuildIcon(body.Rect, glyph, iconColor);
        _cooldown = BuildCooldown(body.Rect);
        _badge = BuildBadge(body.Rect);
        _cost = BuildCost(root);
        _label = BuildLabel(root, label);
        // The caption sets the width, which is at least that of the face. BoosterBar reads it to
        // place the next button.
        root.Size = new(_label.Rect.Size.X, Height);

        _press = FaceRect.Node.Add<PressableButton>();
        _press.Init(body);
        _press.Clicked += () => Clicked?.Invoke();
        // Apply makes the press non-interactable in every state but Available, so without this
        // line the owner would hear no clicks in the others.
        _press.DisabledClicked += () => Clicked?.Invoke();
    }

    /// <summary>Raised in every state; the owner decides from <see cref="State"/> what the click means.</summary>
    public event Action? Clicked;

    public BoosterState State { get; private set; }

    public UIRect FaceRect { get; }

    /// <summary>
    /// Active and Cooldown count as in colour; Poor and Disabled turn grey.
    /// </summary>
    private bool InColor => State is not (BoosterState.Poor or BoosterState.Disabled);

    public static BoosterButton Create(Transform parent, string name, string glyph, Color iconColor, string label, int cost)
    {
        UIRect root = UIFactory.Child(parent, name);
        BoosterButton button = root.Node.Add(new BoosterButton(root, glyph, iconColor, label, cost));
        // The constructor paints nothing, and Show skips values equal to those already stored,
        // such as a count of 0 on a new button. Registering Apply here is therefore what ties the
        // first look to the palette.
        button.FollowTheme(button.Apply);
        return button;
    }

    public static Color Gray(Color color) => color.Gray();

    public void SetCount(int count) => Show(State, count, _price);

    public void SetCost(int cost) => Show(State, _count, cost);

    public void SetState(BoosterState state) => Show(state, _count, _price);

    /// <summary>Shows the time that is left as a pie; with none left, the button is available again.</summary>
    public void SetCooldown(float secondsLeft, float total)
    {
        // Replaces whatever state was set before, so one that should outlast this call has to be
        // set after it.
        SetState(secondsLeft > 0f ? BoosterState.Cooldown : BoosterState.Available);
        // 3 seconds of 12 give a pie of 0.25. The floor of 0.01 keeps a total of zero from
        // dividing by zero, and the clamp holds the share within 0 to 1.
        _cooldown.Box.SetFaceMode(FaceMode.Pie, new(Maths.Clamp01(secondsLeft / MathF.Max(0.01f, total)), 0f, 0f));
        // Rounds up, so 2.1 seconds read "3s" and the last part of a second still reads "1s".
        if ((int)MathF.Ceiling(secondsLeft) is var seconds && seconds != _secondsShown)
        {
            _secondsShown = seconds;
            _cooldown.Text.Text = $"{seconds}s";
        }
    }

    private static Action<bool> BuildIcon(UIRect body, string glyph, Color color)
    {
        if (glyph == MagnetGlyph)
        {
            UIImage magnet = MagnetIcon.Create(body, "Icon", size: 34f);
            // Taken once from the first picture, so that the coloured and grey textures are both
            // requested at that width.
            int px = magnet.Picture!.Width;
            return inColor => magnet.Picture = inColor ? MagnetIcon.Texture(px) : MagnetIcon.Gray(px);
        }

        UIText icon = BoosterLooks.GlyphIcon(body, glyph, size: 36f, color, shadow: true).Main;
        return inColor => icon.Color = inColor ? color : color.Gray();
    }

    private static Chip BuildCooldown(UIRect body)
    {
        // Has the size and corner radius of the face, so that the veil covers it exactly. The fill
        // is only a start value; Apply sets it by theme.
        Box shade = UIFactory.Box(body, "Cooldown", new(Face), FaceRadius, BoxFill.Solid(ShadeLight));
        UIText seconds = UIFactory.ShadowText(
            shade.Rect, "Seconds", "8s", FontFace.FredokaBold, size: 20f, Color.White, Color.Black.WithAlpha(0.3f), shadowY: 2f).Main;

        // Once the pie has shrunk, the white digits lie on the white face.
        seconds.OutlineWidth = 0.4f;
        seconds.OutlineColor = InkLight;
        return new(shade, seconds);
    }

    private static Chip BuildBadge(UIRect body)
    {
        Box badge = UIFactory.Circle(body, "Badge", diameter: 24f, BoxFill.Solid(BadgeRed));
        badge.SetBorder(2f, Color.White);
        UIFactory.Place(badge.Rect, pin: Vector2.One, offset: new(7f), badge.Rect.Size);
        return new(badge, UIFactory.Text(badge.Rect, "Count", "0", FontFace.FredokaBold, size: 13f, Color.White, lineHeight: 20f));
    }

    private static Chip BuildCost(UIRect root)
    {
        Box chip = UIFactory.Box(root, "Cost", new(60f, ChipHeight), radius: 12f, BoxFill.Solid(Color.White));
        chip.SetShadows(BoxShadow.Edge(3f, Rgba(60, 20, 90, 0.16f)));
        UIFactory.PlaceTopCenter(chip.Rect, Face + Gap);
        UIFactory.PlaceTopLeft(UIFactory.Coin(chip.Rect, "Coin", size: 16f).Rect, left: 4f, top: 4f);
        UIText amount = UIFactory.Text(chip.Rect, "Amount", "", FontFace.FredokaBold, size: 14f, InkLight, TextAlign.Left);
        UIFactory.TopLeft(amount.Rect, left: 24f, top: 3f, width: 40f, height: 18f);
        return new(chip, amount);
    }

    private static ExtrudedText BuildLabel(UIRect root, string text)
    {
        ExtrudedText label = UIFactory.ShadowText(
            root, "Label", text, FontFace.NunitoExtraBold, size: 11f, Color.White, Color.Clear, shadowY: 0f);
        label.Main.Tracking = 2f;
        // The tracking has to be set before this line, because the preferred width is measured
        // here. A caption narrower than 66 still gets 66.
        UIFactory.TopCenter(label.Rect, Height - LabelHeight, MathF.Max(Face, label.Main.PreferredWidth), LabelHeight);
        return label;
    }

    private void Show(BoosterState state, int count, int price)
    {
        if ((state, count, price) != (State, _count, _price))
        {
            (State, _count, _price) = (state, count, price);
            Apply(ThemeManager.Palette);
        }
    }

    private void Apply(Palette palette)
    {
        // Paint first, then CaptureRest: the press must capture the new fill and shadows, not
        // those of the previous state.
        PaintFace(_press.Face, palette);
        _press.CaptureRest();
        _press.Interactable = State == BoosterState.Available;

        // The press owns the body's position, so a lit booster is lowered by the rectangle around it.
        FaceRect.AnchoredPosition = FaceRect.AnchoredPosition with { Y = State == BoosterState.Active ? -4f : 0f };
        // The group sits on the body, so the icon and badge fade with it, while the price outside
        // stays at full strength.
        _faceGroup.Alpha = State == BoosterState.Poor ? 0.72f : 1f;
        _paintIcon(InColor);
        _cooldown.Box.Node.Active = State == BoosterState.Cooldown;
        _cooldown.Box.Fill = BoxFill.Solid(palette.IsDark ? ShadeDark : ShadeLight);

        _badge.Box.Node.Active = _count > 0;
        _badge.Box.Fill = BoxFill.Solid(Tint(BadgeRed));
        // The minimum equals the badge's diameter, so a narrow digit leaves it round: 8 + 12 = 20
        // becomes 24. Wider numbers stretch it.
        _badge.Show(_count, padding: 12f, minWidth: 24f);

        _cost.Box.Fill = BoxFill.Solid(palette.HomeSurface);
        _cost.Text.Color = State == BoosterState.Poor ? Red : palette.IsDark ? Color.White : InkLight;
        // The amount starts 24 from the left, after the coin, so a padding of 33 leaves 9 to its
        // right.
        _cost.Show(_price, padding: 33f, minWidth: 0f);

        _label.Main.Color = Color.White.WithAlpha(palette.IsDark ? 0.8f : 1f);
        _label.SetLayers(palette.IsDark ? [] : [new(new(0f, 1f), Rgba(60, 10, 60, 0.35f), Softness: 0.35f)]);
    }

    private void PaintFace(Box face, Palette palette)
    {
        if (State == BoosterState.Active)
        {
            face.Fill = BoxFill.Linear(Hex("#FFF9D6"), Hex("#FFE98A"));
            face.SetShadows(
                BoxShadow.Edge(2f, Hex("#E0A800")),
                BoxShadow.Ring(3f, Hex("#FFC531")),
                new BoxShadow(Vector2.Zero, Blur: 24f, Spread: 6f, Rgba(255, 210, 58, 0.75f)));
        }
        else
        {
            face.Fill = BoxFill.Linear(Tint(palette.NeutralFaceTop), Tint(palette.NeutralFaceBottom));
            face.SetShadows(BoxShadow.Edge(6f, Tint(palette.NeutralEdge)), BoxShadow.Drop(12f, blur: 16f, Rgba(40, 0, 70, 0.22f)));
        }
    }

    /// <summary>
    /// Greys the face, its edge and the badge together, so they follow the same rule as the icon.
    /// </summary>
    private Color Tint(Color color) => InColor ? color : color.Gray();

    private readonly record struct Chip(Box Box, UIText Text)
    {
        public void Show(int number, float padding, float minWidth)
        {
            Text.Text = $"{number}";
            Box.Rect.SetWidth(MathF.Max(minWidth, Text.PreferredWidth + padding));
        }
    }
}
