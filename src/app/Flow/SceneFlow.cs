using ZaroLin.Core;

namespace ZaroLin.App;

/// <summary>The switches between scenes. <see cref="GameSession"/> carries the player's choice across them.</summary>
public static class SceneFlow
{
    public static void LoadHome() => Scenes.Load(NameOf(SceneKind.Home));

    public static void LoadGame() => Scenes.Load(NameOf(SceneKind.Game));

    internal static string NameOf(SceneKind kind) => kind.ToString();

    /// <summary>Sets the level that the next game scene starts.</summary>
    /// <param name="chosen">Otherwise the scene takes the mode's current level.</param>
    internal static void Choose(GameMode mode, int level, bool chosen) =>
        (GameSession.Mode, GameSession.Level, GameSession.LevelChosen) = (mode, level, chosen);

    /// <summary>Loads a mode's tutorial to be played again.</summary>
    internal static void ReplayTutorial(GameMode mode, bool thenBoxMatch)
    {
        Choose(mode, level: 1, chosen: true);
        (GameSession.ReplayTutorial, GameSession.ReplayBoth) = (true, thenBoxMatch);
        LoadGame();
    }

    internal static void EndReplay() => GameSession.ReplayTutorial = GameSession.ReplayBoth = false;
}
