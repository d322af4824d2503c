using ZaroLin.UI;

namespace ZaroLin.Rendering.Tests;

public sealed class PresenterTests : PictureTest
{
    private const int Left = 55, Bottom = 28;

    // The window that the check of every frame shows into would be this test's own.
    public PresenterTests() => Game.Renderer.ChecksEvery = 0;

    [Fact]
    public void A_frame_is_swapped_in_whole_then_only_its_changes_are_flushed_until_the_window_changes()
    {
        Box box = Add<Box>(new(20f));
        var window = new Window { Size = (500, 900) };
        Shoot();
        WindowPresenter presenter = null!;
        Game.Renderer.OnDevice(renderer => presenter = new WindowPresenter(renderer, window));
        try
        {
            Present(presenter);
            Present(presenter);
            Assert.Equal((1, 0), (window.Swaps, window.Flushes.Count));

            // The back buffer holds nothing known after a swap, so the first flush shows all of it.
            box.Color = Red;
            Shoot();
            Present(presenter);
            Assert.Equal([new PixelRect(0, 0, 500, 900)], window.Flushes);

            window.Flushes.Clear();
            box.Rect.AnchoredPosition = new(0f, 100f);
            Shoot();
            Present(presenter);
            PixelRect shown = window.Flushes.Aggregate(default(PixelRect), (all, part) => all.Union(part));
            Assert.True(Contains(shown, Middle) && shown.Height >= 100, $"Flushed {shown}.");
            Assert.True(shown.Width * shown.Height < 500 * 900 / 10, $"Flushed {shown}.");
            Present(presenter);
            Assert.Equal(1, window.Swaps);

            // A window resized behind the game's back, one that moves the frame, and one that lost what it showed.
            (int Width, int Height, int X, Action Change)[] swapped =
            [
                (500, 900, Left, () => window.Size = (501, 900)),
                (501, 900, Left, () => window.Size = (501, 900)),
                (501, 900, Left + 1, () => { }),
                (501, 900, Left + 1, () => Game.Renderer.OnDevice(_ => presenter.Expose())),
            ];
            foreach ((int width, int height, int x, Action change) in swapped)
            {
                box.Color = box.Color == Red ? Green : Red;
                Shoot();
                change();
                int before = window.Swaps;
                Game.Renderer.OnDevice(_ => presenter.Present(width, height, x, Bottom));
                Assert.Equal(before + 1, window.Swaps);
            }
        }
        finally
        {
            Game.Renderer.OnDevice(_ => presenter.Dispose());
        }
    }

    [Fact]
    public void A_window_that_cannot_flush_parts_swaps_every_new_frame_and_no_other()
    {
        Box box = Add<Box>(new(20f));
        var window = new Window { Size = (500, 900), CanFlushParts = false };
        Shoot();
        WindowPresenter presenter = null!;
        Game.Renderer.OnDevice(renderer => presenter = new WindowPresenter(renderer, window));
        try
        {
            Present(presenter);
            box.Color = Red;
            Shoot();
            Present(presenter);
            Present(presenter);
            Assert.Equal((2, 0), (window.Swaps, window.Flushes.Count));
        }
        finally
        {
            Game.Renderer.OnDevice(_ => presenter.Dispose());
        }
    }

    private static bool Contains(PixelRect area, Vector2 point) =>
        area.Touches(new PixelRect((int)point.X + Left, (int)point.Y + Bottom, (int)point.X + Left + 1, (int)point.Y + Bottom + 1));

    private void Present(WindowPresenter presenter) => Game.Renderer.OnDevice(_ => presenter.Present(500, 900, Left, Bottom));

    private sealed class Window : IWindowBuffers
    {
        public (int Width, int Height) Size { get; set; }

        public bool CanFlushParts { get; init; } = true;

        public int Swaps { get; private set; }

        public List<PixelRect> Flushes { get; } = [];

        public (int Width, int Height) MeasureNow() => Size;

        public void Swap() => Swaps++;

        public void Flush(ReadOnlySpan<PixelRect> parts) => Flushes.AddRange(parts);
    }
}
