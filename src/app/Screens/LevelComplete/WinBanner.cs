/*
 * Builds the headline, the subtitle and the hearts once, then refills them in Show and animates
 * them in PlayEntrance. The headline is scaled on two nested rectangles: the inner one shrinks
 * long text to fit, and the outer one carries the pop, so neither overwrites the other. Call Show
 * first, so that the entrance reveals the current win.
 */
using ZaroLin.Core;

namespace ZaroLin.App;

/// <summary>The top of the level complete screen: the headline, the level that was cleared and the hearts that were kept.</summary>
internal sealed class WinBanner
{
    private const float WidestHeadline = 330f;
    private const float PopPeak = 1.15f;
    private const float PopGrowing = 0.6f;

    private readonly UIRect _headlineRoot;
    private readonly ExtrudedText _headline;
    private readonly ExtrudedText _subtitle;
    private readonly HeartView[] _hearts;

    public WinBanner(UIRect safe)
    {
        _headlineRoot = UIFactory.TopCenter(UIFactory.Child(safe, "Headline"), UIFactory.TopY(128f), width: 390f, height: 72f);
        _headline = WhiteText(_headlineRoot, "Pop", FontFace.FredokaBold, size: 72f);
        _headline.Rect.Size = _headlineRoot.Size;
        _headline.Rect.LocalRotation = Rotation.AboutZ(4f);

        _subtitle = WhiteText(safe, "Subtitle", FontFace.NunitoExtraBold, size: 17f);
        UIFactory.TopCenter(_subtitle.Rect, UIFactory.TopY(226f), width: 390f, height: 23f);
        _subtitle.SetLayers(new ExtrudedText.Layer(new(0f, 1f), Rgba(120, 10, 50, 0.3f), Softness: 0.3f));

        UIRect row = UIFactory.TopCenter(UIFactory.Child(safe, "Hearts"), UIFactory.TopY(270f), width: 178f, height: 54f);
        _hearts = [.. Enumerable.Range(0, HeartCounter.Max).Select(index => BuildHeart(row, index))];
    }

    public void Show(in LevelResult r, HeadlineColors colors)
    {
        _headline.SetStandard(colors.Deep, colors.Deeper, colors.Shadow, shadowY: 20f);
        _headline.SetText(r.Headline);
        // Measured after SetText, as it needs the new text's width. A width of 440 gives 330 / 440
        // = 0.75, while anything up to 330 stays at 1.
        _headline.Rect.LocalScale = new(WidestHeadline / MathF.Max(WidestHeadline, _headline.Main.PreferredWidth));
        _subtitle.SetText($"Level {r.Level} cleared");
        for (int i = 0; i < _hearts.Length; i++)
        {
            _hearts[i].SetState(i < r.Hearts ? HeartState.Full : HeartState.Empty);
        }
    }

    /// <summary>Pops the headline in, and then each heart, with tweens bound to <paramref name="owner"/>.</summary>
    public void PlayEntrance(SceneItem owner)
    {
        // Hides the headline at once, because the tween waits 0.1 seconds before it starts.
        PoseHeadline(0f);
        // Linear, since PoseHeadline does its own easing.
        Tween.To(0f, 1f, 0.35f, PoseHeadline, EaseType.Linear).SetDelay(0.1f).SetTarget(owner);
        foreach ((int index, HeartView heart) in _hearts.Index())
        {
            heart.Rect.LocalScale = Vector3.Zero;
            // The first heart starts at 0.35 seconds, while the headline is still settling until
            // 0.45.
            Tween.Delay(0.35f + 0.15f * index, () => heart.Rect.PopIn(peak: 1.2f, duration: 0.25f)).SetTarget(owner);
        }
    }

    private static ExtrudedText WhiteText(UIRect parent, string name, FontFace face, float size) =>
        UIFactory.ShadowText(parent, name, "", face, size, Color.White, Color.Clear, shadowY: 0f);

    // It keeps its pivot in its middle, so that it pops from there.
    private static HeartView BuildHeart(UIRect row, int index)
    {
        HeartView heart = UIFactory.Heart(row, $"Heart{index}", size: 54f, HeartState.Full);
        // Index 1 is the middle, so indices 0 to 2 stand at -62, 0 and 62.
        heart.Rect.AnchoredPosition = new(62f * (index - 1), 0f);
        return heart;
    }

    /// <summary>
    /// Grows to 1.15 in the first 0.6 of the time, then settles to 1; k = 0.8 gives 1.075. The
    /// clamp cuts off OutBack's overshoot, so the peak is never passed.
    /// </summary>
    private void PoseHeadline(float k) => _headlineRoot.LocalScale = new(k < PopGrowing
        ? PopPeak * Maths.Clamp01(Ease.Evaluate(EaseType.OutBack, k / PopGrowing))
        : float.Lerp(PopPeak, 1f, (k - PopGrowing) / (1f - PopGrowing)));
}
