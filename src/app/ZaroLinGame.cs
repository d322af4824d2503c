using ZaroLin.Feel;

namespace ZaroLin.App;

public static class ZaroLinGame
{
    public static GameDefinition Definition =>
        GameDefinition.OneScene(() => UIRoot.Create(new Node("Camera").Add<Camera>())) with { AfterFirstScene = FeedbackRouter.Install };
}
