/*
 * Sends fingers, wheel and mouse to the host and checks what the arrows scene makes of them: a
 * tap, a turn, a pinch, a zoom, a pan or nothing. Positions on the screen are found by projecting
 * board points through the scene's camera. An empty event log proves that no arrow was tapped,
 * since even a blocked tap leaves an entry. Turns are seen by comparing the solid's rotation
 * before and after an action.
 */
namespace ZaroLin.Arrows.Tests;

public sealed class InputTests : IDisposable
{
    private static readonly Vector2 Middle = new(195f, 450f);

    private readonly ArrowsScene _scene = new();

    private TestHost Host => _scene.Host;

    private Quaternion Turn => _scene.Board.Spin.WorldRotation;

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(24, 20f, true)]
    [InlineData(25, 0f, false)]
    [InlineData(1, 21f, false)]
    public void A_tap_is_short_and_still(int frames, float dp, bool taps)
    {
        _scene.Start(ArrowsScene.Small());
        // Whole coordinates keep the distance exact, so that 20 is not measured as slightly more
        // and refused.
        Vector2 at = Vector2.Round(PointOn(0));
        // The press is beside the point and the release on it, so the distance between them is dp.
        // A tap may last 24 frames and move 20, but not 25 or 21.
        Host.Press(at + new Vector2(dp, 0f));
        Host.Step(frames - 1);
        Host.Release(at);
        Assert.Equal(taps, _scene.Events.Count > 0);
    }

    [Fact]
    public void A_press_on_the_UI_neither_taps_nor_turns()
    {
        _scene.Start(16);
        UIRect cover = UIRect.Create("Cover", _scene.Controller.Root.ModalLayer);
        cover.Size = new(400f, 400f);
        cover.Node.Add(new UI.HitArea());
        Quaternion before = Turn;

        Host.Tap(Middle);
        Host.Drag(Middle, Middle + new Vector2(90f, 0f));
        Assert.Empty(_scene.Events);
        Assert.Equal(before, Turn);
    }

    [Fact]
    public void A_tutorial_allows_one_arrow_and_no_zoom_and_takes_no_heart()
    {
        _scene.Start(ArrowsScene.Small(), tutorial: true);
        _scene.Controller.Input.OnlyArrow = 1;
        Host.Wheel(Middle, 3f);
        // Arrow 0 is free to leave but is not the allowed one, so it adds nothing to the log.
        Host.Tap(PointOn(0));
        _scene.Player.Play(1);

        // The same bounce outside a tutorial also logs its heart between these two.
        Assert.Equal(["Blocked:1", "Impact"], _scene.Events);
        Assert.Equal(Vector3.One, _scene.Board.ZoomRoot.LocalScale);
    }

    [Fact]
    public void A_dragged_solid_follows_the_finger_and_coasts_until_it_is_touched()
    {
        _scene.Start(16);
        // The point of the solid that faces the camera, kept in the solid's own space so that it
        // can be found again after the turn.
        Vector3 front = _scene.Board.Spin.PointToLocal(-_scene.Controller.Camera.Transform.Forward);
        Host.Drag(Middle, Middle + new Vector2(60f, 60f));
        Vector2 moved = ScreenOf(_scene.Board.Spin.PointToWorld(front)) - ScreenOf(Vector3.Zero);
        Assert.True(moved is { X: > 5f, Y: > 5f }, $"{moved}");

        Assert.True(TurnsDuring(() => Host.Step()));
        using (_scene.Pause())
        {
            Assert.False(TurnsDuring(() => Host.Wait(5f)));
        }

        // The pause only held the motion: it goes on afterwards, until the next touch stops it.
        Assert.True(TurnsDuring(() => Host.Step()));
        Assert.False(TurnsDuring(() => Host.Press(Middle)));
        Assert.Empty(_scene.Events);
    }

    [Fact]
    public void A_pinch_zooms_and_pans_and_is_no_tap()
    {
        _scene.Start(ArrowsScene.Small());
        Vector2 at = PointOn(0), centre = ScreenOf(Vector3.Zero);
        Host.Press(at, finger: 1);
        Host.Press(at + new Vector2(50f, 0f), finger: 2);
        Host.Move(at + new Vector2(100f, 0f), finger: 2);
        // The fingers go from 50 to 100 apart, which doubles the zoom, and their midpoint moves by
        // 25, which the board follows.
        Assert.Equal(2f, _scene.Board.ZoomRoot.LocalScale.X, 0.001f);
        Assert.Equal(centre.X + 25f, ScreenOf(_scene.Board.ZoomRoot.Position).X, 0.1f);

        Host.Move(at + new Vector2(20f, 0f), finger: 2);
        Host.Release(at + new Vector2(20f, 0f), finger: 2);
        // Finger 1 never moved from arrow 0, so by itself it would count as a tap; the second
        // finger rules that out.
        Host.Release(at, finger: 1);
        Assert.Empty(_scene.Events);
        _scene.Player.Tap(0);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(16)]
    public void The_mouse_zooms_and_pans_within_limits_until_the_next_level(int level)
    {
        _scene.Start(level);
        Transform root = _scene.Board.ZoomRoot;
        Host.Pan(Middle, new(50f, 0f));
        // At zoom 1 there is nothing to pan.
        Assert.Equal(Vector3.Zero, root.LocalPosition);

        Host.Wheel(Middle, 30f);
        Host.Pan(Middle, new(5000f, 0f));
        Assert.Equal(SolidSpinInput.MaxZoom, root.LocalScale.X);
        // The drag of 5000 is far too long and is held at 1.6 times the platform's half width.
        Assert.Equal(_scene.Board.PlatformHalf.X * 1.6f, root.LocalPosition.X, 0.001f);

        _scene.Start(level);
        // Shows two things at once: the start has reset zoom and pan, and the wheel cannot go
        // below 1.
        Host.Wheel(Middle, -1f);
        Assert.Equal((Vector3.One, Vector3.Zero), (root.LocalScale, root.LocalPosition));
    }

    [Theory]
    [InlineData(8)]
    [InlineData(16)]
    public void A_screen_of_another_shape_frames_the_board_anew_and_keeps_its_zoom(int level)
    {
        Transform camera = _scene.Controller.Camera.Transform;
        _scene.Start(level);
        Host.Wheel(Middle, 30f);
        Host.Pan(Middle, new(50f, 0f));

        Host.Device.Screen = new(390, 1200);
        Host.Step();
        Vector3 refitted = camera.Position;
        Assert.Equal(SolidSpinInput.MaxZoom, _scene.Board.ZoomRoot.LocalScale.X);

        _scene.Start(level);
        // A fresh start on the new shape must place the camera exactly where the change of screen
        // did.
        Assert.Equal(camera.Position, refitted);
    }

    private Vector2 ScreenOf(Vector3 world) => _scene.Controller.Camera.WorldToScreen(world);

    /// <summary>
    /// One unit back from the tip, on the arrow's body.
    /// </summary>
    private Vector2 PointOn(int id) => ScreenOf(_scene.Board.Views[id].TipWorld(-1f));

    private bool TurnsDuring(Action action)
    {
        Quaternion before = Turn;
        action();
        return Turn != before;
    }
}
