/*
 * Checks how posted input becomes presses, clicks and drags on nested UI. The constructor builds
 * the same tree for each test, and the button writes the events that reach it into a shared list,
 * which the tests compare in order. The label lies over the middle and takes the pointer, so what
 * the button hears there comes up through its child.
 */
namespace ZaroLin.Platform.Tests;

/// <summary>A page of 300 dp in the middle of the screen, a button of 100 dp on it, and a label on the button.</summary>
public sealed class PointerTests : IDisposable
{
    private static readonly Vector2 Middle = new(195, 422);

    private readonly TestHost _host = new();
    private readonly List<string> _heard = [];
    private readonly Panel _page;
    private readonly Panel _button;

    public PointerTests()
    {
        new Node("Pointer").Add<PointerDispatcher>();
        _page = Panel.Create(Panel.Surface(), 300);
        _button = Panel.Create(_page.Rect, 100);
        _button.Node.Add(new Button(_heard));
        Panel.Create(_button.Rect, 40);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void An_instant_click_takes_two_frames_and_its_echo_is_dropped()
    {
        (InputKind, double)[] events =
            [(InputKind.Press, 0), (InputKind.Release, 0), (InputKind.Press, 0.001), (InputKind.Release, 0.001)];
        foreach ((InputKind kind, double at) in events)
        {
            _host.Runtime.Post(new InputEvent(kind, Middle, at));
        }

        // All four events are waiting before this frame, yet it shows only the press; the release
        // has to wait for the next.
        _host.Step();
        Assert.True(Input.Pressed && Input.OverUI && !Input.Released);
        _host.Step();
        Assert.True(Input.Released && !Input.Pressed);
        _host.Step(5);
        Assert.Equal(["down", "up", "click"], _heard);
    }

    [Fact]
    public void Sliding_off_gives_no_click()
    {
        // The button reaches 50 from its centre, so a slide of 100 ends outside it but still on
        // the page.
        _host.Drag(Middle, Middle + new Vector2(0, 100));
        Assert.Equal(["down", "exit", "up"], _heard);
    }

    [Fact]
    public void A_drag_that_an_ancestor_takes_gives_no_click_even_when_it_ends_on_the_element()
    {
        Scroller scroller = _page.Node.Add<Scroller>();
        _host.Drag(Middle, Middle + new Vector2(0, 30));

        Assert.Equal(["down", "up"], _heard);
        // The deltas add up to the whole 30, so no distance is lost before the drag is recognised.
        Assert.Equal(30, scroller.Travelled.Y, 1e-3f);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_group_that_is_switched_off_delivers_nothing(bool interactable, bool blocks)
    {
        // A group that is not interactable still stops the pointer, so it counts as over UI; one
        // that does not block lets it through.
        _page.Node.Add(new UIGroup { Interactable = interactable, BlocksPointer = blocks });
        _host.Tap(Middle);

        Assert.Empty(_heard);
        Assert.Equal(blocks, Input.OverUI);
    }

    [Fact]
    public void What_a_clip_cuts_off_cannot_be_pressed()
    {
        _page.Node.Add<RectClip>();
        // The button now spans 100 to 200 below the middle while the page ends at 150, so 160 is
        // cut off and 140 is not.
        _button.Rect.AnchoredPosition = new(0, 150);
        _host.Tap(Middle + new Vector2(0, 160));
        Assert.Empty(_heard);

        _host.Tap(Middle + new Vector2(0, 140));
        Assert.Contains("click", _heard);
    }

    [Fact]
    public void The_second_half_of_a_double_click_is_marked_and_reaches_nothing_that_the_first_half_uncovered()
    {
        List<string> below = [];
        _page.Node.Add(new Button(below));
        _host.Tap(Middle);
        _host.Tap(Middle);
        Assert.Equal(["click", "repeat"], _heard.Where(what => what is "click" or "repeat"));

        // The button is gone, but this tap comes too soon after the last one to count as a fresh
        // click on the page.
        _button.Node.Active = false;
        _host.Tap(Middle);
        Assert.Empty(below);

        _host.Wait(PointerDispatcher.DoubleClickSeconds);
        _host.Tap(Middle);
        Assert.Contains("click", below);
    }

    [Fact]
    public void A_second_finger_is_a_touch_but_never_the_pointer()
    {
        // The first finger lands outside the page and becomes the pointer, so the second one
        // presses the button without any event reaching it.
        _host.Press(new(10, 10), finger: 1);
        _host.Press(Middle, finger: 2);
        Assert.Equal(2, Input.Touches.Length);
        Assert.Equal(new Vector2(10, 10), Input.Position);

        _host.Release(new(10, 10), finger: 1);
        _host.Release(Middle, finger: 2);
        Assert.False(Input.Released);
        Assert.Empty(_heard);
    }

    private sealed class Button(List<string> heard) : Component, IPressHandler
    {
        public void OnPointerDown(PointerEvent e) => heard.Add("down");

        public void OnPointerUp(PointerEvent e) => heard.Add("up");

        public void OnPointerExit(PointerEvent e) => heard.Add("exit");

        public void OnClick(PointerEvent e) => heard.Add(e.IsRepeat ? "repeat" : "click");
    }

    private sealed class Scroller : Component, IDragHandler
    {
        public Vector2 Travelled { get; private set; }

        /// <summary>
        /// Starting from zero keeps an earlier drag out of the sum.
        /// </summary>
        public void OnDragBegin(PointerEvent e) => Travelled = Vector2.Zero;

        public void OnDrag(PointerEvent e) => Travelled += e.Delta;

        public void OnDragEnd(PointerEvent e)
        {
        }
    }
}
