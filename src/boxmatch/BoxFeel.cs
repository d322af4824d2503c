using ZaroLin.Arrows;
using ZaroLin.Feel;
using ZaroLin.UI;

namespace ZaroLin.BoxMatch;

/// <summary>Turns what happens on a Box Match board into sounds, vibrations, screen effects and the tray's warning.</summary>
public sealed class BoxFeel : ModeFeel, IFrameStep
{
    private const float WarnPillFrameY = 468f;
    private const float FullPillFrameY = 436f;
    private const float FullPillSeconds = 1.4f;
    private const float ComboWindow = 2f;
    private const string WarnPill = "trayslot";
    private const string FullPill = "trayfull";

    private readonly TrayView _tray;
    private bool _oneSlotLeft;
    private bool _warnPillWaits;
    private ToastPill? _fullPill;
    private int _combo;
    private float _lastMatch = float.NegativeInfinity;

    private BoxFeel(BoxMatchController controller)
        : base(controller.Root)
    {
        _tray = controller.Tray;
        controller.LevelStarted += OnLevelStarted;
        controller.Tapped += _ => AudioManager.Instance.Play(Sfx.BoxPick);
        controller.Landed += _ => Play(Sfx.BoxLand, Haptic.TapLight);
        controller.Matched += _ => PlayMatchPop();
        // The cubes of a match that the rules have made still count in the tray until their blast, but never fill it.
        controller.TrayCountShown += _ => OnTrayCount(_tray.StayingCount);
        controller.TrayFull += _ => OnTrayFull();
        controller.BoxReturned += _ => AudioManager.Instance.Play(Sfx.BoxReturn);
        controller.MagnetDropped += () => AudioManager.Instance.Play(Sfx.BoosterMagnet);
        controller.MagnetCollected += PlayMatchPop;
        controller.HeartsShown += hearts => OnHeartsShown(hearts, controller.Attempt.State);
        controller.Won += OnWon;
        controller.OutOfHearts += OnOutOfHearts;
    }

    public static BoxFeel Attach(BoxMatchController controller) => controller.Node.Add(new BoxFeel(controller));

    public void Step()
    {
        if (_warnPillWaits && !IsShown(_fullPill))
        {
            ShowWarnPill();
        }
    }

    private static bool IsShown(ToastPill? pill) => pill is { IsDestroyed: false, Node.ActiveInScene: true };

    private void OnLevelStarted(BoxLevel level)
    {
        _lastMatch = float.NegativeInfinity;
        ToastPill.HideIfShown(Root.FxSafe, FullPill);
        BeginLevel(level.Shape);
    }

    // Each match of a quick run sounds a semitone higher. The run is timed by the game's clock, so a pause does not break it.
    private void PlayMatchPop()
    {
        _combo = Clock.Now - _lastMatch <= ComboWindow ? _combo + 1 : 0;
        _lastMatch = Clock.Now;
        AudioManager.Instance.Play(Sfx.MatchPop, pitch: AudioManager.Semitones(_combo));
        HapticsManager.Play(Haptic.Match);
    }

    private void OnTrayCount(int staying)
    {
        bool wasWarned = _oneSlotLeft;
        _oneSlotLeft = staying == BoxMatchGame.TraySize - 1;
        _tray.SetWarn(_oneSlotLeft);
        if (_oneSlotLeft && !wasWarned)
        {
            Play(Sfx.TrayWarning, Haptic.Warning);
            ShowWarnPill();
        }
        else if (wasWarned && !_oneSlotLeft)
        {
            _warnPillWaits = false;
            ToastPill.HideIfShown(Root.FxSafe, WarnPill);
        }
    }

    // One pill at a time, and a full tray has the say: the warning's pill waits until "Tray full!" has gone.
    private void ShowWarnPill()
    {
        _warnPillWaits = IsShown(_fullPill);
        if (!_warnPillWaits)
        {
            ShowPill(WarnPill, "1 slot left", Icons.Warning, background: "#FF9A1F", WarnPillFrameY, seconds: 0f);
        }
    }

    private void OnTrayFull()
    {
        // The warning leaves at once rather than fading under the pill that takes its place.
        _warnPillWaits = false;
        ToastPill.RemoveIfShown(Root.FxSafe, WarnPill);

        Play(Sfx.TrayFull, Haptic.Error);
        ScreenShake.Shake(ScreenShake.TrayFullDp, ScreenShake.TrayFullSeconds);
        Root.Vignette.Flash();
        _fullPill = ShowPill(FullPill, "Tray full!", Icons.Error, background: "#FF3B4F", FullPillFrameY, FullPillSeconds);
    }
}
