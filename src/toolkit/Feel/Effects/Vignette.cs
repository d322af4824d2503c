using ZaroLin.Theme;
using ZaroLin.Tweening;
using ZaroLin.UI;

namespace ZaroLin.Feel;

/// <summary>The red glow at the screen's edges: it flashes at a mistake, and breathes while the last heart remains.</summary>
public sealed class Vignette : BoxMeshGraphic, IFrameStep
{
    public const float Blur = 90f;
    public const float Spread = 30f;

    public static readonly Color Red = ColorUtil.Rgba(255, 40, 70, 1f);

    private const float BreathSeconds = 1.4f;

    private float? _flashT;
    private float _flashPeak;
    private float _flashDuration;
    private float? _breathT;
    private float _alpha;

    public static Vignette Create(Transform fxLayer) => UIFactory.Cover(fxLayer, "Vignette").Node.Add(new Vignette { Color = Red });

    public void Flash(float peak = 0.5f, float seconds = 0.4f) => (_flashT, _flashPeak, _flashDuration) = (0f, peak, seconds);

    public void SetBreathing(bool on) => _breathT = on ? _breathT ?? 0f : null;

    void IFrameStep.Step()
    {
        _breathT += Clock.UnscaledDelta;
        _flashT = _flashT + Clock.UnscaledDelta is var t && t < _flashDuration ? t : null;
        float flash = _flashT is { } flashT ? _flashPeak * MathF.Sin(MathF.PI * flashT / _flashDuration) : 0f;
        float breath = _breathT is { } breathT ? float.Lerp(0.07f, 0.2f, Curves.Breath(breathT, BreathSeconds)) : 0f;
        Change(ref _alpha, MathF.Max(flash, breath));
    }

    protected override void Populate(UIMesh mesh)
    {
        if (_alpha > 0.001f)
        {
            // The glow's solid band reaches past the layer, so that the shake, which moves the layer with the board, never pulls
            // it off an edge of the screen. What lies inside the layer is drawn just as it would be without the overhang.
            float overhang = ShakeReach(Rect.Bounds.Size);
            BoxMesh.AddLayer(
                mesh, Rect.Bounds.Center, Rect.Bounds.Size / 2f + new Vector2(overhang), radius: 0f, blur: 0f, FaceMode.EdgeGlow,
                new(Spread + overhang, Blur, 0f), Red.WithAlpha(_alpha));
        }
    }

    // The farthest the strongest shake carries any point of a layer of this size: its sway plus its roll about the middle, and
    // a dp to spare for rounding to pixels.
    private static float ShakeReach(Vector2 size)
    {
        const float strongest = ScreenShake.TrayFullDp;
        float roll = float.DegreesToRadians(strongest * ScreenShake.RollDegreesAt8Dp / 8f);
        return strongest * MathF.Sqrt(1.25f) + size.Length() / 2f * roll + 1f;
    }
}
