namespace ZaroLin.Platform;

/// <summary>A game as the platform sees it: scenes by name, each a piece of code that makes the scene's first nodes.</summary>
/// <param name="AfterFirstScene">Runs once, when the first scene has been built.</param>
public sealed record GameDefinition(string FirstScene, IReadOnlyDictionary<string, Action> Scenes, Action? AfterFirstScene = null)
{
    public static GameDefinition OneScene(Action build) => new("Main", new Dictionary<string, Action> { ["Main"] = build });
}
