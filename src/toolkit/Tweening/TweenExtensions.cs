namespace ZaroLin.Tweening;

/// <summary>The common tweens. Each starts from the value at the moment of the call and is bound to what it animates.</summary>
public static class TweenExtensions
{
    public static TweenHandle TweenScale(this Transform transform, Vector3 to, float duration, EaseType ease = EaseType.OutCubic)
    {
        Vector3 from = transform.LocalScale;
        return Tween.To(0f, 1f, duration, e => transform.LocalScale = Vector3.Lerp(from, to, e), ease).SetTarget(transform);
    }

    public static TweenHandle TweenScale(this Transform transform, float to, float duration, EaseType ease = EaseType.OutCubic) =>
        transform.TweenScale(new Vector3(to), duration, ease);

    public static TweenHandle TweenAnchoredPosition(this UIRect rect, Vector2 to, float duration, EaseType ease = EaseType.OutCubic)
    {
        Vector2 from = rect.AnchoredPosition;
        return Tween.To(0f, 1f, duration, e => rect.AnchoredPosition = Vector2.Lerp(from, to, e), ease).SetTarget(rect);
    }

    public static TweenHandle TweenAlpha(this UIGroup group, float to, float duration, EaseType ease = EaseType.Linear) =>
        Tween.To(group.Alpha, to, duration, alpha => group.Alpha = alpha, ease).SetTarget(group);

    /// <summary>Fades the colour that the graphic has now; a colour given to it during the fade is overwritten.</summary>
    public static TweenHandle TweenAlpha(this UIGraphic graphic, float to, float duration, EaseType ease = EaseType.Linear)
    {
        Color color = graphic.Color;
        return Tween.To(color.A, to, duration, alpha => graphic.Color = color with { A = alpha }, ease).SetTarget(graphic);
    }

    /// <summary>
    /// Grows from nothing to <paramref name="peak"/> and settles at 1. The handle is that of the growing alone;
    /// <see cref="Tween.Kill"/> on the transform stops either stage.
    /// </summary>
    public static TweenHandle PopIn(this Transform transform, float peak, float duration)
    {
        float growing = 0.6f * duration;
        transform.LocalScale = Vector3.Zero;
        return transform.TweenScale(peak, growing).OnComplete(() => transform.TweenScale(1f, duration - growing, EaseType.InOutSine));
    }
}
