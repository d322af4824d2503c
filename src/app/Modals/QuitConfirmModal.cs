/*
 * Asks for a decision and reports it through one of two events, without quitting or closing
 * anything itself. The card is built once and starts hidden. The Stay button and the back key
 * share OnBack, so backing out of the question never quits.
 */
namespace ZaroLin.App;

/// <summary>Asks before the game quits from the home screen.</summary>
public sealed class QuitConfirmModal : CardModal
{
    /// <summary>The Stay button or the back key.</summary>
    public event Action? StayRequested;

    public event Action? QuitRequested;

    public static QuitConfirmModal Create(Transform modalLayer)
    {
        QuitConfirmModal modal = CreateRoot<QuitConfirmModal>(modalLayer, "Modal_Quit");
        modal.Build();
        modal.Node.Active = false;
        return modal;
    }

    public override void OnBack() => StayRequested?.Invoke();

    private void Build()
    {
        // Changes only the font size and side padding in a copy, so the shared ribbon keeps its
        // own values.
        RibbonSpec ribbon = RibbonSpec.Secondary with { FontSize = 28f, PadX = 30f };
        BuildShell(scrimAlpha: 0.62f, blur: true, cardTop: 300f, padTop: 58f, gap: 16f, "Leave ZaroLin?", ribbon);
        Copy(Row("Copy", 24f), "Your progress is saved.");
        BuildButtons();
        FinishCard();
    }

    private void BuildButtons()
    {
        PressableButton stay = NeutralButton(Card, "Btn_Stay", "Stay", icon: null);
        stay.Clicked += OnBack;

        PressableButton quit = SmallButton("Btn_Quit", ButtonStyle.Primary, "Quit", icon: null);
        // Gives this button a darker orange lip and a soft shadow of its own.
        SetShadows(quit, BoxShadow.Edge(6f, Hex("#CF5F00")), BoxShadow.Drop(10f, blur: 16f, Rgba(120, 40, 0, 0.3f)));
        quit.Clicked += () => QuitRequested?.Invoke();

        ButtonPair(stay, quit);
    }
}
