using ZaroLin.Core;
using ZaroLin.Feel;

namespace ZaroLin.App;

/// <summary>The whole game, as a device runs it.</summary>
public static class ZaroLinGame
{
    public static GameDefinition Definition => StartingAt(SceneKind.Boot);

    /// <summary>The game without the scenes that come before one.</summary>
    public static GameDefinition StartingAt(SceneKind first) => new(
        SceneFlow.NameOf(first),
        Enum.GetValues<SceneKind>().ToDictionary(SceneFlow.NameOf, kind => new Action(() => Build(kind))),
        FeedbackRouter.Install);

    private static void Build(SceneKind kind)
    {
        Camera camera = new Node("Cam_World").Add<Camera>();
        new Node("SceneBootstrap").Add<SceneBootstrap>().Configure(kind, camera);
    }
}
