using ZaroLin.Economy;
using ZaroLin.Save;
using ZaroLin.Shapes;

namespace ZaroLin.Meta;

/// <summary>The shape packs: one new board shape at every tenth level up to 50, in each mode.</summary>
public static class Packs
{
    public const int Every = 10;
    public const int LastLevel = 50;

    public static bool UnlocksAt(int level, out ShapeKind shape)
    {
        bool unlocks = level is > 0 and <= LastLevel && level % Every == 0;
        shape = unlocks ? ShapeKind.Triangle + level / Every : ShapeKind.Square;
        return unlocks;
    }

    public static bool IsDue(SaveData data, int mode, int clearedLevel, out ShapeKind shape) =>
        UnlocksAt(clearedLevel, out shape) && SaveData.IsMode(mode) && !data.Mode(mode).PacksShown.Contains(clearedLevel);

    public static void MarkShown(PlayerProgress progress, int mode, int level)
    {
        if (SaveData.IsMode(mode) && !progress.Mode(mode).PacksShown.Contains(level))
        {
            progress.Mode(mode).PacksShown.Add(level);
            progress.NotifyChanged();
        }
    }

    /// <summary>The first pack at or after a level, if one is still to come.</summary>
    public static bool Next(int currentLevel, out int level, out ShapeKind shape)
    {
        level = (currentLevel + Every - 1) / Every * Every;
        return UnlocksAt(level, out shape);
    }

    /// <summary>How many shapes the highest level cleared in either mode has unlocked.</summary>
    public static int UnlockedShapes(SaveData data) => ShapeKinds.UnlockedCount(Math.Max(0, data.Modes.Max(mode => mode.Level) - 1));

    public static bool IsShapeUnlocked(SaveData data, ShapeKind shape) => (int)shape < UnlockedShapes(data);
}
