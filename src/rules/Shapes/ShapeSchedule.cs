using ZaroLin.Core;

namespace ZaroLin.Shapes;

/// <summary>The theme shapes of one mode's levels. A shape makes its debut where it unlocks, and never follows itself.</summary>
public sealed class ShapeSchedule(uint salt, ShapeKind firstShape)
{
    private readonly List<ShapeKind> _shapes = [firstShape];

    public ShapeKind For(int level)
    {
        // The generators share their schedule with every caller in the process.
        lock (_shapes)
        {
            while (_shapes.Count < level)
            {
                _shapes.Add(Following(_shapes[^1], _shapes.Count + 1));
            }

            return _shapes[Math.Max(level, 1) - 1];
        }
    }

    private ShapeKind Following(ShapeKind previous, int level)
    {
        var newest = (ShapeKind)(ShapeKinds.UnlockedCount(level) - 1);
        if (newest.UnlockLevel() == level && newest != previous)
        {
            return newest;
        }

        var drawn = (ShapeKind)Rng.For(salt ^ 0x5AA5, level).Range(0, (int)newest);
        return drawn >= previous ? drawn + 1 : drawn;
    }
}
