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

            // A window resized behind the game's back, one that moves the frame, and one that lost what it showed. A new
            // size of the window takes a swap of the last frame first, for the back buffer to take it.
            (int Width, int Height, int X, Action Change, int Swaps)[] swapped =
            [
                (500, 900, Left, () => window.Size = (501, 900), 1),
                (501, 900, Left, () => window.Size = (501, 900), 2),
                (501, 900, Left + 1, () => { }, 1),
                (501, 900, Left + 1, () => Game.Renderer.OnDevice(_ => presenter.Expose()), 1),
            ];
            foreach ((int width, int height, int x, Action change, int swaps) in swapped)
            {
                box.Color = box.Color == Red ? Green : Red;
                Shoot();
                change();
                int before = window.Swaps;
                Game.Renderer.OnDevice(_ => presenter.Present(width, height, x, Bottom));
                Assert.Equal(before + swaps, window.Swaps);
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

    // The back buffer takes a new size of the window only at a swap, as with Mesa's software renderer in an X11 window: a
    // new frame copied into it before one is shown cut to the old size, over black.
    [Theory]
    [InlineData(420, 870, 500, 900)]
    [InlineData(500, 900, 420, 870)]
    public void A_resized_window_shows_the_new_frame_from_a_back_buffer_of_its_new_size(int width, int height, int newWidth, int newHeight)
    {
        Box box = Add<Box>(new(20f));
        var window = new Window { Size = (width, height) };
        Shoot();
        WindowPresenter presenter = null!;
        Game.Renderer.OnDevice(renderer => presenter = new WindowPresenter(renderer, window));
        try
        {
            foreach ((int w, int h) in new[] { (width, height), (width, height), (newWidth, newHeight), (newWidth, newHeight) })
            {
                box.Color = box.Color == Red ? Green : Red;
                Shoot();
                window.Size = (w, h);
                Game.Renderer.OnDevice(_ => presenter.Present(w, h, (w - 390) / 2, (h - 844) / 2));
                Assert.Equal((w, h), window.Shown[^1]);
            }

            // The last frame is swapped out of the old back buffer first; before and after, changes are flushed.
            Assert.Equal(3, window.Swaps);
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
        // The size the back buffer took at the last swap.
        private (int Width, int Height)? _backBuffer;

        public (int Width, int Height) Size { get; set; }

        public bool CanFlushParts { get; init; } = true;

        public int Swaps { get; private set; }

        public List<PixelRect> Flushes { get; } = [];

        /// <summary>The size of the back buffer each time it was shown, by a swap or a flush.</summary>
        public List<(int Width, int Height)> Shown { get; } = [];

        public (int Width, int Height) MeasureNow() => Size;

        public void Swap()
        {
            Swaps++;
            Shown.Add(_backBuffer ?? Size);
            _backBuffer = Size;
        }

        public void Flush(ReadOnlySpan<PixelRect> parts)
        {
            Flushes.AddRange(parts);
            Shown.Add(_backBuffer ?? Size);
        }
    }
}
