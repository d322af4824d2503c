using ZaroLin.Arrows;
using ZaroLin.Shapes;
using ZaroLin.Theme;

namespace ZaroLin.BoxMatch;

/// <summary>
/// The platform of a level with its boxes stacked on it. It shows the rules' state when told to, and never changes it.
/// </summary>
public sealed class BoxBoardView : Component
{
    /// <summary>The cells of platform around the outermost boxes.</summary>
    public const float Pad = 0.6666667f;

    /// <summary>Extra depth of platform, behind the boxes, for the upper layers to stand against.</summary>
    public const float LayerRoom = 0.5714286f;

    /// <summary>The band of the design frame that the platform's gradient follows.</summary>
    public static readonly Vector2 FrameYSpan = new(188f, 460f);

    private readonly List<BoxView> _views = [];
    private readonly Stack<BoxView> _pool = [];
    private BoardPlatform? _platform;
    private float _midRow;
    private float _midCol;

    /// <summary>None before the first build.</summary>
    public BoxLevel? Level { get; private set; }

    public Vector2 PlatformHalf => _platform?.Half ?? Vector2.One;

    /// <summary>By box id.</summary>
    public IReadOnlyList<BoxView> Views => _views;

    private Transform BoxRoot => field ??= new Node("BoxBoard", Transform).Transform;

    public BoxView? View(int id) => (uint)id < _views.Count ? _views[id] : null;

    public Vector3 LocalPosition(BoxSpec b) => new(b.Col - _midCol, CubeMeshBuilder.Height * (b.Layer + 0.5f), _midRow - b.Row);

    /// <summary>Where a box is at home, whether or not it is there now.</summary>
    public Vector3 WorldPosition(int id) => BoxRoot.PointToWorld(Home(id));

    public void Build(BoxMatchGame game, ShapeKind theme, bool dark)
    {
        ReleaseViews();
        BoxLevel level = Level = game.Level;
        _midRow = (level.MinRow + level.MaxRow) / 2f;
        _midCol = (level.MinCol + level.MaxCol) / 2f;

        Vector2 span = new(level.MaxCol - level.MinCol, level.MaxRow - level.MinRow + LayerRoom);
        _platform ??= BoardPlatform.Create(Transform);
        BuildPlatform(half: span / 2f + new Vector2(CubeMeshBuilder.Width / 2f + Pad), theme, dark);
        BoxRoot.LocalPosition = new(0f, 0f, -LayerRoom / 2f);

        foreach (BoxSpec box in level.Boxes)
        {
            BoxView view = _pool.TryPop(out BoxView? pooled) ? pooled : BoxView.Create(BoxRoot);
            view.Node.Name = $"Box_L{box.Layer}_R{box.Row}_C{box.Col}";
            view.Setup(box.Id, (BoxColor)game.ColorOf(box.Id), dark);
            _views.Add(view);
            PlaceHome(box.Id);
        }

        RefreshStates(game, animate: false);
    }

    /// <summary>Brings every box that is on the board to the rules' state.</summary>
    public void RefreshStates(BoxMatchGame game, bool animate)
    {
        foreach (BoxView view in _views)
        {
            if (game.IsOnBoard(view.Id))
            {
                view.SetCovered(!game.IsUncovered(view.Id), animate);
                view.SetLocked(game.IsLocked(view.Id));
                view.SetColor((BoxColor)game.ColorOf(view.Id));
                view.SetHidden(!game.IsRevealed(view.Id));
            }
        }
    }

    public void ApplyTheme(ShapeKind theme, bool dark)
    {
        BuildPlatform(PlatformHalf, theme, dark);
        _views.ForEach(view => view.SetDark(dark));
    }

    /// <summary>Shows a box at its place, at rest.</summary>
    public void PlaceHome(int id)
    {
        BoxView view = _views[id];
        view.Transform.SetParent(BoxRoot);
        view.Transform.ResetPose();
        view.Transform.LocalPosition = Home(id);
        view.ResetBody();
        view.Node.Active = true;
    }

    /// <summary>Sets down a box that has flown back from the tray.</summary>
    internal void HomeWithSquash(int id)
    {
        PlaceHome(id);
        _views[id].SetGlow(false);
        _views[id].PlayLanding();
    }

    /// <summary>The rules open locks at once; the board keeps showing them until <see cref="OpenLocks"/>.</summary>
    internal void KeepLocks(List<int> ids) => ids.ForEach(id => _views[id].SetLocked(true));

    internal void OpenLocks(BoxMatchGame game, List<int> ids)
    {
        foreach (int id in ids.Where(game.IsOnBoard))
        {
            _views[id].PlayUnlock();
        }
    }

    private Vector3 Home(int id) => LocalPosition(Level!.Boxes[id]);

    private void BuildPlatform(Vector2 half, ShapeKind theme, bool dark) => _platform?.Build(half, theme, dark, frameYSpan: FrameYSpan);

    private void ReleaseViews()
    {
        foreach (BoxView view in _views)
        {
            view.Node.Active = false;
            _pool.Push(view);
        }

        _views.Clear();
    }
}
