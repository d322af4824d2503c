/*
 * Checks where UI rectangles land on the screen and how much work a frame does to draw them. Each
 * test builds its own small tree of panels in an empty scene and steps the host, because row
 * layout and drawing passes are brought up to date by a frame. The expected numbers assume the
 * default screen of 390 by 844.
 */
namespace ZaroLin.Platform.Tests;

public sealed class LayoutTests
{
    [Fact]
    public void Anchored_rectangles_follow_the_screen_when_it_is_resized()
    {
        using var host = new TestHost();
        UIRect bar = UIRect.Create("Bar", Panel.Surface());
        bar.Pin(new(0, 1));
        bar.AnchorMax = new(1, 1);
        bar.SetOffsets(new(10, -70), new(-30, -20));
        // Both anchors lie on the top edge: the left is 0 + 10, the width 390 - 30 - 10 = 350, the
        // bottom 844 - 70 = 774.
        Assert.Equal(new Rect(10, 774, 350, 50), bar.ScreenBounds);

        host.Device.Screen = new(780, 1688);
        host.Step();
        Assert.Equal(new Rect(20, 1548, 700, 100), bar.ScreenBounds);
        Assert.Equal(new Vector2(0, -50), bar.FromScreen(new(20, 1548)));
    }

    [Fact]
    public void A_row_centres_its_active_children_and_closes_up()
    {
        using var host = new TestHost();
        UIRect row = UIRect.Create("Row", Panel.Surface());
        row.Node.Add<RowLayout>().Spacing = 10;
        Panel a = Panel.Create(row, 20), b = Panel.Create(row, 40);
        host.Step();
        // The row is 20 + 10 + 40 = 70 wide and starts at 195 - 35 = 160, so the centres are 170
        // and 210.
        Assert.Equal((new Vector2(170, 422), new Vector2(210, 422)), (a.Rect.ScreenCenter, b.Rect.ScreenCenter));

        a.Node.Active = false;
        host.Step();
        Assert.Equal(new Vector2(195, 422), b.Rect.ScreenCenter);
    }

    [Fact]
    public void UI_is_put_together_again_only_when_it_changes_and_a_mesh_only_when_it_is_resized()
    {
        using var host = new TestHost();
        UIRect surface = Panel.Surface();
        UIGroup group = surface.Node.Add<UIGroup>();
        Panel panel = Panel.Create(surface, 50);
        Panel.Create(surface, 20);
        host.Step(2);
        var pass = (UIPass)Assert.Single(host.Runtime.LastFrame.Passes);
        Assert.Single(pass.Batches);
        int version = pass.Version;
        Assert.Equal(0, host.BytesAllocated(frames: 20));
        Assert.Equal(version, pass.Version);

        panel.Rect.AnchoredPosition = new(5, 0);
        group.Alpha = 0.5f;
        host.Step();
        // The corner moves from 195 - 25 = 170 to 175, and half alpha becomes 128, yet the panel's
        // mesh is still its first build.
        Assert.Equal((new Vector2(175, 397), (byte)128, 1), (pass.Vertices[0].Position, pass.Vertices[0].Color.A, panel.Builds));

        panel.Rect.Size = new(60);
        host.Step();
        Assert.Equal(2, panel.Builds);
    }

    [Fact]
    public void A_backdrop_ends_a_pass_of_its_own_but_not_inside_a_mask()
    {
        using var host = new TestHost();
        UIRect surface = Panel.Surface();
        Panel holder = Panel.Create(surface, 300), backdrop = Panel.Create(holder.Rect, 200);
        backdrop.Node.Add<BackdropLayer>();
        Panel.Create(backdrop.Rect, 50);
        Panel.Create(surface, 20);
        host.Step();
        UIPass[] passes = [.. host.Runtime.LastFrame.Passes.Cast<UIPass>()];
        // Each panel has four vertices: the holder, the backdrop and its child make 12, and the
        // last panel makes 4.
        Assert.Equal([(true, 12), (false, 4)], passes.Select(pass => (pass.EndsWithBackdrop, pass.Vertices.Count)));

        holder.Node.Add<GraphicMask>();
        host.Step();
        Assert.False(Assert.Single(host.Runtime.LastFrame.Passes.Cast<UIPass>()).EndsWithBackdrop);
        Assert.True(passes[1].IsRetired);
    }
}
