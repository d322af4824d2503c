using ZaroLin.Economy;

namespace ZaroLin.Core;

/// <summary>Carries the player's choice from the home scene into the game scene.</summary>
public static class GameSession
{
    public static GameMode Mode { get; set; }

    public static int Level { get; set; } = 1;

    /// <summary>Whether <see cref="Level"/> was picked; otherwise the game scene starts the mode's current level.</summary>
    public static bool LevelChosen { get; set; }

    public static bool ReplayTutorial { get; set; }

    /// <summary>Whether the Box Match tutorial follows the replayed Arrows tutorial.</summary>
    public static bool ReplayBoth { get; set; }

    public static bool ShowsTutorial(PlayerProgress progress) =>
        Level == 1 && (ReplayTutorial || !progress.Mode((int)Mode).TutorialSeen);

    public static string ModeName(GameMode mode) => mode == GameMode.Arrows ? "Arrows" : "Box Match";
}
