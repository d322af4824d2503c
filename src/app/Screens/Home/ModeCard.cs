/*
 * Shows one game mode as a card with a level preview, texts, a chest bar and a badge for the
 * selection. SetLevel fills in the level and the chest progress, while SetSelected repaints the
 * card and raises or lowers it. The two can be called in either order. Colours come from
 * PaintCard, which runs on a new selection and on a change of theme, and reads _selected both
 * times.
 */
using ZaroLin.Core;
using ZaroLin.Shapes;

namespace ZaroLin.App;

/// <summary>A mode on the home screen: a live preview of its next level, and how far it is to the next chest.</summary>
public sealed class ModeCard : Component
{
    public const float Height = 274f;

    private const float Pad = 14f;
    private const float SelectedLift = 4f;

    private static readonly Color Gold = Hex("#FFD23A");

    /// <summary>
    /// Holds the card and the badge, so they rise together while the root keeps the place its row
    /// gave it.
    /// </summary>
    private readonly UIRect _lift;
    private readonly Box _card;
    private readonly LevelPreview _preview;
    private readonly UIText _level;
    /// <summary>
    /// Its right anchor is the progress, so the bar needs no width in units.
    /// </summary>
    private readonly UIRect _barFill;
    private readonly UIText _chest;
    private readonly Box _badge;
    private bool _selected;

    private ModeCard(UIRect root, GameMode mode)
    {
        Mode = mode;
        _lift = UIFactory.Cover(root, "Lift");
        // The order matters: the card goes into _lift, and the preview, the labels and the bar go
        // into the card.
        _card = BuildCard();
        _preview = new LevelPreview(_card.Rect, mode);
        Label("Title", FontFace.FredokaBold, size: 23f, top: 170f, height: 23f).InInk().Text = GameSession.ModeName(mode);
        _level = Label("Level", FontFace.NunitoExtraBold, size: 13f, top: 199f, height: 18f).InMutedInk();
        _barFill = BuildChestBar();
        _chest = Label("Chest", FontFace.NunitoExtraBold, size: 11f, top: 243f, height: 15f).InMutedInk();
        _badge = BuildBadge();
        // Hooked up last because PaintCard writes to the badge as well as the card.
        _card.FollowTheme(PaintCard);
    }

    public event Action? Tapped;

    public event Action? LongPressed;

    public GameMode Mode { get; }

    public static ModeCard Create(Transform parent, GameMode mode)
    {
        UIRect root = UIFactory.Child(parent, $"Card_{mode}");
        return root.Node.Add(new ModeCard(root, mode));
    }

    public void SetSelected(bool selected, bool animate)
    {
        // Stored before painting, as PaintCard takes the selection from this field and not from an
        // argument.
        _selected = selected;
        PaintCard(ThemeManager.Palette);

        Vector2 place = new(0f, selected ? SelectedLift : 0f);
        // Stops a glide still running from an earlier call, which would otherwise go on pulling
        // the card to its old place. The tween below carries this card as its target so that it
        // can be found here.
        Tween.Kill(this);
        if (animate)
        {
            _lift.TweenAnchoredPosition(place, duration: 0.15f).SetTarget(this);
        }
        else
        {
            _lift.AnchoredPosition = place;
        }
    }

    public void SetLevel(int level, int levelsToChest, float chestFraction)
    {
        // Must run before the text below is made, because Show is what sets the preview's Shape
        // for this level.
        _preview.Show(level);
        _level.Text = $"Level {level} · {_preview.Shape.LayoutName(boxMatch: Mode == GameMode.BoxMatch)}";
        // A fraction of 0.4 fills 40 percent of the well. Clamping keeps the bar from running past
        // either end.
        _barFill.AnchorMax = new(Maths.Clamp01(chestFraction), 1f);
        // Zero means that the chest is on the level shown, and one is split off for the singular.
        _chest.Text = levelsToChest switch
        {
            0 => "Chest on this level",
            1 => "1 level to chest",
            _ => $"{levelsToChest} levels to chest",
        };
    }

    private Box BuildCard()
    {
        Box card = UIFactory.Cover(_lift, "Card").Node.Add(new Box { Radius = 28f });
        var target = TapTarget.Add(card.Node);
        // Forwarded through lambdas, so handlers attached after construction are reached too.
        target.Clicked += () => Tapped?.Invoke();
        target.LongPressed += () => LongPressed?.Invoke();
        return card;
    }

    private UIText Label(string name, FontFace face, float size, float top, float height)
    {
        UIText label = UIFactory.Text(_card.Rect, name, "", face, size, Color.Black, TextAlign.TopLeft, lineHeight: height);
        UIFactory.TopStretch(label.Rect, Pad, Pad, top, height);
        return label;
    }

    private UIRect BuildChestBar()
    {
        Box well = UIFactory.Child(_card.Rect, "ChestBar").Node.Add(new Box { Radius = 5f });
        UIFactory.TopStretch(well.Rect, Pad, Pad, top: 227f, height: 10f).Node.Add<RectClip>();
        // Only the well follows the theme; the amber fill is the same in each.
        well.FollowTheme(palette => well.Fill = BoxFill.Solid(palette.SurfaceSunken));
        BoxFill amber = BoxFill.Linear(Hex("#FFB13D"), Hex("#FF8A1F"), angle: 90f);
        // Stretched over the well at first, after which SetLevel moves the right anchor alone.
        return UIFactory.Stretch(UIFactory.Box(well.Rect, "Fill", default, radius: 5f, amber).Rect);
    }

    private Box BuildBadge()
    {
        Box badge = UIFactory.Circle(_lift, "Selected", diameter: 32f, BoxFill.Solid(Gold));
        badge.SetShadows(BoxShadow.Edge(3f, Hex("#C97D00")));
        UIFactory.Place(badge.Rect, pin: Vector2.One, offset: new(10f), badge.Rect.Size);
        UIFactory.Icon(badge.Rect, "Check", Icons.Check, size: 22f, Palette.Light.Ink);
        return badge;
    }

    private void PaintCard(Palette palette)
    {
        BoxShadow lip = BoxShadow.Edge(8f, palette.SurfaceEdge);
        BoxShadow drop = BoxShadow.Drop(20f, blur: 30f, Rgba(30, 0, 70, 0.3f));
        _card.Fill = BoxFill.Solid(palette.HomeSurface);
        // Selection adds a gold ring ahead of the two shadows that both states share.
        _card.SetShadows(_selected ? [BoxShadow.Ring(4f, Gold), lip, drop] : [lip, drop]);
        _badge.Node.Active = _selected;
    }
}
