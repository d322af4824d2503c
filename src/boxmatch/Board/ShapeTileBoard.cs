using ZaroLin.Arrows;
using ZaroLin.Shapes;
using ZaroLin.Theme;
using ZaroLin.UI;

namespace ZaroLin.BoxMatch;

/// <summary>A board shape laid out as a checkerboard of boxes on a platform, in the colours of its theme.</summary>
public sealed class ShapeTileBoard : Component
{
    private readonly List<BoxView> _cubes = [];
    private readonly List<Vector3> _rest = [];
    private readonly BoardPlatform _platform;

    private ShapeTileBoard(Transform root)
    {
        _platform = BoardPlatform.Create(root);
        CubeRoot = new Node("Cubes", root).Transform;
    }

    /// <summary>Row by row.</summary>
    public IReadOnlyList<BoxView> Cubes => _cubes;

    public Transform CubeRoot { get; }

    public Transform Platform => _platform.Transform;

    public Vector2 Half => _platform.Half;

    public static ShapeTileBoard Create(Transform? parent, ShapeKind shape, bool dark, float padCells)
    {
        var node = new Node("ShapeTileBoard", parent);
        ShapeTileBoard board = node.Add(new ShapeTileBoard(node.Transform));
        board.Build(shape, dark, padCells);
        return board;
    }

    /// <summary>Where a cube belongs, within <see cref="CubeRoot"/>.</summary>
    public Vector3 RestPosition(int i) => _rest[i];

    public void Build(ShapeKind shape, bool dark, float padCells)
    {
        UIFactory.ClearChildren(CubeRoot);
        _cubes.Clear();
        _rest.Clear();

        ShapeMask mask = DesignMasks.Get(shape);
        ShapeTheme theme = ShapeThemes.Get(shape);

        // The cube is drawn as a hexagon, whose odd rows sit between the even ones.
        float oddRowShift = shape == ShapeKind.Cube ? 0.5f : 0f;
        Vector2 half = new Vector2(mask.Cols + oddRowShift, mask.Rows) / 2f;
        _platform.Build(half + new Vector2(padCells), shape, dark);

        foreach ((int row, int col) in mask.Cells)
        {
            Vector3 rest = new(col + 0.5f + row % 2 * oddRowShift - half.X, CubeMeshBuilder.Height / 2f, half.Y - (row + 0.5f));
            BoxView cube = BoxView.Create(CubeRoot, $"Cube_{row}_{col}");
            cube.Transform.LocalPosition = rest;
            cube.Setup(_cubes.Count, (row + col) % 2 == 0 ? theme.TileA : theme.TileB, dark);
            _cubes.Add(cube);
            _rest.Add(rest);
        }
    }
}
