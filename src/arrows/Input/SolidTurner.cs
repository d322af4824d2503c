using ZaroLin.Tweening;

namespace ZaroLin.Arrows;

/// <summary>Turns a solid under one finger, as if it were a ball, and lets it coast when the finger lifts.</summary>
internal sealed class SolidTurner(Camera camera, ArrowBoardView board)
{
    private const float RestingSpeedSquared = 0.5f;

    private bool _down;
    private Vector2 _lastPos;

    // In degrees a second, about the camera's up axis (x) and its right axis (y).
    private Vector2 _velocity;

    public bool IsDragging { get; private set; }

    public void Stop() => (_down, IsDragging, _velocity) = (false, false, Vector2.Zero);

    /// <summary>Forgets the finger, so that one lifted during a pause is not still dragging afterwards.</summary>
    public void LetGo() => _down = IsDragging = false;

    public void FollowPointer()
    {
        if (Input.Pressed)
        {
            (_down, IsDragging, _lastPos) = (!Input.OverUI, false, Input.Position);
            _velocity = _down ? Vector2.Zero : _velocity;
        }
        else if (!Input.Held)
        {
            LetGo();
        }
        else if (IsDragging)
        {
            Drag();
        }
        else if (_down && Vector2.Distance(Input.Position, _lastPos) > SolidSpinInput.SlopDp * BoardInput.PixelsPerDp)
        {
            (IsDragging, _lastPos) = (true, Input.Position);
            Tween.Kill(board.Spin);
        }
    }

    public void Coast()
    {
        if (!IsDragging && _velocity.LengthSquared() > RestingSpeedSquared)
        {
            Turn(_velocity * Clock.UnscaledDelta);
            _velocity *= MathF.Exp(-SolidSpinInput.Damping * Clock.UnscaledDelta);
        }
    }

    private void Drag()
    {
        Vector2 dp = (Input.Position - _lastPos) / BoardInput.PixelsPerDp;
        Vector2 degrees = new Vector2(-dp.X, dp.Y) * SolidSpinInput.DegPerDp;
        _lastPos = Input.Position;
        Turn(degrees);
        if (Clock.UnscaledDelta > 0f)
        {
            float speed = MathF.Min(degrees.Length() / Clock.UnscaledDelta, SolidSpinInput.MaxSpeed);
            _velocity = Vector2.Lerp(_velocity, degrees.Unit() * speed, 0.5f);
        }
    }

    private void Turn(Vector2 degrees) => board.Spin.WorldRotation =
        Rotation.About(camera.Transform.Up, degrees.X) * Rotation.About(camera.Transform.Right, degrees.Y) * board.Spin.WorldRotation;
}
