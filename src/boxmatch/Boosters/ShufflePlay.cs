/*
 * Plays the shuffle booster: the attempt deals new colours at once, while the boxes go on showing
 * the old ones until halfway through their turn. The activity stays locked for the turn and the
 * linger, 0.7 s together, and is freed just before done is called. If Play returns false, nothing
 * was locked and done is not called.
 */
using ZaroLin.Arrows;
using ZaroLin.Core;
using ZaroLin.Tweening;

namespace ZaroLin.BoxMatch;

/// <summary>Spins every box once around, and shows the newly dealt colours halfway through.</summary>
internal sealed class ShufflePlay(BoxMatchController controller)
{
    private const float ShuffleSeconds = 0.45f;
    private const float LingerSeconds = 0.25f;
    private const int Attempts = 40;

    // Never reset, so that shuffling the same position again deals it differently.
    private int _shuffles;

    public bool Play(Action? done)
    {
        if (!controller.CanUseBoard || !controller.Attempt.Shuffle(NextRng(), Attempts))
        {
            return false;
        }

        controller.Activity.Lock();
        controller.ShuffleFx.Show();
        // The easing is symmetric, so at half the time the boxes stand at 180 degrees.
        GameTween.Delay(controller, ShuffleSeconds / 2f, () => controller.Board.RefreshStates(controller.Attempt, animate: false));
        // Ends on a rotation of exactly zero instead of a computed full turn.
        Tween.To(0f, 360f, ShuffleSeconds, TurnBoxes, EaseType.InOutCubic).OnGameTime(controller).OnComplete(() => TurnBoxes(0f));
        GameTween.Delay(controller, ShuffleSeconds + LingerSeconds, () =>
        {
            controller.ShuffleFx.Hide();
            controller.Activity.Unlock();
            done?.Invoke();
        });
        return true;
    }

    private Rng NextRng()
    {
        BoxMatchGame game = controller.Attempt;
        // Level 5 with 2 matches gives 5007936 on the first shuffle. The count rises even if the
        // attempt then refuses the shuffle.
        return new((ulong)(game.Level.LevelNumber * 1000003L + ++_shuffles * 7919L + game.Matches));
    }

    private void TurnBoxes(float degrees)
    {
        Quaternion turn = Rotation.AboutY(degrees);
        IReadOnlyList<BoxView> views = controller.Board.Views;
        for (int i = 0; i < views.Count; i++)
        {
            views[i].Body.LocalRotation = turn;
        }
    }
}
