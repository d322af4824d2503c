using ZaroLin.UI;

namespace ZaroLin.Feel;

/// <summary>Gives the UI's taps, toggles and modals their sounds, and taps their vibration.</summary>
public static class FeedbackRouter
{
    private static bool _installed;

    /// <summary>Runs once the first scene has loaded; a second call does nothing.</summary>
    public static void Install()
    {
        if (!_installed)
        {
            _installed = true;
            UIFeedback.Raised += OnFeedback;
        }
    }

    private static void OnFeedback(UIFeedbackKind kind)
    {
        if (SoundOf(kind) is { } sound)
        {
            AudioManager.Instance.Play(sound);
        }

        if (kind == UIFeedbackKind.Tap)
        {
            HapticsManager.Play(Haptic.TapLight);
        }
    }

    private static string? SoundOf(UIFeedbackKind kind) => kind switch
    {
        UIFeedbackKind.Tap => Sfx.UiTap,
        UIFeedbackKind.ToggleOn => Sfx.UiToggleOn,
        UIFeedbackKind.ToggleOff => Sfx.UiToggleOff,
        UIFeedbackKind.ModalOpen => Sfx.ModalOpen,
        UIFeedbackKind.ModalClose => Sfx.ModalClose,
        _ => null,
    };
}
