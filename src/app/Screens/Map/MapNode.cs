/*
 * Draws one stop of the map and can be rebound to another entry as the map scrolls. Bind hides the
 * look of the old kind, builds or reuses the look of the new one, and runs that look's filler with
 * the new values. The Build methods return these fillers as closures over the parts they made, so
 * the parts need no fields here, apart from the ring that Step animates. A tap on any look raises
 * Tapped with the node itself, and the listener reads what it is bound to at that moment.
 */
using ZaroLin.Core;
using ZaroLin.Feel;

namespace ZaroLin.App;

/// <summary>
/// The values serve as indices into a node's array of looks, so a further kind needs a longer array
/// and its own case in Build.
/// </summary>
public enum MapNodeKind
{
    Done,
    Current,
    Locked,
    Chest,
}

/// <summary>One stop on the level map. It can show any entry, and builds the look of each kind when it first needs it.</summary>
public sealed class MapNode : Component, IFrameStep
{
    private const float RingSeconds = 1.4f;

    /// <summary>
    /// One slot for each kind, null until the node is first bound to that kind; a built look is
    /// kept for reuse.
    /// </summary>
    private readonly Look?[] _looks = new Look?[4];
    private UIGroup? _ringGroup;
    private float _ringT;

    /// <summary>
    /// All looks share this signature and ignore what they don't show: hearts matter to a done
    /// level, and chestOpened to a chest.
    /// </summary>
    private delegate void Filler(int level, int hearts, bool chestOpened);

    public event Action<MapNode>? Tapped;

    /// <summary>
    /// No entry has the number -1, so the map binds a fresh node the first time it places it.
    /// </summary>
    public int Entry { get; private set; } = -1;

    public MapNodeKind Kind { get; private set; }

    public int Level { get; private set; }

    public static MapNode Create(Transform parent) => UIFactory.Child(parent, "Node").Node.Add<MapNode>();

    public void Bind(int entry, MapNodeKind kind, int level, int hearts, bool chestOpened)
    {
        // Runs before Kind is overwritten, as it needs the old kind to find the look to hide. On
        // the first Bind that slot is empty and nothing happens.
        _looks[(int)Kind]?.Root.Active = kind == Kind;
        (Entry, Kind, Level) = (entry, kind, level);
        Look look = _looks[(int)kind] ??= Build(kind);
        look.Root.Active = true;
        look.Fill(level, hearts, chestOpened);
    }

    public void Shake() => ScreenShake.ShakeRect(Rect);

    void IFrameStep.Step()
    {
        // The kind is checked too, because the ring group stays set after the node has been
        // rebound to another kind.
        if (Kind == MapNodeKind.Current && _ringGroup is not null)
        {
            // The remainder carries the surplus time into the next round, so the pulse keeps its
            // pace at any frame rate.
            _ringT = (_ringT + Clock.UnscaledDelta) % RingSeconds;
            float grown = Ease.Evaluate(EaseType.OutCubic, _ringT / RingSeconds);
            // Scale runs from 0.85 to 1.5 while alpha falls from 0.9 to 0, so the jump back to the
            // start happens when the ring is invisible. Halfway in time, OutCubic gives 0.875,
            // hence a scale of about 1.42 and an alpha of about 0.11.
            _ringGroup.Rect.LocalScale = new(0.85f + 0.65f * grown);
            _ringGroup.Alpha = 0.9f - 0.9f * grown;
        }
    }

    /// <summary>Writes a level's number, smaller where it has too many digits for its circle.</summary>
    private static void Number(UIText text, UIRect holder, int level, Box circle)
    {
        text.Text = $"{level}";
        float room = circle.Rect.Size.X - 12f;
        // Shrinks but never enlarges. In a circle of 58 the room is 46, so a number 60 wide is
        // scaled to about 0.77.
        holder.LocalScale = new(room / MathF.Max(room, text.PreferredWidth));
    }

    private Look Build(MapNodeKind kind)
    {
        UIRect root = UIFactory.Child(Rect, kind.ToString());
        return new(root.Node, kind switch
        {
            MapNodeKind.Done => BuildDone(root),
            MapNodeKind.Current => BuildCurrent(root),
            MapNodeKind.Locked => BuildLocked(root),
            _ => BuildChest(root),
        });
    }

    private Filler BuildDone(UIRect root)
    {
        Box circle = Circle(root, diameter: 58f, BoxFill.Linear(Hex("#6FE89C"), Hex("#2FC46A")));
        circle.SetShadows(BoxShadow.Edge(6f, Hex("#1F9148")), BoxShadow.Drop(12f, blur: 16f, Rgba(20, 80, 40, 0.3f)));
        ExtrudedText label = UIFactory.ShadowText(
            root, "Label", "1", FontFace.FredokaBold, size: 24f, Color.White, Rgba(20, 100, 50, 0.4f), shadowY: 2f);

        UIRect row = UIFactory.Place(UIFactory.Child(root, "Hearts"), pin: new(0.5f), new(0f, -39.5f), new(61f, 15f));
        var hearts = new HeartView[HeartCounter.Max];
        for (int i = 0; i < hearts.Length; i++)
        {
            hearts[i] = UIFactory.Heart(row, $"Heart{i}", size: 15f, HeartState.Full);
            // A heart at index 2 begins at 46 and ends at 61, the width of the row.
            UIFactory.PlaceTopLeft(hearts[i].Rect, left: 23f * i, top: 0f);
        }

        return (level, kept, _) =>
        {
            Number(label.Main, label.Rect, level, circle);
            for (int i = 0; i < hearts.Length; i++)
            {
                hearts[i].SetState(i < kept ? HeartState.Full : HeartState.Empty);
            }
        };
    }

    private Filler BuildCurrent(UIRect root)
    {
        // Made before the circle, so that it spreads out from behind it.
        Box ring = UIFactory.Circle(root, "Ring", diameter: 98f, BoxFill.Solid(Color.White));
        ring.SetFaceMode(FaceMode.Ring, new(4f, 0f, 0f));
        _ringGroup = ring.Node.Add<UIGroup>();

        Box circle = Circle(root, diameter: 78f, BoxFill.Linear(Hex("#FFC36E"), Hex("#FF8A1F")));
        circle.SetShadows(
            BoxShadow.Edge(7f, Hex("#CF5F00")), BoxShadow.Ring(5f, Color.White), BoxShadow.Drop(16f, blur: 24f, Rgba(120, 40, 0, 0.35f)));
        ExtrudedText label = UIFactory.ShadowText(
            root, "Label", "1", FontFace.FredokaBold, size: 32f, Color.White, Rgba(150, 60, 0, 0.4f), shadowY: 2f);

        Box play = UIFactory.Box(root, "Play", default, radius: 12f, BoxFill.Solid(Color.White));
        play.SetShadows(BoxShadow.Edge(3f, Color.Black.WithAlpha(0.12f)));
        UIText word = UIFactory.Text(play.Rect, "Text", "Play", FontFace.FredokaBold, size: 14f, Hex("#CF5F00"));
        // The width comes from the measured word plus 12 on each side, so the text must exist
        // first.
        UIFactory.Place(play.Rect, pin: new(0.5f), new(0f, -60.5f), new(word.PreferredWidth + 24f, 25f));

        // Where the trail turns, the chip lies over the level before, which must not get the tap.
        MakeTappable(play.Node);
        return (level, _, _) => Number(label.Main, label.Rect, level, circle);
    }

    /// <summary>
    /// A locked level still takes taps, which the map answers with a shake and a hint.
    /// </summary>
    private Filler BuildLocked(UIRect root)
    {
        Box circle = Circle(root, diameter: 54f, BoxFill.Solid(Color.White.WithAlpha(0.55f)));
        circle.SetShadows(BoxShadow.Edge(5f, Rgba(60, 20, 90, 0.2f)));
        circle.SetInset(2f, Color.White.WithAlpha(0.7f));
        UIText label = UIFactory.Text(root, "Label", "1", FontFace.FredokaBold, size: 20f, Palette.Light.Ink.WithAlpha(0.45f));

        Box badge = UIFactory.Circle(root, "Badge", diameter: 24f, BoxFill.Solid(Color.White));
        badge.SetShadows(BoxShadow.Edge(2f, Color.Black.WithAlpha(0.1f)));
        badge.Rect.AnchoredPosition = new(19f, -19f);
        UIFactory.Icon(badge.Rect, "Lock", Icons.Lock, size: 15f, Palette.Light.MutedLabel);
        return (level, _, _) => Number(label, label.Rect, level, circle);
    }

    private Filler BuildChest(UIRect root)
    {
        ChestView chest = ChestView.Create(root, "Chest", s: 58f);
        // The chest gets a separate square of 64 to take its taps; the chip below is not tappable.
        UIRect hit = UIFactory.Child(root, "Hit");
        hit.Size = new(64f);
        MakeTappable(hit.Node);

        Box chip = UIFactory.Box(root, "Chip", new(50f, 17f), radius: 9f, BoxFill.Solid(Color.White));
        chip.Rect.AnchoredPosition = new(0f, -41.28f);
        UIText text = UIFactory.Text(chip.Rect, "Text", "", FontFace.NunitoBlack, size: 10f, Color.Black, trackingPercent: 5f);
        return (_, _, opened) =>
        {
            chest.SetOpen(opened ? 1f : 0f);

            // Over a dark background the half-clear chip turns as grey as the muted ink.
            Color openedInk = ThemeManager.IsDark ? Palette.Light.Ink : Palette.Light.InkMuted;
            (text.Text, text.Color) = opened ? ("OPENED", openedInk) : ("CHEST", Hex("#7A4A00"));
            chip.Fill = BoxFill.Solid(opened ? Color.White.WithAlpha(0.5f) : Hex("#FFD23A"));
            // Comes after the text is set, because OPENED and CHEST differ in width.
            chip.Rect.SetWidth(text.PreferredWidth + 18f);
        };
    }

    private Box Circle(UIRect root, float diameter, BoxFill fill)
    {
        Box circle = UIFactory.Circle(root, "Circle", diameter, fill);
        circle.SetInset(3f, Color.White.WithAlpha(0.5f));
        MakeTappable(circle.Node);
        return circle;
    }

    /// <summary>
    /// The handler passes the node and no level, so it is attached once when a look is built and
    /// stays right through later binds.
    /// </summary>
    private void MakeTappable(Node node) => TapTarget.Add(node).Clicked += () => Tapped?.Invoke(this);

    private sealed record Look(Node Root, Filler Fill);
}
