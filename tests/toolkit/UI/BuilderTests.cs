/*
 * Checks what the UI builders produce, from mesh vertices to screen positions. Each test builds
 * elements under the fixture's Root and reads the geometry, children or bounds back. Box positions
 * are measured from the box's centre with y upwards, while ScreenBounds are in pixels and need
 * dividing by PixelsPerDp. Changes that only take effect with a frame are followed by Game.Step
 * before reading.
 */
using ZaroLin.UI;

namespace ZaroLin.Toolkit.Tests;

public sealed class BuilderTests : KitFixture
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Green = new(0f, 1f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    /// <summary>
    /// The middle stop lies a quarter of the way from the starting side. At 180 degrees the
    /// gradient starts at the top, y = 20, and 0.25 * 40 = 10 further down is y = 10. At 90 it
    /// starts at the left, x = -50, and reaches -25.
    /// </summary>
    [Theory]
    [InlineData(180f, 0f, 10f)]
    [InlineData(0f, 0f, -10f)]
    [InlineData(90f, -25f, 0f)]
    [InlineData(-90f, 25f, 0f)]
    public void An_upright_gradient_has_a_grid_line_on_its_middle_stop(float angle, float midX, float midY)
    {
        Box box = UIFactory.Box(Root.ScreenLayer, "Box", new(100f, 40f), radius: 8f, BoxFill.Linear(Red, Green, Blue, angle, mid: 0.25f));
        UIVertex[] vertices = box.Mesh.Vertices.ToArray();
        Vector2 mid = new(midX, midY);
        // The middle stop lies on the starting side of the centre, so a larger dot product with it
        // means closer to the start.
        Color[] fromStart = [.. vertices.OrderByDescending(v => Vector2.Dot(v.Position, mid)).Select(v => v.Color.Unpack())];

        Assert.Equal([Red, Red, Red, Red, Green, Green, Blue, Blue, Blue, Blue], fromStart);
        // A dot product equal to the squared length puts the vertex on the line through the middle
        // stop, square to the gradient.
        Assert.All(vertices.Where(v => v.Color.G == 255), v => Assert.Equal(mid.LengthSquared(), Vector2.Dot(v.Position, mid), 0.01f));
    }

    [Fact]
    public void A_box_stacks_its_visible_layers_last_shadow_first_and_tints_them_all()
    {
        Box box = UIFactory.Box(Root.ScreenLayer, "Box", new(100f, 40f), radius: 8f, BoxFill.Solid(Color.White));
        // The clear edge here and the clear inset below must add no quad, which leaves four: blue
        // shadow, red edge, fill and border.
        box.SetShadows(BoxShadow.Edge(6f, Red), BoxShadow.Edge(9f, Color.Clear), new BoxShadow(0f, 10f, blur: 20f, spread: 3f, Blue));
        box.SetBorder(2f, Green);
        box.SetInset(2f, Color.Clear);
        box.Color = Color.White with { A = 0.5f };

        UIVertex[] lowerLefts = [.. box.Mesh.Vertices.ToArray().Chunk(4).Select(quad => quad[0])];

        // Quads reach 2 beyond their shape, so the fill starts at (-52, -22) and the edge 6 lower.
        // The blue shadow adds spread 3 and blur 20: x = -50 - 3 - 20 - 2 = -75, and y = -20 - 3 -
        // 20 - 2 - 10 = -55.
        Assert.Equal([new(-75f, -55f), new(-52f, -28f), new(-52f, -22f), new(-52f, -22f)], lowerLefts.Select(v => v.Position));
        // Half the size plus the spread is 53 by 23, the radius grows to 8 + 3 = 11, and 20 is the
        // blur.
        Assert.Equal(new Vector4(53f, 23f, 11f, 20f), lowerLefts[0].Extra1);
        Assert.Equal(new Vector4(1f, 2f, 0f, 0f), lowerLefts[3].Extra2);
        Assert.All(lowerLefts, v => Assert.Equal(128, v.Color.A));
    }

    [Fact]
    public void A_split_row_has_equal_cells_a_gap_apart()
    {
        UIRect row = UIFactory.TopLeft(UIFactory.Child(Root.ScreenLayer, "Row"), left: 0f, top: 0f, width: 300f, height: 50f);
        UIRect[] cells = [.. Enumerable.Range(0, 3).Select(_ => UIFactory.Child(Root.ScreenLayer, "Cell"))];

        UILayout.Split(row, gap: 12f, cells);

        float[] edges = [.. cells.SelectMany(cell => new[] { cell.ScreenBounds.Min.X, cell.ScreenBounds.Max.X })];
        // Two gaps leave 300 - 24 = 276, which is 92 for each of the three cells.
        Assert.Equal([0f, 92f, 104f, 196f, 208f, 300f], edges.Select(x => MathF.Round(x / PixelsPerDp, 2)));
    }

    [Fact]
    public void The_copies_under_a_text_follow_its_words_without_their_colours()
    {
        ExtrudedText text = UIFactory.ShadowText(Root.ScreenLayer, "Title", "One", FontFace.FredokaBold, 30f, Red, Color.Clear, 2f);
        // A clear colour makes no copy, so the main text is the only child until SetStandard
        // brings visible colours.
        Assert.Single(text.Rect.Children);

        text.SetStandard(Green, Blue, Color.Black);
        text.Main.Text = "Two <color=#FF3D6B>hearts</color>";
        Game.Step();

        // The main text is the last child and is skipped. The copies before it run from the
        // furthest offset to the nearest.
        UIText[] copies = [.. text.Rect.Children.SkipLast(1).Select(child => child.Node.Get<UIText>()!)];
        Assert.Equal([-18f, -10f, -5f], copies.Select(copy => copy.Rect.AnchoredPosition.Y));
        Assert.All(copies, copy => Assert.Equal("Two hearts", copy.Text));
        Assert.EndsWith(" Soft50", copies[0].Material!.Name);
    }

    [Fact]
    public void The_safe_area_follows_the_screen_and_points_carry_over_between_canvases()
    {
        UIRect corner = UIFactory.TopLeft(UIFactory.Child(UIRoot.SafeContent(Root.ScreenLayer), "Corner"), 16f, 10f, 40f, 40f);

        Game.Device.Screen = new(390, 1000);
        Game.Step();

        // LocalIn measures from the layer's centre with y up. Adding half the width and
        // subtracting half the height moves the origin to the top left.
        Vector2 fromTopLeft = UIRoot.LocalIn(Root.FxLayer, corner) + Root.ScreenDp * new Vector2(0.5f, -0.5f);
        Assert.Equal(36f, fromTopLeft.X, 0.01f);
        // The corner's centre is 10 + 20 = 30 below the top of the safe content, so that content
        // starts 44 below the screen's top.
        Assert.Equal(-74f, fromTopLeft.Y, 0.01f);
    }
}
