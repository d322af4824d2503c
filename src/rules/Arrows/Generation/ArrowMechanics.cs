/*
 * Adds ice first and locks second to arrows that are already placed, drawing from one generator
 * and swapping changed copies into the list. Ids must equal list positions, and fewer than two
 * arrows get neither.
 */
using ZaroLin.Core;

namespace ZaroLin.Arrows;

/// <summary>Puts ice and locks on the arrows of a level, as its plan asks.</summary>
internal static class ArrowMechanics
{
    public static void Add(List<ArrowSpec> arrows, ArrowLevelPlan plan, Rng rng)
    {
        if (arrows.Count >= 2 && plan.Has(ArrowFeature.Ice))
        {
            Freeze(arrows, plan, rng);
        }

        if (arrows.Count >= 2 && plan.Has(ArrowFeature.Locks))
        {
            Lock(arrows, plan, rng);
        }
    }

    private static void Freeze(List<ArrowSpec> arrows, ArrowLevelPlan plan, Rng rng)
    {
        float share = MathF.Min(0.30f, plan.Level / 1500f + 0.12f);
        // At level 30 the share is 0.14, so 40 arrows get 5 frozen ones. Picks may hit spinners or
        // arrows already frozen, so the tries are capped and fewer may come out.
        int wanted = plan.IntroFeature == ArrowFeature.Ice ? 4 : Math.Max(2, (int)(share * arrows.Count));
        for (int tries = 0; tries < 4 * arrows.Count && wanted > 0; tries++)
        {
            if (arrows[rng.Range(0, arrows.Count)] is { IsSpinner: false, Ice: 0 } arrow)
            {
                int ice = plan.Level >= 120 && rng.Chance(0.3f) ? 2 : 1;
                arrows[arrow.Id] = arrow.With(arrow.Id, arrow.ColorIndex, ice, arrow.LockedBy);
                wanted--;
            }
        }
    }

    // A key always has the higher id, so the solution in reverse order takes it before the arrow it locks.
    private static void Lock(List<ArrowSpec> arrows, ArrowLevelPlan plan, Rng rng)
    {
        int wanted = plan.IntroFeature == ArrowFeature.Locks ? 2 : Math.Min(4, plan.Level / 70 + 1);
        for (int tries = 0; tries < 6 * arrows.Count && wanted > 0; tries++)
        {
            ArrowSpec key = arrows[rng.Range(1, arrows.Count)];
            ArrowSpec locked = arrows[rng.Range(0, key.Id)];
            // Keeps locks from chaining: a key is not itself locked, and an arrow that serves as a
            // key is not locked later. One key may still hold several arrows.
            if (key is { IsSpinner: false, LockedBy: < 0 } && locked.LockedBy < 0 && !arrows.Exists(arrow => arrow.LockedBy == locked.Id))
            {
                arrows[locked.Id] = locked.With(locked.Id, locked.ColorIndex, locked.Ice, key.Id);
                wanted--;
            }
        }
    }
}
