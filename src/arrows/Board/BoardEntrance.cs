/*
 * Poses the board and its arrows at their starting turn and scale, then tweens them to rest.
 * Arrows must already be placed, because their distance from the middle sets their order. Each
 * tween belongs to the given owner.
 */
using ZaroLin.Tweening;

namespace ZaroLin.Arrows;

/// <summary>How a board arrives: it swings in and grows, and its arrows pop up from the middle outwards.</summary>
internal static class BoardEntrance
{
    private const float FirstArrowDelay = 0.18f;

    public static void Play(ArrowBoardView board, SceneItem owner)
    {
        if (board.Is3D)
        {
            SwingIn(board.Spin, owner, seconds: 0.8f, ArrowBoardView.SolidRest, fromDegrees: -200f, fromScale: 0.7f);
        }
        else
        {
            SwingIn(board.Transform, owner, seconds: 0.55f, Quaternion.Identity, fromDegrees: -40f, fromScale: 0.82f);
        }

        float stagger = board.Is3D ? 0.012f : 0.028f;
        // On a flat board the arrow at place 10 starts after 0.18 + 10 × 0.028 = 0.46 seconds.
        foreach ((int place, ArrowView view) in board.Views.OrderBy(view => view.Transform.LocalPosition.LengthSquared()).Index())
        {
            SwingIn(view.Transform, owner, seconds: 0.36f, Quaternion.Identity, fromDegrees: 180f, fromScale: 0f)
                .SetDelay(FirstArrowDelay + place * stagger);
        }
    }

    private static TweenHandle SwingIn(Transform piece, SceneItem owner, float seconds, Quaternion rest, float fromDegrees, float fromScale)
    {
        // Applied at once, or delayed arrows would stand at full size until their turn.
        Pose(0f);
        return GameTween.Play(owner, seconds, EaseType.OutBack, Pose);

        void Pose(float k)
        {
            // OutBack runs past 1 before settling: at k = 1.1, a start of -40 degrees gives +4.
            piece.LocalRotation = Rotation.AboutY(fromDegrees * (1f - k)) * rest;
            piece.LocalScale = new(MathF.Max(0f, float.Lerp(fromScale, 1f, k)));
        }
    }
}
