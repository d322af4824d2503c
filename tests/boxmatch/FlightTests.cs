/*
 * Plays real levels and checks that no cube leaves the screen on its way to the tray or back. The
 * test fills the tray once, then plays and undoes each free box in turn, while an EdgeWatch node
 * in the same scene measures the visible cubes in its LateStep. The test reads the watch's totals
 * when all moves are done.
 */
using ZaroLin.UI;

namespace ZaroLin.BoxMatch.Tests;

public sealed class FlightTests : IDisposable
{
    private readonly BoxScene _scene = new();

    public void Dispose() => _scene.Dispose();

    // These boards reach close to both edges, and their right-hand tray slots lie below boxes far to the left.
    [Theory]
    [InlineData(40)]
    [InlineData(77)]
    [InlineData(140)]
    public void Cubes_stay_on_the_screen_all_the_way_in_out_of_a_full_tray_and_back_on_an_undo(int level)
    {
        _scene.Start(level);
        EdgeWatch watch = new Node("EdgeWatch").Add(new EdgeWatch(_scene.Root));

        _scene.Player.FillTray();
        Assert.Contains("Hearts 2", _scene.Events);
        // Copied first, because playing and undoing change which boxes are free while the loop
        // runs.
        foreach (int id in _scene.Player.FreeBoxes.ToList())
        {
            _scene.Player.Play(id);
            Assert.True(_scene.Controller.PlayUndo(done: null));
            _scene.Settle();
        }

        // Without this, a watch that found no cubes at all would pass.
        Assert.True(watch.Cubes > 500, $"{watch.Cubes} cube frames");
        Assert.True(watch.WorstDp <= 0f, $"A cube stood {watch.WorstDp} dp past an edge at {watch.WorstAt}");
    }

    /// <summary>Follows every cube on the tray's stage, every frame, and keeps the furthest that one stood out past an edge.</summary>
    private sealed class EdgeWatch(UIRoot root) : Component, ILateStep
    {
        public int Cubes { get; private set; }

        /// <summary>
        /// Starts below any real distance, so the first cube measured is taken even if it is well
        /// inside.
        /// </summary>
        public float WorstDp { get; private set; } = float.NegativeInfinity;

        public Vector2 WorstAt { get; private set; }

        public void LateStep()
        {
            Vector2 screen = root.UICamera.PixelSize;
            foreach (Node cube in Scenes.Nodes.Where(node => node is { Name: "TrayCube", ActiveInScene: true }))
            {
                Vector2 at = root.UICamera.WorldToScreen(cube.Transform.Position);
                // Scale times mesh width is the cube's size in world units; dividing by world
                // units per pixel and by two gives half of it in pixels.
                float half = cube.Transform.LocalScale.X * CubeMeshBuilder.Width / root.StageWorldPerPixel / 2f;
                // Positive means past an edge. With a half size of 20 and a centre at x = 15,
                // low.X is 5: five pixels over the left edge.
                Vector2 low = new Vector2(half) - at, high = at + new Vector2(half) - screen;
                float over = MathF.Max(MathF.Max(low.X, low.Y), MathF.Max(high.X, high.Y)) / root.PixelsPerDp;
                Cubes++;
                if (over > WorstDp)
                {
                    (WorstDp, WorstAt) = (over, at / root.PixelsPerDp);
                }
            }
        }
    }
}
