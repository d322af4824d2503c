/*
 * Sets a word as separate letters, so that each can drop and fade by itself. The constructor
 * builds them, lines them up by their measured widths and gives each a group for its alpha. From
 * then on Pose changes just height and opacity: PlayEntrance drives it through Arrive for each
 * letter in turn, and the two static poses set it at once.
 */
using ZaroLin.Feel;

namespace ZaroLin.App;

/// <summary>The game's name on the splash, in letters that each drop into place.</summary>
internal sealed class Wordmark
{
    private const string Name = "ZaroLin";
    /// <summary>
    /// The letters before this index are white and the rest yellow, which splits the name into
    /// "Zaro" and "Lin".
    /// </summary>
    private const int WhiteLetters = 4;
    private const float Size = 64f;
    private const float DropHeight = 40f;

    /// <summary>
    /// One entry for each letter of Name, as PoseArriving looks them up by the letter's index; a
    /// longer name would need more entries.
    /// </summary>
    private static readonly (float Height, float Opacity)[] Arriving =
        [(0f, 1f), (0f, 1f), (10f, 0.8f), (26f, 0.5f), (40f, 0.25f), (40f, 0f), (40f, 0f)];

    private readonly UIGroup[] _letterViews;

    public Wordmark(UIRect safe)
    {
        UIRect row = UIFactory.TopCenter(UIFactory.Child(safe, "Wordmark"), UIFactory.TopY(470f), ScreenShape.DesignWidth, Size);
        ExtrudedText[] letters = [.. Enumerable.Range(0, Name.Length).Select(i => BuildLetter(row, i))];
        LineUp(letters);
        _letterViews = [.. letters.Select(letter => letter.Node.Add<UIGroup>())];
    }

    public void PlayEntrance(SceneItem owner)
    {
        TweenHandle last = default;
        foreach ((int i, UIGroup letter) in _letterViews.Index())
        {
            // Hides and raises each letter now, since its tween does not begin until the delay is
            // over.
            Arrive(letter, 0f);
            last = Tween.To(0f, 1f, duration: 0.32f, k => Arrive(letter, k), EaseType.Linear)
                .SetDelay(0.45f + 0.06f * i)
                .SetTarget(owner);
        }

        // After the loop this is the tween of the last letter, which starts at 0.45 + 0.36 = 0.81
        // s, so the chime sounds at about 1.13 s.
        last.OnComplete(static () => AudioManager.Instance.Play(Sfx.LogoChime));
    }

    public void PoseArriving()
    {
        for (int i = 0; i < _letterViews.Length; i++)
        {
            Pose(_letterViews[i], Arriving[i].Height, Arriving[i].Opacity);
        }
    }

    public void PoseAtRest() => Array.ForEach(_letterViews, static letter => Arrive(letter, 1f));

    private static ExtrudedText BuildLetter(UIRect row, int i)
    {
        Color color = i < WhiteLetters ? Color.White : Hex("#FFD23A");
        ExtrudedText letter = UIFactory.ShadowText(
            row, $"L{i}", $"{Name[i]}", FontFace.FredokaBold, Size, color, Color.Clear, shadowY: 0f);
        letter.Main.LineHeight = Size;
        letter.SetLayers(new(new(0f, 10f), Rgba(40, 10, 110, 0.4f), Softness: 0.4f), new(new(0f, 5f), Hex("#5438D6")));
        return letter;
    }

    private static void LineUp(ExtrudedText[] letters)
    {
        // Starts half the total width left of the centre. Widths of 10, 20 and 30 start at -30 and
        // put the letters' middles at -25, -10 and 15.
        float left = -letters.Sum(letter => letter.Main.PreferredWidth) / 2f;
        foreach (ExtrudedText letter in letters)
        {
            float width = letter.Main.PreferredWidth;
            // The box is 2 wider than the letter, but left moves on by the bare width, so the
            // spacing is not affected.
            UIFactory.Place(letter.Rect, pin: new(0.5f, 1f), offset: new(left + width / 2f, 0f), size: new(width + 2f, Size));
            left += width;
        }
    }

    /// <summary>
    /// The height is eased and the opacity is not: at k = 0.5 the letter is 40 * 0.125 = 5 above
    /// its place and half visible.
    /// </summary>
    private static void Arrive(UIGroup letter, float k) =>
        Pose(letter, DropHeight * (1f - Ease.Evaluate(EaseType.OutCubic, k)), opacity: k);

    private static void Pose(UIGroup letter, float height, float opacity)
    {
        // Replaces Y alone, because X holds the place that LineUp gave the letter.
        letter.Rect.AnchoredPosition = letter.Rect.AnchoredPosition with { Y = height };
        letter.Alpha = opacity;
    }
}
