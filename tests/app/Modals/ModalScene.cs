using ZaroLin.UI;

namespace ZaroLin.App.Tests;

/// <summary>An empty scene to open one screen in, and a record of what that screen asks for.</summary>
public abstract class ModalScene : IDisposable
{
    protected ModalScene() => Root = UIRoot.Create(new Node("Camera").Add<Camera>());

    protected TestHost Game { get; } = new();

    protected UIRoot Root { get; }

    protected List<string> Asked { get; } = [];

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static UIText Text(string path) => TestHost.Rect(path).Node.Get<UIText>()!;

    protected Action Note(string request) => () => Asked.Add(request);

    protected void Open(UIScreen screen)
    {
        Root.Manager.Open(screen);
        Game.Wait(0.6f);
    }

    /// <summary>Double-clicks each element in turn, which must count once, and then presses the back key.</summary>
    protected void ClickEachThenBack(params string[] paths)
    {
        foreach (string path in paths)
        {
            Game.Tap(path);
            Game.Tap(path);
            Game.Wait(0.4f);
        }

        Game.Back();
    }
}
