/*
 * Draws glossy cubes out of UI boxes and lays them out as whole shapes. ShapeTile sizes a parent
 * rectangle with ShapeTileSize, then calls Create for each cell of the shape's mask and places the
 * cube by column and row. Both use the same gap and row shift, so a change to the spacing has to
 * reach both. A locked tile takes the hidden colour, turns gray and is dimmed as a group.
 */
using ZaroLin.Grid;
using ZaroLin.Shapes;
using ZaroLin.Theme;

namespace ZaroLin.UI;

/// <summary>Boxes drawn flat in the UI: one glossy cube, or a whole shape laid out in them. <c>s</c> is a cube's width in dp.</summary>
public static class Cube2D
{
    private const float Gap = 3f;

    public static Box Create(Transform parent, string name, BoxColor color, float s)
    {
        PieceColor piece = PieceColors.Box(color);
        Box cube = UIFactory.Box(
            parent, name, new(s), 0.26f * s, BoxFill.Linear(piece.Light, piece.Face, piece.Face, angle: 160f, mid: 0.58f));
        cube.SetShadows(
            BoxShadow.Edge(MathF.Round(0.2f * s), piece.Edge),
            BoxShadow.Drop(MathF.Round(0.36f * s), blur: MathF.Round(0.34f * s), ColorUtil.Rgba(40, 10, 70, 0.3f)));
        // The highlight line is a fifth of the cube's width but stops growing at 2 dp, which it
        // reaches at s = 10.
        cube.SetInset(MathF.Min(0.2f * s, 2f), Color.White.WithAlpha(0.6f));

        Box highlight = UIFactory.Box(
            cube.Rect, "Highlight", new(0.4f * s, 0.22f * s), 0.11f * s, BoxFill.Solid(Color.White.WithAlpha(0.62f)));
        UIFactory.PlaceTopLeft(highlight.Rect, left: 0.15f * s, top: 0.1f * s);
        return cube;
    }

    /// <summary>
    /// Each cell takes s + Gap, and 0.2 s is added below for the lip of the last row. With s = 20,
    /// 3 columns and 2 rows give 69 × 50 dp; for ShapeKind.Cube the shifted rows add half a cell,
    /// making it 80.5 wide.
    /// </summary>
    public static Vector2 ShapeTileSize(ShapeKind k, float s)
    {
        ShapeMask mask = DesignMasks.Get(k);
        return new((s + Gap) * (mask.Cols + RowShift(k, row: 1)), (s + Gap) * mask.Rows + 0.2f * s);
    }

    public static UIRect ShapeTile(Transform parent, string name, ShapeKind k, float s, bool locked)
    {
        UIRect tile = UIFactory.Child(parent, name);
        tile.Size = ShapeTileSize(k, s);
        ShapeTheme theme = ShapeThemes.Get(k);
        foreach (GridPos cell in DesignMasks.Get(k).Cells)
        {
            // The parity of row plus column alternates the two theme colours like a chessboard.
            Box cube = Create(tile, "Cube", locked ? BoxColor.Hidden : (cell.Row + cell.Col) % 2 == 0 ? theme.TileA : theme.TileB, s);
            UIFactory.PlaceTopLeft(cube.Rect, (s + Gap) * (cell.Col + RowShift(k, cell.Row)), (s + Gap) * cell.Row);
            if (locked)
            {
                Grayscale(cube);
            }
        }

        if (locked)
        {
            tile.Node.Add<UIGroup>().Alpha = 0.5f;
        }

        return tile;
    }

    /// <summary>
    /// Regrays the three fill colours and the shadows in place. The inset and the highlight child
    /// are left alone, as Create makes both white.
    /// </summary>
    public static void Grayscale(Box b)
    {
        b.Fill = b.Fill with { A = b.Fill.A.Gray(), B = b.Fill.B.Gray(), C = b.Fill.C.Gray() };
        b.SetShadows([.. b.Shadows.Select(shadow => shadow with { Color = shadow.Color.Gray() })]);
    }

    // The hexagon is laid out like brickwork.
    private static float RowShift(ShapeKind k, int row) => k == ShapeKind.Cube && row % 2 == 1 ? 0.5f : 0f;
}
