using ZaroLin.Arrows;
using ZaroLin.BoxMatch;
using ZaroLin.Core;
using ZaroLin.Save;
using ZaroLin.SaveRuntime;

namespace ZaroLin.App;

/// <summary>
/// A mode's winding trail of levels and chests, from which the player replays a level or opens a chest that was left behind.
/// </summary>
public sealed class LevelMapScreen : FadingScreen, IDragHandler, IWheelHandler, IFrameStep
{
    public const float Spacing = 60f;

    /// <summary>The frame y of the first entry while the map is not scrolled.</summary>
    public const float FirstY = 772f;

    /// <summary>The frame y that the last entry can be scrolled to.</summary>
    public const float TopLimit = 250f;

    /// <summary>The frame y of the current level when the map opens.</summary>
    public const float OpenAt = 337.6f;

    private const float ViewportTop = 196f;
    private const float ViewportFade = 36f;
    private const float LowestY = 924f;
    private const float HighestY = -80f;
    private const float FastestTap = 200f;

    // Enough for every entry in view. Entry e always has node e modulo this, so scrolling rebinds only the one that comes in.
    // The one to spare makes three whole blocks of five levels and a chest, so a node seldom has to change its look.
    private readonly MapNode?[] _pool = new MapNode?[(int)((LowestY - HighestY) / Spacing) + 2];
    private readonly MapScroll _scroll = new();
    private ThemeBackground _bg = null!;
    private UIRect _content = null!;
    private MapPath _path = null!;
    private UIRect _safe = null!;
    private PackBanner _banner = null!;
    private ExtrudedText _title = null!;
    private ModeProgress _progress = new();
    private Trail _trail;

    /// <summary>The back button or the back key.</summary>
    public event Action? BackRequested;

    public event Action? CoinsRequested;

    public event Action<GameMode, int>? PlayRequested;

    /// <summary>A chest that is earned and still shut was tapped; the number is its level.</summary>
    public event Action<GameMode, int>? ChestRequested;

    public GameMode Mode { get; private set; }

    public CoinPill Pill { get; private set; } = null!;

    protected override float FadeInSeconds => 0.2f;

    protected override float FadeOutSeconds => 0.18f;

    public static LevelMapScreen Create(Transform parent)
    {
        LevelMapScreen screen = CreateRoot<LevelMapScreen>(parent, "Screen_LevelMap");
        screen.Build();
        screen.Node.Active = false;
        return screen;
    }

    public static float EntryX(int e) => (float)(195 + 100 * Math.Sin(1.05 * e + 0.3));

    public float EntryY(int e) => (float)(FirstY - (double)Spacing * e + _scroll.Offset);

    /// <summary>Carries a point of the design frame into the space of the nodes.</summary>
    public Vector2 ToLocal(float x, float y) => new(x - ScreenShape.DesignWidth / 2f, _content.Bounds.Height / 2f - y);

    public void Setup(GameMode mode, SaveData data, int coins)
    {
        (Mode, _progress) = (mode, data.Mode((int)mode));
        int current = _progress.Level;
        _bg.SetShape(mode == GameMode.BoxMatch ? BoxMatchGenerator.ShapeFor(current) : ArrowsGenerator.ShapeFor(current));
        _title.SetText(GameSession.ModeName(mode));
        Pill.SetAmount(coins);
        _banner.Show(current);

        _trail = new(current, Profile.Values.ChestEveryLevels);
        _scroll.Reset(
            offset: (double)Spacing * _trail.CurrentEntry - (FirstY - OpenAt), max: Spacing * (_trail.Count - 1.0) - (FirstY - TopLimit));
        Layout(rebind: true);
    }

    public override void OnBack() => BackRequested?.Invoke();

    void IDragHandler.OnDragBegin(PointerEvent e) => _scroll.Drag(0f);

    void IDragHandler.OnDrag(PointerEvent e)
    {
        _scroll.Drag(-e.Delta.Y / Host.Screen.PixelsPerDp);
        Layout();
    }

    void IDragHandler.OnDragEnd(PointerEvent e) => _scroll.Release();

    void IWheelHandler.OnWheel(float notches) => _scroll.Wheel(notches);

    void IFrameStep.Step()
    {
        if (_scroll.Coast(Clock.UnscaledDelta))
        {
            Layout();
        }
    }

    private void Build()
    {
        _bg = UIFactory.Cover(Rect, "Background").Node.Add<ThemeBackground>();
        _bg.Node.Add<HitArea>();

        // The lower fade lies beyond the screen, or it would hide what stands under level 1.
        UIRect viewport = UIFactory.Stretch(UIFactory.Child(Rect, "Viewport"), top: ViewportTop, bottom: -ViewportFade);
        viewport.Node.Add<RectClip>().Softness = new(0f, ViewportFade);
        _content = UIFactory.Stretch(UIFactory.Child(viewport, "Content"), top: -ViewportTop, bottom: ViewportFade);
        _path = UIFactory.Cover(_content, "Path").Node.Add<MapPath>();
        _safe = UIRoot.SafeContent(Rect);
        _banner = new PackBanner(_safe);
        BuildTopBar();
    }

    private void BuildTopBar()
    {
        BoxShadow lip = BoxShadow.Edge(5f, Rgba(60, 20, 90, 0.22f));
        PressableButton back = UIFactory.IconButton(
            _safe, "Btn_Back", Icons.ArrowBack, size: 50f, radius: 17f, edge: 5f, iconSize: 28f, Palette.Light.Ink);
        UIFactory.PlaceTopLeft(back.Rect, left: 16f, UIFactory.TopY(54f));
        back.View.Restyle(face =>
        {
            face.Fill = BoxFill.Solid(Color.White);
            face.SetShadows(lip);
        });
        back.Clicked += OnBack;

        _title = UIFactory.ShadowText(
            _safe, "Title", "", FontFace.FredokaBold, size: 26f, Color.White, Color.Black.WithAlpha(0.15f), shadowY: 3f);
        _title.Main.Align = TextAlign.Left;
        UIFactory.TopLeft(_title.Rect, left: 76f, UIFactory.TopY(64f), width: 200f, height: 30f);

        Pill = CoinPill.Create(_safe, "CoinCounter", height: 44f, padL: 6f, padR: 14f, fontSize: 20f, Color.White, Palette.Light.Ink, lip)
            .PlaceTopRight(16f, UIFactory.TopY(57f));
        Pill.Clicked += () => CoinsRequested?.Invoke();
    }

    private void Layout(bool rebind = false)
    {
        int first = Math.Max(0, (int)Math.Ceiling((FirstY - LowestY + _scroll.Offset) / Spacing));
        int last = Math.Min(_trail.Count - 1, (int)Math.Floor((FirstY - HighestY + _scroll.Offset) / Spacing));
        _path.Clear();
        for (int entry = first; entry < first + _pool.Length; entry++)
        {
            if (entry > last)
            {
                _pool[entry % _pool.Length]?.Node.Active = false;
                continue;
            }

            Place(entry, rebind);
            if (entry < last)
            {
                _path.Add(PointOf(entry), PointOf(entry + 1), done: entry < _trail.CurrentEntry);
            }
        }

        _path.Commit();
    }

    private Vector2 PointOf(int entry) => ToLocal(EntryX(entry), EntryY(entry));

    private void Place(int entry, bool rebind)
    {
        MapNode node = _pool[entry % _pool.Length] ??= CreateNode();
        node.Node.Active = true;
        node.Rect.AnchoredPosition = PointOf(entry);
        node.Rect.BringToFront();
        if (rebind || node.Entry != entry)
        {
            (int level, MapNodeKind kind) = _trail[entry];
            node.Bind(entry, kind, level, Math.Max(1, _progress.BestHeartsFor(level)), kind == MapNodeKind.Chest && IsOpened(level));
        }
    }

    private MapNode CreateNode()
    {
        MapNode node = MapNode.Create(_content);
        node.Tapped += OnNodeTapped;
        return node;
    }

    private bool IsOpened(int chestLevel) => _progress.ChestsOpened.Contains(chestLevel);

    private void OnNodeTapped(MapNode node)
    {
        if (MathF.Abs(_scroll.Velocity) > FastestTap)
        {
            return;
        }

        switch (node.Kind)
        {
            case MapNodeKind.Done or MapNodeKind.Current:
                PlayRequested?.Invoke(Mode, node.Level);
                break;
            case MapNodeKind.Chest when IsOpened(node.Level):
                node.Shake();
                break;
            case MapNodeKind.Chest when _progress.BestHeartsFor(node.Level) > 0:
                ChestRequested?.Invoke(Mode, node.Level);
                break;
            default:
                node.Shake();
                string text = $"Clear level {(node.Kind == MapNodeKind.Chest ? node.Level : _trail.CurrentLevel)} first";
                ToastPill.Show(_safe, "locked", text, Icons.Lock, Color.White, Palette.Light.Ink, frameTop: 700f, seconds: 1.6f);
                break;
        }
    }
}
