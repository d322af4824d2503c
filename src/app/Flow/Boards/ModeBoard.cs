using ZaroLin.Arrows;
using ZaroLin.Economy;
using ZaroLin.Shapes;

namespace ZaroLin.App;

/// <summary>A mode's board with its boosters and feedback, as the game flow sees it.</summary>
internal abstract class ModeBoard
{
    /// <summary>The winning move has been made; its animation is still to play.</summary>
    public event Action? Decided;

    public event Action? Won;

    public event Action? OutOfHearts;

    public event Action? CoinsSheetRequested;

    public event Action<BoosterType>? BoosterIntroduced;

    public abstract GameHud Hud { get; }

    public abstract PlayState State { get; }

    public abstract int Hearts { get; }

    public abstract ShapeKind Theme { get; }

    public abstract void StartLevel(int level, bool tutorial);

    public abstract void Continue();

    /// <summary>What is new in the level, if anything is.</summary>
    public virtual PuzzleIntros.Kind? IntroFor(int level) => null;

    public abstract void PressBooster(BoosterType booster);

    public abstract BoosterButton? ButtonFor(BoosterType booster);

    public abstract Tutorial CreateTutorial(TutorialOverlay overlay);

    protected void OnStateChanged(PlayState state)
    {
        if (state == PlayState.Won)
        {
            Decided?.Invoke();
        }
    }

    protected void OnWon() => Won?.Invoke();

    protected void OnOutOfHearts() => OutOfHearts?.Invoke();

    protected void OnCoinsSheetRequested() => CoinsSheetRequested?.Invoke();

    protected void OnBoosterIntroduced(BoosterType booster) => BoosterIntroduced?.Invoke(booster);
}
