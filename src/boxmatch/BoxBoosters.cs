/*
 * Leads a press on a booster through payment to its animation. PressBooster checks the button's
 * state and hands Run to Use; Run starts the play on the controller and tells Use whether it
 * began. From then until the play calls Finish, _active names the running booster, which blocks
 * further presses and lights its button. Level starts, tray counts and busy changes from the
 * controller keep the buttons up to date.
 */
using ZaroLin.Arrows;
using ZaroLin.Economy;
using ZaroLin.Feel;
using ZaroLin.UI;

namespace ZaroLin.BoxMatch;

/// <summary>The buttons of Undo, Shuffle and Magnet. Once one is paid for, the controller plays it.</summary>
public sealed class BoxBoosters : ModeBoosters
{
    private readonly BoxMatchController _controller;
    /// <summary>
    /// Null while no booster runs.
    /// </summary>
    private BoosterType? _active;

    private BoxBoosters(BoxMatchController controller)
        : base(controller.Root, controller.Hud, BoosterTypes.BoxMatch)
    {
        _controller = controller;
        controller.LevelStarted += OnLevelStarted;
        controller.TrayCountShown += _ => Refresh();
        controller.BusyChanged += Refresh;
    }

    protected override int? Level => _controller.Game?.Level.LevelNumber;

    public static BoxBoosters Attach(BoxMatchController controller) => controller.Node.Add(new BoxBoosters(controller));

    public BoosterButton Button(BoosterType type) => ButtonFor(type);

    public override void PressBooster(BoosterType type)
    {
        // One booster at a time: neither a running one nor a payment under way may be overtaken.
        if (_active is not null || IsPaying || !_controller.IsLive)
        {
            return;
        }

        switch (ButtonFor(type).State)
        {
            case BoosterState.Poor:
                RequestCoins();
                break;
            case BoosterState.Disabled:
                Refuse(type);
                break;
            // An available booster pressed while the board can't be used matches no case, so the
            // press does nothing and costs nothing.
            case BoosterState.Available when _controller.CanUseBoard && BoosterTypes.BoxMatch.Contains(type):
                Use(type, () => Run(type));
                break;
        }
    }

    protected override void ShowState(BoosterType type, BoosterButton button)
    {
        // Tested before the empty tray, because undoing the only box empties the tray in the rules
        // while its flight still runs, and the button should stay active until it lands.
        if (type == _active)
        {
            button.SetState(BoosterState.Active);
        }
        else if (type == BoosterType.Undo && _controller.Attempt.TrayCount == 0)
        {
            button.SetState(BoosterState.Disabled);
        }
        else
        {
            base.ShowState(type, button);
        }
    }

    private bool Run(BoosterType type)
    {
        // Set before the play starts, so that a refresh during its start already shows the button
        // as active.
        SetActive(type);
        bool started = type switch
        {
            BoosterType.Undo => _controller.PlayUndo(Finish),
            BoosterType.Shuffle => _controller.PlayShuffle(Finish),
            _ => _controller.PlayMagnet(Finish),
        };

        // The magnet is announced with the rest of the feedback, as it drops.
        if (started && type != BoosterType.Magnet)
        {
            AudioManager.Instance.Play(type == BoosterType.Undo ? Sfx.BoosterUndo : Sfx.BoosterShuffle);
            HapticsManager.Play(Haptic.Success);
        }
        else if (!started)
        {
            // A play that did not start never calls Finish itself, and with _active left set every
            // later press would be ignored.
            Finish();
            Refuse(type);
        }

        return started;
    }

    private void Finish() => SetActive(null);

    private void SetActive(BoosterType? type)
    {
        _active = type;
        Refresh();
    }

    private void OnLevelStarted(BoxLevel level)
    {
        // Clears a booster that the previous level may have left running, before the buttons are
        // set up for the new one.
        _active = null;
        BeginLevel(level.LevelNumber);
    }
}
