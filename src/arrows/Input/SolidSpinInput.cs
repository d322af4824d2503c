using ZaroLin.Tweening;

namespace ZaroLin.Arrows;

/// <summary>
/// Lets the player look around a board. One finger turns a solid; two fingers zoom and pan any board, and so do the wheel and
/// the right mouse button.
/// </summary>
public sealed class SolidSpinInput(Camera camera, ArrowBoardView board) : Component, IFrameStep
{
    public const float DegPerDp = 0.42f;

    /// <summary>How far a finger moves before it starts to turn the solid. Up to there it can still be a tap.</summary>
    public const float SlopDp = TapDetector.TapSlopDp;

    /// <summary>A coasting solid slows by e to the power of this, each second.</summary>
    public const float Damping = 5f;

    /// <summary>In degrees a second.</summary>
    public const float MaxSpeed = 900f;

    public const float MinZoom = 1f;
    public const float MaxZoom = 2.6f;

    private const float ZoomPerNotch = 1.15f;

    private readonly SolidTurner _turner = new(camera, board);
    private Pinch? _pinch;

    /// <summary>The gesture became a pinch, so its end is no tap. It holds until the next press of a single finger.</summary>
    public static bool SuppressTap { get; private set; }

    public Camera Camera { get; } = camera;

    public ArrowBoardView Board { get; } = board;

    /// <summary>No turning, zooming or panning, as in a tutorial.</summary>
    public bool Locked { get; set; }

    public float Zoom { get; set; } = 1f;

    public bool IsDragging => _turner.IsDragging || _pinch is not null;

    /// <summary>Ends the gesture and any coasting.</summary>
    public void Stop()
    {
        _turner.Stop();
        _pinch = null;
    }

    /// <summary>Forgets the zoom; putting the board back to its size is the board's business.</summary>
    public void ResetZoom()
    {
        Stop();
        Zoom = 1f;
    }

    void IFrameStep.Step()
    {
        if (Input.Pressed && Input.Touches.Length <= 1)
        {
            SuppressTap = false;
        }

        if (Board.Level is null || Locked || Clock.Scale == 0f)
        {
            _turner.LetGo();
            _pinch = null;
        }
        else if (Input.Touches is [var first, var second, ..])
        {
            FollowFingers(first.Position, second.Position);
        }
        else
        {
            _pinch = null;
            FollowMouse();
            TurnSolid();
        }
    }

    private void TurnSolid()
    {
        if (Board.Is3D)
        {
            _turner.FollowPointer();
            _turner.Coast();
        }
    }

    private void FollowFingers(Vector2 first, Vector2 second)
    {
        float distance = MathF.Max(1f, Vector2.Distance(first, second));
        Vector2 middle = (first + second) / 2f;
        if (_pinch is { } pinch)
        {
            ZoomAndPan(distance * pinch.ZoomPerPixel, middle - pinch.Middle);
            _pinch = pinch with { Middle = middle };
            return;
        }

        _pinch = new(Zoom / distance, middle);
        SuppressTap = true;
        _turner.Stop();
        Tween.Kill(Board.Spin);
    }

    private void FollowMouse()
    {
        if ((Input.Wheel != 0f || Input.Pan != Vector2.Zero) && !Input.OverUI)
        {
            ZoomAndPan(Zoom * MathF.Pow(ZoomPerNotch, Input.Wheel), Input.Pan);
        }
    }

    private void ZoomAndPan(float zoom, Vector2 pixels)
    {
        Transform root = Board.ZoomRoot;
        Zoom = Math.Clamp(zoom, MinZoom, MaxZoom);
        root.LocalScale = new(Zoom);

        float depth = Vector3.Dot(root.Position - Camera.Transform.Position, Camera.Transform.Forward);
        root.Position += Camera.ScreenToWorld(pixels, depth) - Camera.ScreenToWorld(Vector2.Zero, depth);

        // The board may stray as far as its edge has grown outwards, which at full size is not at all.
        float limit = Board.PlatformHalf.X * (Zoom - 1f);
        if (root.LocalPosition.Length() > limit)
        {
            root.LocalPosition = root.LocalPosition.Unit() * limit;
        }
    }

    private readonly record struct Pinch(float ZoomPerPixel, Vector2 Middle);
}
