/*
 * Checks the look and layout of the box game's pieces: cube meshes, the tiled board, the tray's
 * slides and the colours. The mesh and board tests need only a bare host, while the tray and
 * colour tests use a whole scene. Colours are judged from a rendered screenshot and not from the
 * theme's values, so lighting and covering count too.
 */
using ZaroLin.Shapes;
using ZaroLin.Theme;

namespace ZaroLin.BoxMatch.Tests;

public sealed class BoardTests
{
    [Fact]
    public void A_cube_and_its_stand_ins_face_outwards_have_the_same_size_and_enclose_their_core()
    {
        using var host = new TestHost();
        Mesh full = CubeMeshBuilder.For(BoxColor.Red);
        // The counts match six faces of 17 by 17 vertices, with 16 by 16 squares of two triangles
        // each.
        Assert.Equal((1734, 3072), (full.Positions.Length, full.Indices.Length / 3));

        foreach (Mesh mesh in new[] { full, full.StandIn!.Mesh, full.StandIn.Mesh.StandIn!.Mesh })
        {
            Assert.Equal(0f, Vector3.Distance(new(0.9047619f, 0.60858697f, 0.9047619f), 2f * mesh.Bounds.Half), tolerance: 1e-4f);
            Assert.All(mesh.Indices.ToArray().Chunk(3), corners =>
            {
                Vector3 a = mesh.Positions[corners[0]], b = mesh.Positions[corners[1]], c = mesh.Positions[corners[2]];
                // The sum of the corners points from the origin towards the triangle's middle, so
                // a negative product means that it faces inwards. Zero is allowed for triangles
                // without area.
                Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), a + b + c) >= 0f);
            });
            Assert.Null(Solids.CoreFault(mesh));
        }

        Assert.Same(full, CubeMeshBuilder.For(BoxColor.Red));
        // Disposing a mesh also ends its place in the cache, so the next request builds a new one
        // and not a dead one.
        full.Dispose();
        Assert.NotSame(full, CubeMeshBuilder.For(BoxColor.Red));
    }

    [Fact]
    public void A_shape_is_tiled_in_its_two_colours_and_the_cube_shifts_its_odd_rows()
    {
        using var host = new TestHost();
        ShapeTheme theme = ShapeThemes.Get(ShapeKind.Square);
        ShapeTileBoard board = ShapeTileBoard.Create(parent: null, ShapeKind.Square, dark: false, padCells: 1f);

        // Six by six cubes reach 3 from the centre, and one cell of padding makes 4.
        Assert.Equal((36, new Vector2(4f)), (board.Cubes.Count, board.Half));
        // Cube 1 is the next in the row and cube 6 begins the second row; both differ from cube 0,
        // as on a chessboard.
        Assert.Equal([theme.TileA, theme.TileB, theme.TileB], new[] { 0, 1, 6 }.Select(i => board.Cubes[i].ColorKind));
        Assert.Equal(new(-2.5f, CubeMeshBuilder.Height / 2f, 2.5f), board.RestPosition(0));

        board.Build(ShapeKind.Cube, dark: false, padCells: 1f);
        // Both cubes are third in their rows, so the difference is the half cell by which row 1 is
        // shifted.
        Assert.Equal(0.5f, TestHost.Find("Cube_1_2")!.Transform.Position.X - TestHost.Find("Cube_2_2")!.Transform.Position.X);
    }

    [Fact]
    public void The_latest_slide_decides_where_a_tray_cube_ends_up()
    {
        using var scene = new BoxScene();
        TrayView tray = scene.Controller.Tray;
        tray.SetImmediate([new(BoxId: 0, Color: 0, Order: 0), new(BoxId: 1, Color: 1, Order: 1)]);
        tray.Detach(0);
        tray.Relayout(seconds: 1f);
        // One frame puts box 1 on its way to slot 0, so the gap opened next has to override a
        // slide in progress.
        scene.Host.Step();

        tray.OpenGap(slot: 0, boxId: 2, BoxColor.Red);
        scene.Settle();

        // The new box takes slot 0, so box 1 must come to rest in slot 1 and not where the first
        // slide was heading.
        Assert.Equal(0f, Vector2.Distance(tray.SlotRect(1).ScreenCenter, tray.EntryScreen(tray.Entries[1])), tolerance: 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_eight_colours_look_different_from_each_other_and_from_their_covered_selves(bool dark)
    {
        using var scene = new BoxScene(render: true, dark);
        scene.Start(BoxScene.Flat("01234567"));
        Color[] free = Look();
        // Without animation the covered look is complete in the next picture.
        scene.Controller.Board.Views.ToList().ForEach(view => view.SetCovered(true, animate: false));
        Color[] covered = Look();

        for (int i = 0; i < free.Length; i++)
        {
            Assert.True(Picture.Difference(free[i], covered[i]) > 0.25f, $"{(BoxColor)i} does not dim.");
            // Compares each pair once, 28 pairs for eight colours. Covered ones need to differ by
            // only 0.12 instead of 0.18.
            for (int other = 0; other < i; other++)
            {
                string pair = $"{(BoxColor)i} and {(BoxColor)other} look alike.";
                Assert.True(Picture.Difference(free[i], free[other]) > 0.18f, pair);
                Assert.True(Picture.Difference(covered[i], covered[other]) > 0.12f, pair);
            }
        }

        Color[] Look()
        {
            // A frame has to pass so that the picture shows the latest state of the boxes.
            scene.Host.Step();
            Picture picture = scene.Host.Screenshot();
            return [.. Enumerable.Range(0, BoxSpec.ColorCount).Select(id => picture[scene.Player.PointOn(id)])];
        }
    }
}
