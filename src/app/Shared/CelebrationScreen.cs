namespace ZaroLin.App;

/// <summary>A full screen that presents a win or a reward over everything else, without pausing the game.</summary>
public abstract class CelebrationScreen : UIScreen
{
    private protected CelebrationScreen()
    {
    }

    public override UILayer Layer => UILayer.Modal;

    public override bool PausesGame => false;

    protected sealed override void OnOpen(Action done)
    {
        Tween.Kill(this);
        Group.Alpha = 1f;
        PlayEntrance();
        done();
    }

    protected sealed override void OnClose(Action done)
    {
        Tween.Kill(this);
        Quieten();
        Group.TweenAlpha(0f, 0.2f).SetTarget(this).OnComplete(done);
    }

    private protected abstract void PlayEntrance();

    /// <summary>Stops what must not go on over whatever comes next. The screen's own tweens have been stopped.</summary>
    private protected virtual void Quieten()
    {
    }

    private protected void FadeIn()
    {
        Group.Alpha = 0f;
        Group.TweenAlpha(1f, 0.25f).SetTarget(this);
    }

    private protected Rays BuildRays(Color color) => Rays.Create(UIFactory.Cover(Rect, "RaysClip").Node.Add<RectClip>().Rect, color);

    private protected void After(float seconds, Action action) => Tween.Delay(seconds, action).SetTarget(this);

    private protected TweenHandle Animate(float seconds, EaseType ease, Action<float> pose) =>
        Tween.To(0f, 1f, seconds, pose, ease).SetTarget(this);
}
