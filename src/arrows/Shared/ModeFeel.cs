/*
 * Turns the events of a level into music, vibration and warnings. A mode calls BeginLevel first,
 * then reports hearts, a win or a loss; all of these go through SetLastHeart, which starts or ends
 * the last-heart warning only when its flag changes. The warning and the pause lower the music
 * under separate keys, so that either can be lifted by itself. Destruction takes back what was
 * done to the shared audio.
 */
using ZaroLin.Feel;
using ZaroLin.Shapes;
using ZaroLin.Theme;
using ZaroLin.Tweening;
using ZaroLin.UI;

namespace ZaroLin.Arrows;

/// <summary>
/// The feedback that both modes share: a level's music, the warning on the last heart, the cues of a win and a loss, and
/// quieter music during a pause. A mode hands its controller's events on to the steps here.
/// </summary>
public abstract class ModeFeel(UIRoot root) : Component
{
    public const float LastHeartPillFrameY = 158f;
    public const float LastHeartPillSeconds = 1.8f;
    public const float WarningLoopVolume = 0.3f;
    public const float WarningDuckDb = -6f;
    public const float PauseDuckDb = -8f;

    /// <summary>One heartbeat at 70 a minute.</summary>
    public const float WarningHapticInterval = 6f / 7f;

    /// <summary>
    /// The beats come at 0, about 0.86 and about 1.71 seconds, so the last one falls while the
    /// pill, shown for 1.8 seconds, is still up.
    /// </summary>
    private const int WarningHaptics = 3;
    private const string LastHeartPill = "lastheart";
    private const string WarningDuck = "warning";
    private const string PauseDuck = "pause";

    private bool _lastHeart;

    protected UIRoot Root { get; } = root;

    protected static void Play(string sound, Haptic haptic)
    {
        AudioManager.Instance.Play(sound);
        HapticsManager.Play(haptic);
    }

    protected ToastPill ShowPill(string key, string text, string icon, string background, float frameY, float seconds) =>
        ToastPill.Show(Root.FxSafe, key, text, icon, ColorUtil.Hex(background), Color.White, frameY, seconds);

    protected void BeginLevel(ShapeKind theme)
    {
        // Clears a flag left over from an attempt that stopped on its last heart; otherwise the
        // next last heart would start no warning.
        SetLastHeart(false);
        AudioManager.Instance.PlayMusic(Sfx.MusicGame(theme));
    }

    /// <summary>
    /// A second heart, or any state but Playing, ends the warning, and coming back to one heart
    /// starts it anew.
    /// </summary>
    protected void OnHeartsShown(int hearts, PlayState state) => SetLastHeart(hearts == 1 && state == PlayState.Playing);

    protected void OnWon()
    {
        SetLastHeart(false);
        HapticsManager.Play(Haptic.Celebrate);
    }

    protected void OnOutOfHearts()
    {
        SetLastHeart(false);
        AudioManager.Instance.Play(Sfx.LoseSting);
        AudioManager.Instance.StopMusic();
    }

    protected override void OnCreated() => Root.Manager.PauseChanged += OnPause;

    // The audio outlives the scene, and the next one must not inherit a heartbeat or lowered music.
    protected override void OnDestroyed()
    {
        if (AudioManager.Exists)
        {
            SilenceWarning();
            AudioManager.Instance.Unduck(PauseDuck);
        }
    }

    private static void OnPause(bool paused)
    {
        if (paused)
        {
            AudioManager.Instance.Duck(PauseDuck, PauseDuckDb);
        }
        else
        {
            AudioManager.Instance.Unduck(PauseDuck);
        }
    }

    private static void SilenceWarning()
    {
        AudioManager.Instance.StopLoop(Sfx.HeartWarningLoop);
        AudioManager.Instance.Unduck(WarningDuck);
    }

    private void SetLastHeart(bool on)
    {
        // Without this check, each further report of one heart would show the pill and queue the
        // three beats again.
        if (on == _lastHeart)
        {
            return;
        }

        _lastHeart = on;
        Root.Vignette.SetBreathing(on);
        if (on)
        {
            StartWarning();
        }
        else
        {
            ToastPill.HideIfShown(Root.FxSafe, LastHeartPill);
            SilenceWarning();
            // Drops the beats that are still waiting, which StartWarning bound to this component.
            Tween.Kill(this);
        }
    }

    private void StartWarning()
    {
        ShowPill(LastHeartPill, "Last heart!", Icons.Heart, background: "#FF3B4F", LastHeartPillFrameY, LastHeartPillSeconds);
        AudioManager.Instance.PlayLoop(Sfx.HeartWarningLoop, WarningLoopVolume);
        AudioManager.Instance.Duck(WarningDuck, WarningDuckDb);
        for (int beat = 0; beat < WarningHaptics; beat++)
        {
            Tween.Delay(beat * WarningHapticInterval, () => HapticsManager.Play(Haptic.Warning)).SetTarget(this);
        }
    }
}
