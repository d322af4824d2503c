using ZaroLin.Tweening;

namespace ZaroLin.UI;

/// <summary>A full screen that fades in and out. Each fade first stops every tween that is bound to the screen.</summary>
public abstract class FadingScreen : UIScreen
{
    protected virtual float FadeInSeconds => 0.25f;

    protected virtual float FadeOutSeconds => 0.2f;

    protected sealed override void OnOpen(Action done)
    {
        Group.Alpha = 0f;
        FadeTo(1f, FadeInSeconds, done);
        OnOpened();
    }

    protected sealed override void OnClose(Action done)
    {
        FadeTo(0f, FadeOutSeconds, done);
        OnClosing();
    }

    /// <summary>The fade in has just begun: the place to load the content and start the screen's own entrance.</summary>
    protected virtual void OnOpened()
    {
    }

    /// <summary>The fade out has just begun.</summary>
    protected virtual void OnClosing()
    {
    }

    private void FadeTo(float alpha, float seconds, Action done)
    {
        Tween.Kill(this);
        Group.TweenAlpha(alpha, seconds).SetTarget(this).OnComplete(done);
    }
}
