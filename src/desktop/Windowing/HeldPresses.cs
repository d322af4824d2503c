using ZaroLin.Platform;

namespace ZaroLin.Desktop;

/// <summary>Passes input on and remembers what is held down, because a window that is left in mid-press never hears the release.</summary>
public sealed class HeldPresses(Action<InputEvent> post)
{
    private readonly Dictionary<long, InputEvent> _latest = [];

    public void Post(InputEvent input)
    {
        if (input.Kind == InputKind.Release)
        {
            _latest.Remove(input.Finger);
        }
        else if (input.Kind == InputKind.Press || (input.Kind != InputKind.Back && _latest.ContainsKey(input.Finger)))
        {
            _latest[input.Finger] = input;
        }

        post(input);
    }

    /// <summary>Lifts every finger, and the mouse button, where it was last seen.</summary>
    public void ReleaseAll(double seconds)
    {
        foreach (InputEvent held in _latest.Values)
        {
            post(new InputEvent(InputKind.Release, held.Position, seconds, held.Finger));
        }

        _latest.Clear();
    }
}
