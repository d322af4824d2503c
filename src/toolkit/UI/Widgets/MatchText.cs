/*
 * Pops the word up, holds it and fades it out. Create leaves it inactive; Play runs the whole show
 * and deactivates it again, while ShowStatic displays it at rest until something else hides it.
 * Both tweens carry this component as target, so one Kill ends them together.
 */
using ZaroLin.Theme;
using ZaroLin.Tweening;

namespace ZaroLin.UI;

/// <summary>The tilted "Match!" that pops up over the Box Match board.</summary>
public sealed class MatchText : Component
{
    public const float FrameTop = 448f;
    public const float Size = 46f;
    public const float PopSeconds = 0.3f;
    public const float HoldSeconds = 0.45f;
    public const float FadeSeconds = 0.2f;

    private readonly ExtrudedText _text;
    private readonly UIGroup _group;

    private MatchText(ExtrudedText text) => (_text, _group) = (text, text.Node.Add(new UIGroup { BlocksPointer = false }));

    public static MatchText Create(UIRect safe)
    {
        ExtrudedText text = UIFactory.ShadowText(
            safe, "MatchText", "Match!", FontFace.FredokaBold, Size, Color.White, Color.Clear, shadowY: 0f);
        UIFactory.TopCenter(text.Rect, UIFactory.TopY(FrameTop), width: 300f, height: 60f).LocalRotation = Rotation.AboutZ(4f);
        MatchText word = text.Node.Add(new MatchText(text));
        // Replaces the clear, unshifted shadow given above with the real layers.
        word.SetEdge(ShapeThemes.Get(ThemeManager.Shape).Deep);
        word.Node.Active = false;
        return word;
    }

    public void SetEdge(Color deep) =>
        _text.SetLayers(new(new(0f, 10f), ColorUtil.Rgba(120, 40, 0, 0.35f), Softness: 0.45f), new(new(0f, 4f), deep));

    public void Play()
    {
        ShowStatic();
        // Shrinks the word before the first tween step, as ShowStatic has just set it to full
        // size. The fade starts at 0.75 s and ends at 0.95 s.
        Pop(0f);
        Tween.To(0f, 1f, PopSeconds, Pop, EaseType.Linear).SetTarget(this);
        _group.TweenAlpha(0f, FadeSeconds).SetDelay(PopSeconds + HoldSeconds).SetTarget(this).OnComplete(() => Node.Active = false);
    }

    public void ShowStatic()
    {
        // Without this, the fade of an earlier Play could hide the word again.
        Tween.Kill(this);
        Node.Active = true;
        _group.Alpha = 1f;
        Rect.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Overshoots and settles: k = 0.6 gives 1.1 and k = 1 gives 1.1 − 0.1 = 1. The eases get
    /// inputs outside 0 to 1, such as −0.75 at k = 0.3, so the shape relies on Evaluate holding its
    /// end values there.
    /// </summary>
    private void Pop(float k) =>
        Rect.LocalScale = new(
            1.1f * Ease.Evaluate(EaseType.OutCubic, k / 0.6f) - 0.1f * Ease.Evaluate(EaseType.InOutQuad, (k - 0.6f) / 0.4f));
}
