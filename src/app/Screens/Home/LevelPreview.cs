using ZaroLin.Arrows;
using ZaroLin.BoxMatch;
using ZaroLin.Core;
using ZaroLin.Shapes;

namespace ZaroLin.App;

/// <summary>The well of a mode card, in which the real board of a level stands in that level's colours.</summary>
internal sealed class LevelPreview
{
    private const float Inset = 8f;
    private const float Radius = 22f;
    private const float GradientAngle = 160f;

    private static readonly Vector2 Size = new(156f, 150f);

    private readonly GameMode _mode;
    private readonly Box _well;
    private readonly StagePreview _stage;
    private (int Level, bool Dark)? _shown;

    public LevelPreview(UIRect card, GameMode mode)
    {
        _mode = mode;
        _well = UIFactory.Child(card, "Preview").Node.Add(new Box { Radius = Radius });
        UIFactory.TopStretch(_well.Rect, Inset, Inset, Inset, Size.Y).Node.Add<RectClip>();

        // Without the mask a deep board's shadow would show in the corners, outside the well.
        UIRect host = UIFactory.Cover(_well.Rect, "Host");
        host.Node.Add(new Box { Radius = Radius });
        host.Node.Add<GraphicMask>();
        _stage = StagePreview.Create(host, $"Preview_{mode}", Size);
        UIFactory.Stretch(_stage.Rect);

        // The well and the board are coloured for one theme, so a switch of theme builds the level anew.
        _well.FollowTheme(_ =>
        {
            if (_shown is var (level, _))
            {
                Show(level);
            }
        });
    }

    /// <summary>The theme shape of the level that is shown.</summary>
    public ShapeKind Shape { get; private set; }

    /// <summary>Builds the level in the theme in force, unless that is what stands there already.</summary>
    public void Show(int level)
    {
        bool dark = ThemeManager.IsDark;
        if (_shown == (level, dark))
        {
            return;
        }

        _shown = (level, dark);
        Shape = _mode == GameMode.BoxMatch ? BoxMatchGenerator.ShapeFor(level) : ArrowsGenerator.ShapeFor(level);
        PaintWell(ShapeThemes.Get(Shape), dark);
        _stage.ClearContent();
        if (_mode == GameMode.BoxMatch)
        {
            BuildBoxes(level, dark);
        }
        else
        {
            BuildArrows(level, dark);
        }

        _stage.AdoptLayer();
    }

    private void PaintWell(ShapeTheme theme, bool dark) => _well.Fill = dark
        ? BoxFill.Linear(theme.Dark[0], theme.Dark[1], GradientAngle)
        : theme.Gradient(dark: false, GradientAngle);

    private void BuildBoxes(int level, bool dark)
    {
        BoxBoardView board = new Node("PreviewBoxes", _stage.WorldRoot).Add<BoxBoardView>();
        board.Build(new BoxMatchGame(BoxMatchGenerator.Generate(level), tutorial: false), Shape, dark);
        FramePlatform(board.Transform, board.PlatformHalf);
    }

    private void BuildArrows(int level, bool dark)
    {
        ArrowBoardView board = new Node("PreviewArrows", _stage.WorldRoot).Add<ArrowBoardView>();
        board.Build(ArrowsGenerator.Generate(level), Shape, dark);
        board.AutoSpin = board.Is3D;
        if (board.Is3D)
        {
            _stage.FrameSphere(
                board.Transform.Position, board.Radius, widthFrac: 0.9f, top: 0.04f, bottom: 0.96f, centerFrac: 0.5f, pitch: 12f);
        }
        else
        {
            FramePlatform(board.Transform, board.PlatformHalf);
        }
    }

    private void FramePlatform(Transform board, Vector2 half) =>
        _stage.Frame(board, half, BoardPlatform.Thickness, widthFrac: 11f / 12f, top: 0.06f, bottom: 0.94f, center: 0.5f, tilt: 22f);
}
