using ZaroLin.Tweening;

namespace ZaroLin.Arrows;

/// <summary>The tweens of a board: they stand still while the game is paused, and end with their owner.</summary>
public static class GameTween
{
    /// <summary>Hands <paramref name="step"/> the eased progress, from 0 to 1.</summary>
    public static TweenHandle Play(SceneItem owner, float seconds, EaseType ease, Action<float> step) =>
        Tween.To(0f, 1f, seconds, step, ease).OnGameTime(owner);

    public static TweenHandle Delay(SceneItem owner, float seconds, Action action) =>
        Tween.Delay(seconds, action).OnGameTime(owner);

    /// <summary>Scales a transform evenly, from the size that it has now.</summary>
    public static TweenHandle Scale(Transform transform, float to, float seconds, EaseType ease) =>
        transform.TweenScale(to, seconds, ease).SetUnscaled(false);

    /// <summary>Puts any other tween on game time, and binds it to its owner.</summary>
    public static TweenHandle OnGameTime(this TweenHandle tween, SceneItem? owner) => tween.SetUnscaled(false).SetTarget(owner);
}
