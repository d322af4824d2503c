using System.Numerics;

namespace ZaroLin.Platform;

/// <summary>
/// Turns the pointer into events for the UI, before any component's step. An event goes to the topmost graphic that takes
/// the pointer and rises from there to the nearest node with a handler for it.
/// </summary>
public sealed class PointerDispatcher : Component
{
    /// <summary>A press this soon after a click, and near it, is the second half of a double click.</summary>
    public const float DoubleClickSeconds = 0.35f;

    /// <summary>A scene that takes the place of another fades in over this time; a press before then was aimed at the one before.</summary>
    public const float ArrivalSeconds = 0.25f;

    private const float DoubleClickDp = 12f;
    private const float DragSlopDp = 10f;

    private Node? _pressed;
    private Node? _draggable;
    private bool _dragging;
    private bool _inside;
    private bool _isRepeat;
    private bool _pressTaken;
    private Vector2 _last;
    private Node? _lastClicked;

    public static PointerDispatcher? Current => Runtime.Current.Scene.Dispatcher;

    /// <summary>The topmost graphic that takes the pointer at a screen point.</summary>
    public static UIGraphic? GraphicAt(Vector2 point) => HitTest.GraphicAt(Runtime.Current.Scene.Surfaces, point);

    // A handler may have hidden what was pressed, so the frame of a press keeps the answer from before the handlers ran.
    internal bool Takes(InputReader input) => input.Pressed ? _pressTaken : GraphicAt(input.Position) is not null;

    internal void Dispatch(InputReader input)
    {
        if (input.Pressed)
        {
            Press(input);
        }
        else if (input.Held || input.Released)
        {
            Move(input.Position);
        }

        if (input.Released)
        {
            Release(input);
        }

        if (input.Wheel != 0f)
        {
            Send<IWheelHandler, float>(Handling<IWheelHandler>(GraphicAt(input.Position)), input.Wheel, static (h, n) => h.OnWheel(n));
        }
    }

    private protected override void OnRunningChanged() => Node.Scene.Dispatcher = IsRunning ? this : null;

    private static Node? Handling<T>(UIGraphic? hit)
        where T : class
    {
        for (Transform? at = hit?.Transform; at is not null; at = at.Parent)
        {
            if (at.Node.Get<T>() is Component { IsRunning: true })
            {
                return UIGroup.AllowsInteraction(hit!.Rect) ? at.Node : null;
            }
        }

        return null;
    }

    private static void Send<THandler, TEvent>(Node? node, TEvent e, Action<THandler, TEvent> deliver)
    {
        // A handler that was hidden in mid-gesture still hears the end of it, or it would stay pressed.
        for (int i = 0; node.IsAlive() && i < node.Components.Count; i++)
        {
            if (node.Components[i] is THandler handler)
            {
                deliver(handler, e);
            }
        }
    }

    private void Press(InputReader input)
    {
        UIGraphic? hit = GraphicAt(input.Position);
        _pressed = Handling<IPressHandler>(hit);
        _draggable = Handling<IDragHandler>(hit);
        _dragging = false;
        _inside = true;
        _last = input.Position;
        _isRepeat = input.LastClick is { } click
            && input.Seconds - click.Seconds < DoubleClickSeconds
            && Vector2.Distance(input.Position, click.Position) <= DoubleClickDp * Host.Screen.PixelsPerDp;
        bool arriving = Clock.UnscaledNow < Runtime.Current.SwitchedAt + ArrivalSeconds;
        _pressTaken = hit is not null || _isRepeat || arriving;
        if (arriving)
        {
            _pressed = _draggable = null;
        }

        // The first click put something else under the pointer, and the player never meant to press that.
        if (_isRepeat && _pressed != _lastClicked)
        {
            _pressed = null;
        }

        SendPress(_pressed, input.Position, static (h, e) => h.OnPointerDown(e));
    }

    private void Move(Vector2 position)
    {
        if (!_dragging && _draggable is not null && Vector2.Distance(position, _last) > DragSlopDp * Host.Screen.PixelsPerDp)
        {
            _dragging = true;
            SendPress(_pressed, position, static (h, e) => h.OnPointerUp(e));
            _pressed = null;
            SendDrag(position, static (h, e) => h.OnDragBegin(e));
        }

        if (_dragging && position != _last)
        {
            SendDrag(position, static (h, e) => h.OnDrag(e));
            _last = position;
        }

        if (_pressed is not null && _inside && !IsOverPressed(position))
        {
            _inside = false;
            SendPress(_pressed, position, static (h, e) => h.OnPointerExit(e));
        }
    }

    private void Release(InputReader input)
    {
        if (_dragging)
        {
            SendDrag(input.Position, static (h, e) => h.OnDragEnd(e));
        }

        if (_pressed is { } pressed)
        {
            bool clicked = IsOverPressed(input.Position);
            SendPress(pressed, input.Position, static (h, e) => h.OnPointerUp(e));
            if (clicked)
            {
                _lastClicked = pressed;
                input.LastClick = _isRepeat ? input.LastClick : (input.Position, input.Seconds);
                SendPress(pressed, input.Position, static (h, e) => h.OnClick(e));
            }
        }

        _pressed = _draggable = null;
        _dragging = false;
    }

    private bool IsOverPressed(Vector2 position) => Handling<IPressHandler>(GraphicAt(position)) == _pressed;

    private void SendPress(Node? node, Vector2 position, Action<IPressHandler, PointerEvent> deliver) =>
        Send(node, new PointerEvent(position, IsRepeat: _isRepeat), deliver);

    // A screen that has begun to close must not be pulled back by a finger that is still on it.
    private void SendDrag(Vector2 position, Action<IDragHandler, PointerEvent> deliver)
    {
        if (_draggable?.Transform is UIRect rect && UIGroup.AllowsInteraction(rect))
        {
            Send(_draggable, new PointerEvent(position, position - _last), deliver);
        }
    }
}
