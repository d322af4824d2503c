namespace ZaroLin.UI;

public enum UIFeedbackKind
{
    Tap,
    ToggleOn,
    ToggleOff,
    ModalOpen,
    ModalClose,
}

/// <summary>How the UI asks for its sounds and vibrations without knowing who makes them.</summary>
public static class UIFeedback
{
    public static event Action<UIFeedbackKind>? Raised;

    public static void Raise(UIFeedbackKind kind) => Raised?.Invoke(kind);
}
