using System.Numerics;
using System.Runtime.InteropServices;

namespace ZaroLin.Platform;

/// <summary>Deals the device's events out to frames, so that no frame sees the pointer go both down and up.</summary>
internal sealed class InputReader
{
    // Some X11 window managers deliver one instant click twice, a millisecond apart. No hand is this fast.
    private const double EchoSeconds = 0.005;
    private const float EchoDp = 2f;

    private readonly Queue<InputEvent> _events = new();
    private readonly List<Touch> _touches = [];
    private InputEvent? _lastRelease;
    private long _primary;

    public Vector2 Position { get; private set; }

    /// <summary>When the pointer last went down or up, on the device's clock.</summary>
    public double Seconds { get; private set; }

    /// <summary>The last click on the UI. It is kept here because a double click can straddle a switch of scenes.</summary>
    public (Vector2 Position, double Seconds)? LastClick { get; set; }

    public bool Pressed { get; private set; }

    public bool Held { get; private set; }

    public bool Released { get; private set; }

    public ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(_touches);

    public float Wheel { get; private set; }

    public Vector2 Pan { get; private set; }

    public bool Back { get; private set; }

    public void Post(InputEvent input) => _events.Enqueue(input);

    public void BeginFrame(float pixelsPerDp)
    {
        Pressed = Released = Back = false;
        Wheel = 0f;
        Pan = Vector2.Zero;

        // A press, a release or the back key ends the frame's share; what follows waits for the next frame.
        while (!Pressed && !Released && !Back && _events.TryDequeue(out InputEvent input))
        {
            switch (input.Kind)
            {
                case InputKind.Press when !IsEcho(input, pixelsPerDp):
                    Press(input);
                    break;
                case InputKind.Move:
                    Move(input);
                    break;
                case InputKind.Release:
                    Release(input);
                    break;
                case InputKind.Wheel:
                    Wheel += input.Delta.Y;
                    Move(input);
                    break;
                case InputKind.Pan:
                    Pan += input.Delta;
                    Move(input);
                    break;
                case InputKind.Back:
                    Back = true;
                    break;
            }
        }
    }

    private bool IsEcho(InputEvent press, float pixelsPerDp) =>
        _lastRelease is { } release
        && press.Seconds - release.Seconds < EchoSeconds
        && Vector2.Distance(press.Position, release.Position) <= EchoDp * pixelsPerDp;

    private void Press(InputEvent input)
    {
        if (IndexOf(input.Finger) >= 0)
        {
            return;
        }

        _touches.Add(new(input.Finger, input.Position));
        if (_touches.Count == 1)
        {
            _primary = input.Finger;
            Pressed = Held = true;
            Position = input.Position;
            Seconds = input.Seconds;
        }
    }

    private void Move(InputEvent input)
    {
        if (IndexOf(input.Finger) is var index and >= 0)
        {
            _touches[index] = new(input.Finger, input.Position);
        }

        if (_touches.Count == 0 || (Held && input.Finger == _primary))
        {
            Position = input.Position;
        }
    }

    private void Release(InputEvent input)
    {
        if (IndexOf(input.Finger) is not (var index and >= 0))
        {
            return;
        }

        _touches.RemoveAt(index);
        if (Held && input.Finger == _primary)
        {
            Held = false;
            Released = true;
            Position = input.Position;
            Seconds = input.Seconds;
            _lastRelease = input;
        }
    }

    private int IndexOf(long finger)
    {
        for (int i = 0; i < _touches.Count; i++)
        {
            if (_touches[i].Finger == finger)
            {
                return i;
            }
        }

        return -1;
    }
}
