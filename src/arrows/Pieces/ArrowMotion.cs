using ZaroLin.Tweening;

namespace ZaroLin.Arrows;

/// <summary>The three animations that move a whole arrow, during which it counts as animating.</summary>
internal sealed class ArrowMotion(ArrowView view)
{
    private const float PopSeconds = 0.08f;
    private const float FlightSeconds = 0.42f;
    private const float FadeSeconds = 0.12f;
    private const float FlashSeconds = 0.06f;

    /// <summary>Pops, flies off the board with two ghosts behind, and hides the arrow.</summary>
    public void Exit(Action? done)
    {
        view.IsAnimating = true;
        GameTween.Scale(view.Transform, 1.06f, PopSeconds, EaseType.OutQuad).OnComplete(() =>
        {
            view.Transform.LocalScale = Vector3.One;
            GameTween.Play(view, FlightSeconds, EaseType.Linear, Fly).OnComplete(() =>
            {
                view.Node.Active = false;
                End(done);
            });
        });
    }

    /// <summary>Runs <paramref name="advance"/> cells into its blocker, flashes red and springs back.</summary>
    public void Bounce(float advance, Action? impact, Action? done)
    {
        view.IsAnimating = true;
        GameTween.Play(view, 0.16f, EaseType.OutQuad, k => view.MoveTo(advance * k)).OnComplete(() =>
        {
            impact?.Invoke();
            GameTween.Play(view, FlashSeconds, EaseType.Linear, view.Skin.SetFlash);
            GameTween.Play(view, 0.28f, EaseType.OutBack, k => view.MoveTo(advance * (1f - k))).OnComplete(() => End(done));
            GameTween.Play(view, FlashSeconds, EaseType.Linear, k => view.Skin.SetFlash(1f - k)).SetDelay(0.34f);
        });
    }

    /// <summary>
    /// Turns by <paramref name="turn"/>, or else a quarter clockwise. It ends unturned, for <paramref name="done"/> to set the
    /// arrow up in its new direction.
    /// </summary>
    public void Turn(Action? done, Quaternion? turn)
    {
        view.IsAnimating = true;
        Quaternion rest = view.Transform.LocalRotation, whole = turn ?? Rotation.AboutY(90f);
        GameTween.Play(view, 0.2f, EaseType.OutBack, k =>
        {
            Quaternion part = Rotation.Between(Quaternion.Identity, whole, k);
            view.Transform.LocalRotation = turn is null ? rest * part : part * rest;
        }).OnComplete(() =>
        {
            view.Transform.LocalRotation = rest;
            End(done);
        });
    }

    private void Fly(float k)
    {
        float offset = view.ExitDistance * Ease.Evaluate(EaseType.InCubic, k);
        float alpha = Maths.Clamp01(FlightSeconds * (1f - k) / FadeSeconds);
        view.MoveTo(offset);
        view.Skin.SetFade(alpha);
        view.Ghosts.Trail(view.Shape, offset, view.Skin, alpha);

        // The marks cannot fade, and would hang in the air on their own.
        if (alpha < 1f)
        {
            view.Marks.Hide();
        }
    }

    private void End(Action? done)
    {
        view.IsAnimating = false;
        done?.Invoke();
    }
}
