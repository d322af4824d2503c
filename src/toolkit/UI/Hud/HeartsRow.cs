/*
 * Keeps the hearts in step with one number, the count last shown. Set and Lose store the new count
 * first, and Refresh then derives each heart's state from it; delayed refills read it again when
 * their turn comes.
 */
using ZaroLin.Core;
using ZaroLin.Tweening;

namespace ZaroLin.UI;

/// <summary>The HUD's three hearts. The last one left pulses.</summary>
internal sealed class HeartsRow(HeartView[] hearts) : Component
{
    private const float RefillStagger = 0.12f;

    /// <summary>
    /// Starts full, to match the hearts that Create builds.
    /// </summary>
    private int _shownHearts = HeartCounter.Max;

    public HeartView this[int index] => hearts[index];

    public static HeartsRow Create(UIRect safe)
    {
        UIRect row = UIFactory.TopCenter(UIFactory.Child(safe, "Hearts"), UIFactory.TopY(118f), width: 118f, height: 34f);
        var hearts = new HeartView[HeartCounter.Max];
        for (int i = 0; i < hearts.Length; i++)
        {
            hearts[i] = UIFactory.Heart(row, $"Heart{i}", size: 34f, HeartState.Full);
            // Centres the row on the middle heart: -42, 0 and 42.
            hearts[i].Rect.AnchoredPosition = new(42f * (i - 1), 0f);
        }

        return row.Node.Add(new HeartsRow(hearts));
    }

    /// <summary>Hearts that are regained pop in one after another.</summary>
    public void Set(int current)
    {
        int previous = _shownHearts;
        _shownHearts = current;
        // Each pass has its own index, which the delayed call captures. The variable of a for loop
        // would be shared and already past the end when the call runs.
        foreach (int index in Enumerable.Range(0, hearts.Length))
        {
            if (index >= previous && index < current)
            {
                // Going from 1 to 3, heart 1 waits 0 and heart 2 waits 0.12 seconds, while heart 0
                // stops pulsing at once.
                Tween.Delay((index - previous) * RefillStagger, () => Regain(index)).SetTarget(this);
            }
            else
            {
                Refresh(index);
            }
        }
    }

    public void Lose(int remaining)
    {
        _shownHearts = remaining;
        // With 2 remaining, the heart just lost is index 2. An index outside the row gives null
        // and plays nothing.
        hearts.ElementAtOrDefault(remaining)?.PlayLose();
        for (int index = 0; index < Math.Min(remaining, hearts.Length); index++)
        {
            Refresh(index);
        }
    }

    // The heart may have been lost again while it waited for its turn.
    private void Regain(int index)
    {
        if (index < _shownHearts && Refresh(index))
        {
            hearts[index].Rect.PopIn(peak: 1.25f, duration: 0.25f);
        }
    }

    /// <summary>
    /// Returns true only if the state changed, so Regain doesn't pop a heart that is already shown.
    /// </summary>
    private bool Refresh(int index)
    {
        HeartState wanted = index >= _shownHearts ? HeartState.Empty : _shownHearts == 1 ? HeartState.Pulse : HeartState.Full;
        if (hearts[index].State == wanted)
        {
            return false;
        }

        hearts[index].SetState(wanted);
        return true;
    }
}
