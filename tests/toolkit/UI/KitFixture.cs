/*
 * Gives UI tests a running scene and three small screens to open in it. The constructor starts the
 * host, builds a UI root on a camera and records feedback in a list; Dispose ends the host. Tests
 * build a sample screen with its Create method and pass it to Opened, which returns once the
 * opening animation is over. The samples are built inactive, since opening them is the manager's
 * job.
 */
using ZaroLin.UI;

namespace ZaroLin.Toolkit.Tests;

/// <summary>A scene with a UI root at two pixels per dp, so that mixing up pixels and dp shows.</summary>
public abstract class KitFixture : IDisposable
{
    /// <summary>
    /// The 780 by 1688 pixel screen is therefore 390 by 844 dp, the unit of the sizes passed to the
    /// widgets.
    /// </summary>
    protected const float PixelsPerDp = 2f;

    protected KitFixture()
    {
        Game = new TestHost(device: new TestDevice { Screen = new(780, 1688) });
        Root = UIRoot.Create(new Node("Camera").Add<Camera>());
        UIFeedback.Raised += Feedback.Add;
    }

    protected TestHost Game { get; }

    protected UIRoot Root { get; }

    protected UIManager Manager => Root.Manager;

    /// <summary>
    /// The initializer runs before the constructor body, so the list exists when its Add is
    /// subscribed.
    /// </summary>
    protected List<UIFeedbackKind> Feedback { get; } = [];

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static UIText Text(string path) => TestHost.Rect(path).Node.Get<UIText>()!;

    /// <summary>Waits out every animation of the kit, and the time in which a tap counts as a double click.</summary>
    protected void Settle() => Game.Wait(0.4f);

    protected T Opened<T>(T screen)
        where T : UIScreen
    {
        Manager.Open(screen);
        Settle();
        return screen;
    }
}

internal sealed class SampleModal : ModalScreen
{
    public int Backs { get; private set; }

    public Box Panel => CardBox;

    public PressableButton Button { get; private set; } = null!;

    /// <summary>
    /// Rows stack in call order between BuildShell, which makes the card, and FinishCard, which
    /// ends it.
    /// </summary>
    public static SampleModal Create(UIRoot root)
    {
        SampleModal modal = CreateRoot<SampleModal>(root.ModalLayer, "Modal");
        modal.BuildShell(scrimAlpha: 0.62f, blur: true, cardTop: 220f, padTop: 58f, gap: 16f, "Paused", RibbonSpec.Secondary);
        modal.Row("Copy", 30f);
        modal.Button = NeutralButton(modal.Card, "Btn_Home", "Home", Icons.Home);
        modal.Row(modal.Button.Rect, 58f);
        modal.FinishCard();
        modal.Node.Active = false;
        return modal;
    }

    /// <summary>
    /// Only counts, so the back key leaves this modal open and a test has to close it itself.
    /// </summary>
    public override void OnBack() => Backs++;
}

internal sealed class SampleSheet : SheetScreen
{
    public Box Panel => SheetBox;

    public PressableButton Button { get; private set; } = null!;

    public static SampleSheet Create(UIRoot root)
    {
        SampleSheet sheet = CreateRoot<SampleSheet>(root.ModalLayer, "BottomSheet");
        sheet.BuildShell(top: 400f);
        sheet.Button = UIFactory.Button(sheet.Sheet, "Btn_Go", ButtonStyle.Primary, "Go", default);
        sheet.Row(sheet.Button.Rect, 64f);
        sheet.Node.Active = false;
        return sheet;
    }
}

internal sealed class SamplePage : FadingScreen
{
    public int Backs { get; private set; }

    public static SamplePage Create(UIRoot root)
    {
        SamplePage page = CreateRoot<SamplePage>(root.ScreenLayer, "Page");
        page.Node.Active = false;
        return page;
    }

    public override void OnBack() => Backs++;
}
