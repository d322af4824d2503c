using ZaroLin.Tweening;

namespace ZaroLin.Feel;

/// <summary>A short, dying shake of the camera and of the UI in front of it. It runs on unscaled time.</summary>
public sealed class ScreenShake : Component, ILateStep
{
    public const float BlockedDp = 8f;
    public const float BlockedSeconds = 0.3f;
    public const float TrayFullDp = 10f;
    public const float TrayFullSeconds = 0.3f;
    public const float RefusedDp = 4f;
    public const float RefusedSeconds = 0.15f;
    public const float RollDegreesAt8Dp = 1.1f;

    private const float Hertz = 20f;

    private static ScreenShake? _instance;

    private Camera? _camera;
    private UIRect[] _ui = [];
    private Vector3 _camBasePos;
    private Quaternion _camBaseRot;
    private float _amp;
    private float _duration;
    private float? _t;

    /// <summary>The shake that was attached last, while its scene lasts.</summary>
    public static ScreenShake? Instance => _instance.IsAlive() ? _instance : null;

    /// <summary>From the camera to the board, where a shake of one dp must look like one dp.</summary>
    public float FocusDistance { get; set; } = 20f;

    public static ScreenShake Attach(Camera cam, params UIRect[] uiRoots)
    {
        _instance = cam.Node.Get<ScreenShake>() ?? cam.Node.Add<ScreenShake>();
        _instance._camera = cam;
        _instance._ui = uiRoots;
        return _instance;
    }

    /// <summary>Starts a shake, unless a stronger one is running.</summary>
    public static void Shake(float amplitudeDp, float seconds)
    {
        if (Instance is { } shake && (shake._t is null || amplitudeDp >= shake._amp))
        {
            (shake._amp, shake._duration, shake._t) = (amplitudeDp, seconds, 0f);
        }
    }

    /// <summary>Shakes one element from side to side. However often it is shaken, it ends where it first stood.</summary>
    public static void ShakeRect(UIRect? target, float amplitudeDp = RefusedDp, float seconds = RefusedSeconds)
    {
        if (target.IsAlive())
        {
            (target.Node.Get<ElementShake>() ?? target.Node.Add<ElementShake>()).Play(amplitudeDp, seconds);
        }
    }

    public static float Offset(float amplitude, float t, float duration, float phase = 0f) =>
        amplitude * MathF.Exp(-6f * t) * MathF.Sin(MathF.Tau * Hertz * t + phase) * Maths.Clamp01(1f - t / MathF.Max(duration, 0.0001f));

    /// <summary>Takes the camera's pose as the one to come back to.</summary>
    public void CaptureBase() => (_camBasePos, _camBaseRot) = (Transform.Position, Transform.WorldRotation);

    /// <summary>Call it once the camera has been fitted to a board that lies at <paramref name="focus"/>.</summary>
    public void RestOn(Vector3 focus)
    {
        FocusDistance = Vector3.Distance(Transform.Position, focus);
        CaptureBase();
    }

    void ILateStep.LateStep()
    {
        if (_t + Clock.UnscaledDelta is not { } t)
        {
            return;
        }

        _t = t < _duration ? t : null;
        Apply(t < _duration ? new(Offset(_amp, t, _duration), Offset(_amp / 2f, t, _duration, phase: MathF.PI / 2f)) : Vector2.Zero);
    }

    protected override void OnEnabled() => CaptureBase();

    private void Apply(Vector2 dp)
    {
        float roll = dp.X * RollDegreesAt8Dp / 8f;
        foreach (UIRect root in _ui)
        {
            root.AnchoredPosition = dp;
            root.LocalRotation = Rotation.AboutZ(-roll);
        }

        if (_camera is not null)
        {
            float heightDp = _ui is [{ Parent: UIRect screen }, ..] ? screen.Bounds.Height : ScreenShape.DesignHeight;
            float unitsPerDp = FocusDistance * 2f * MathF.Tan(float.DegreesToRadians(_camera.FieldOfView / 2f)) / MathF.Max(1f, heightDp);
            Transform.Position = _camBasePos - _camBaseRot.Rotate(new(dp * unitsPerDp, 0f));
            Transform.WorldRotation = _camBaseRot * Rotation.AboutZ(roll);
        }
    }

    private sealed class ElementShake : Component
    {
        private float _restX;
        private float? _shownX;
        private TweenHandle _tween;

        public void Play(float amplitudeDp, float seconds)
        {
            _tween.Kill();
            _tween = Tween.To(0f, seconds, seconds, t => Displace(t < seconds ? Offset(amplitudeDp, t, seconds) : 0f), EaseType.Linear)
                .SetTarget(Rect);
        }

        // An element that is not where the shake left it has been moved by its owner, and rests there from now on.
        private void Displace(float dp)
        {
            _restX = Rect.AnchoredPosition.X == _shownX ? _restX : Rect.AnchoredPosition.X;
            _shownX = _restX + dp;
            Rect.AnchoredPosition = Rect.AnchoredPosition with { X = _restX + dp };
        }
    }
}
