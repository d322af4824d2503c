/*
 * Turns booster presses into effects on the running attempt and keeps the hint's clock.
 * PressBooster picks an action from the button's state and hands it to Use as a callback that
 * answers whether it took effect. A hint glows while _hintArrow is set, then cools down while
 * _cooldownLeft is above zero; Advance moves it along each frame and ShowState draws the phase. A
 * tap on the lit arrow ends the glow early, and a new level clears both phases.
 */
using ZaroLin.Economy;
using ZaroLin.Feel;
using ZaroLin.SaveRuntime;
using ZaroLin.Theme;
using ZaroLin.UI;

namespace ZaroLin.Arrows;

/// <summary>The Arrows boosters: Hint lights the best arrow for a while and then cools down, and Extra Heart adds a heart.</summary>
public sealed class ArrowsBoosters : ModeBoosters, IFrameStep
{
    public const float HintPillFrameY = 596f;

    private const string HintPill = "hint";

    private readonly ArrowsController _controller;
    /// <summary>
    /// Set only while a hint glows; _hintLeft has a meaning only then.
    /// </summary>
    private ArrowView? _hintArrow;
    private float _hintLeft;
    private float _cooldownLeft;

    private ArrowsBoosters(ArrowsController controller)
        : base(controller.Root, controller.Hud, BoosterTypes.Arrows)
    {
        _controller = controller;
        controller.LevelStarted += OnLevelStarted;
        controller.Tapped += OnTapped;
        controller.HeartsShown += _ => Refresh();
    }

    /// <summary>
    /// Null until the controller has started its first level.
    /// </summary>
    protected override int? Level => _controller.Game?.Level.LevelNumber;

    public static ArrowsBoosters Attach(ArrowsController controller) => controller.Node.Add(new ArrowsBoosters(controller));

    public void PressHint() => PressBooster(BoosterType.Hint);

    public void PressHeart() => PressBooster(BoosterType.ExtraHeart);

    public override void PressBooster(BoosterType type)
    {
        if (IsPaying || _controller.LiveGame is not { } game)
        {
            return;
        }

        // Order matters: a full set of hearts must be caught before the general heart case. A
        // press that matches no case does nothing, such as a hint when FindHint finds no arrow.
        switch (ButtonFor(type).State, type)
        {
            case (BoosterState.Poor, _):
                RequestCoins();
                break;
            case (BoosterState.Available, BoosterType.Hint) when game.FindHint() >= 0:
                Use(type, () => StartHint(game));
                break;
            case (BoosterState.Available, BoosterType.ExtraHeart) when game.Hearts.IsFull:
                Refuse(type);
                break;
            case (BoosterState.Available, BoosterType.ExtraHeart):
                Use(type, () => AddHeart(game));
                break;
        }
    }

    /// <summary>Ends a running hint, and starts its cooldown.</summary>
    public void FinishHint()
    {
        // Without this test, a call with no hint running would restart the cooldown.
        if (_hintArrow is not null)
        {
            EndHint(cooldown: Profile.Values.HintCooldownSeconds);
        }
    }

    /// <summary>Runs down the hint's glow, or else its cooldown.</summary>
    public void Advance(float dt)
    {
        // One phase runs per frame. With 0.01 s of glow left and a dt of 0.016, the hint ends and
        // the cooldown starts at its full length; the extra 0.006 s is dropped.
        if (_hintArrow is not null)
        {
            _hintLeft -= dt;
            if (_hintLeft <= 0f)
            {
                FinishHint();
            }
        }
        else if (_cooldownLeft > 0f)
        {
            // Stops at exactly zero, where ShowState hands the button back to the base class.
            _cooldownLeft = MathF.Max(0f, _cooldownLeft - dt);
            ShowState(BoosterType.Hint, ButtonFor(BoosterType.Hint));
        }
    }

    void IFrameStep.Step() => Advance(Clock.Delta);

    protected override void ShowState(BoosterType type, BoosterButton button)
    {
        if (type == BoosterType.Hint && _hintArrow is not null)
        {
            button.SetState(BoosterState.Active);
        }
        else if (type == BoosterType.Hint && _cooldownLeft > 0f)
        {
            button.SetCooldown(_cooldownLeft, Profile.Values.HintCooldownSeconds);
        }
        else
        {
            base.ShowState(type, button);
        }
    }

    /// <summary>
    /// Shows no heart itself: a successful Add raises Hearts.Changed, and the controller's handler
    /// updates the HUD.
    /// </summary>
    private bool AddHeart(ArrowsGame game)
    {
        if (game.State != PlayState.Playing || !game.Hearts.Add())
        {
            return false;
        }

        Announce(Sfx.BoosterHeart);
        return true;
    }

    /// <summary>
    /// Answers false, with nothing changed, if play has stopped or the arrow has no view. The hint
    /// fields are set before Announce, whose Refresh has to find the hint running.
    /// </summary>
    private bool StartHint(ArrowsGame game)
    {
        if (game.State != PlayState.Playing || _controller.Board.View(game.FindHint()) is not { } view)
        {
            return false;
        }

        (_hintArrow, _hintLeft) = (view, Profile.Values.HintGlowSeconds);
        view.SetHint(true);
        _controller.FocusArrow(view.Id);

        // Only a spinner whose path is blocked as it now points needs turning; one that is already
        // clear gets the ordinary text.
        bool mustTurn = game.Level.Arrows[view.Id].IsSpinner && !game.Board.Check(view.Id).Clear;
        string text = mustTurn ? "Tap to turn this spinner" : "This arrow has a clear path";
        Color cream = ColorUtil.Hex("#FFF8D6"), brown = ColorUtil.Hex("#7A5200");
        ToastPill.Show(_controller.Root.FxSafe, HintPill, text, Icons.Hint, cream, brown, HintPillFrameY, seconds: 0f);
        Announce(Sfx.BoosterHint);
        return true;
    }

    private void Announce(string sound)
    {
        AudioManager.Instance.Play(sound);
        HapticsManager.Play(Haptic.Success);
        Refresh();
    }

    /// <summary>
    /// Also works with no hint running, as at the start of a level. The fields change before
    /// Refresh so that the button shows the new phase.
    /// </summary>
    private void EndHint(float cooldown)
    {
        _hintArrow?.SetHint(false);
        ToastPill.HideIfShown(_controller.Root.FxSafe, HintPill);
        (_hintArrow, _cooldownLeft) = (null, cooldown);
        Refresh();
    }

    private void OnTapped(ArrowTap tap)
    {
        // With no hint the right side is null, which equals no id. Any tap that had an effect
        // counts, even one that left the arrow blocked.
        if (tap.ArrowId == _hintArrow?.Id)
        {
            FinishHint();
        }
    }

    private void OnLevelStarted(ArrowLevel level)
    {
        // A cooldown of zero lets the new level begin without the wait left from the last one.
        EndHint(cooldown: 0f);
        BeginLevel(level.LevelNumber);
    }
}
