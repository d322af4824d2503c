/*
 * Subscribes to the controller's events once, in the constructor, and answers each with feedback.
 * Taps choose a sound and vibration by outcome, while a strike arrives separately through Impact
 * and also shakes and flashes the screen. Attach puts the instance on the controller's own node.
 */
using ZaroLin.Feel;
using ZaroLin.UI;

namespace ZaroLin.Arrows;

/// <summary>Turns what happens on an Arrows board into sounds, vibrations and screen effects.</summary>
public sealed class ArrowsFeel : ModeFeel
{
    // The whoosh waits for the arrow's pop, and starts with its flight.
    private const float WhooshDelay = 0.08f;

    private readonly ArrowsController _controller;

    private ArrowsFeel(ArrowsController controller)
        : base(controller.Root)
    {
        _controller = controller;
        controller.LevelStarted += level => BeginLevel(level.Theme);
        controller.Tapped += OnTapped;
        controller.Impact += OnImpact;
        // The state is read when the event fires, so the controller must have a game by then.
        controller.HeartsShown += hearts => OnHeartsShown(hearts, controller.Game!.State);
        controller.Won += OnWon;
        controller.OutOfHearts += OnOutOfHearts;
    }

    public static ArrowsFeel Attach(ArrowsController controller) => controller.Node.Add(new ArrowsFeel(controller));

    private void OnTapped(ArrowTap tap)
    {
        switch (tap.Outcome)
        {
            case TapOutcome.Exited:
                Play(Sfx.ArrowTap, Haptic.TapLight);
                // Read now rather than in the delayed call, so another tap within those 0.08
                // seconds cannot change this arrow's pitch.
                float pitch = AudioManager.StreakPitch(_controller.Game!.Streak);
                GameTween.Delay(_controller, WhooshDelay, () => AudioManager.Instance.Play(Sfx.ArrowWhoosh, pitch: pitch));
                break;
            case TapOutcome.Cracked:
                Play(Sfx.IceCrack, Haptic.Success);
                break;
            case TapOutcome.Rotated:
                Play(Sfx.SpinnerTurn, Haptic.TapLight);
                break;
            case TapOutcome.Locked:
                Play(Sfx.LockRefuse, Haptic.Warning);
                break;
        }
    }

    private void OnImpact(ArrowTap tap, Vector3 tipWorld)
    {
        Play(Sfx.ArrowBump, Haptic.Error);
        // Not every strike costs a heart; when one does, this sounds on top of the bump.
        if (tap.HeartLost)
        {
            AudioManager.Instance.Play(Sfx.HeartBreak);
        }

        ScreenShake.Shake(ScreenShake.BlockedDp, ScreenShake.BlockedSeconds);
        Root.Vignette.Flash();
        // The tip goes from world to screen to the effect layer's own coordinates, and the effect
        // is sized by the cell.
        Root.Impact.Play(UIRoot.ScreenToLocal(Root.FxLayer, _controller.Camera.WorldToScreen(tipWorld)), _controller.CellDp());
    }
}
