/*
 * Draws a short burst as mesh shapes computed from elapsed time. Play places it and sets the time
 * to zero, Step advances that time each frame, and Populate turns it into a ring and rays until it
 * becomes null.
 */
using ZaroLin.Theme;
using ZaroLin.Tweening;
using ZaroLin.UI;

namespace ZaroLin.Feel;

/// <summary>A quick ring and eight gold rays where a blocked arrow strikes.</summary>
public sealed class ImpactBurst : BoxMeshGraphic, IFrameStep
{
    public const float Duration = 0.32f;

    public static readonly Color Gold = ColorUtil.Hex("#FFD23A");

    /// <summary>
    /// At a cell of 42 dp the scale is 1; a cell of 84 dp doubles every length drawn.
    /// </summary>
    private const float DesignCellDp = 42f;

    private float? _t;
    private float _scale = 1f;

    public static ImpactBurst Create(Transform fxLayer)
    {
        UIRect rect = UIFactory.Child(fxLayer, "ImpactBurst");
        rect.Size = new(80f);
        return rect.Node.Add<ImpactBurst>();
    }

    /// <param name="cellDp">The size of a board cell on screen, which the burst is drawn to.</param>
    public void Play(Vector2 anchored, float cellDp)
    {
        Rect.AnchoredPosition = anchored;
        _scale = cellDp / DesignCellDp;
        _t = 0f;
        MarkDirty();
    }

    /// <summary>
    /// Null plus a delta stays null, so an idle burst stays idle; reaching 0.32 s also gives null.
    /// </summary>
    void IFrameStep.Step() => Change(ref _t, _t + Clock.UnscaledDelta is var t and < Duration ? t : null);

    protected override void Populate(UIMesh mesh)
    {
        if (_t / Duration is not { } k)
        {
            return;
        }

        float s = _scale, grown = Ease.Evaluate(EaseType.OutQuad, k), alpha = 1f - k * k;
        // At scale 1 the radius grows from 9.9 to 19.
        AddRing(mesh, radius: s * (1.5f + 14f * (0.6f + 0.65f * grown)), width: 3f * s, 0.85f * alpha);
        for (float degrees = 0f; degrees < 360f; degrees += 45f)
        {
            Vector2 center = Curves.Direction(float.DegreesToRadians(degrees)) * s * (23f + 6f * grown);
            AddChip(mesh, center, half: new(7f * s, 2f * s), radius: 2f * s, Gold.WithAlpha(alpha), degrees);
        }
    }
}
