namespace ZaroLin.BoxMatch;

/// <summary>Decides whether a position can be cleared without the tray ever filling up. It sees through hidden boxes.</summary>
public static class BoxSolver
{
    /// <summary>The positions that a search may visit before it gives up and answers no.</summary>
    public const int Budget = 60000;

    public static bool IsSolvable(BoxLevel level, int budget = Budget) => CanFinish(new BoxMatchGame(level), budget);

    public static bool CanFinish(BoxMatchGame game, int budget = Budget)
    {
        int[] ids = [.. game.Level.Boxes.Select(box => box.Id)];
        var start = new State
        {
            OnBoard = [.. ids.Select(game.IsOnBoard)],
            LocksOpen = !ids.Any(game.IsLocked),
            Tray = [.. Enumerable.Range(0, BoxSpec.ColorCount).Select(game.CountInTray)],
            TrayTotal = game.TrayCount,
        };
        return new BoxSearch(game.Level, [.. ids.Select(game.ColorOf)], start, budget).Run();
    }

    /// <summary>A position. The order in the tray does not matter to the search, only the count of each colour.</summary>
    public sealed class State
    {
        public bool[] OnBoard = [];
        public bool LocksOpen;
        public int[] Tray = new int[BoxSpec.ColorCount];
        public int TrayTotal;
    }
}
