using ZaroLin.Economy;
using ZaroLin.Feel;
using ZaroLin.SaveRuntime;
using ZaroLin.UI;

namespace ZaroLin.Arrows;

/// <summary>
/// What the boosters of both modes share: the bar and its buttons, introductions, and payment. Coins that are still flying when
/// a level starts, the scene is left or the application quits are refunded.
/// </summary>
public abstract class ModeBoosters : Component, IAppListener
{
    private readonly BoosterType[] _types;
    private readonly BoosterBar _bar;
    private readonly UIGroup _barGroup;
    private readonly BoosterButton[] _buttons;
    private readonly BoosterPayment _payment;

    /// <param name="types">The mode's boosters, from left to right.</param>
    protected ModeBoosters(UIRoot root, GameHud hud, BoosterType[] types)
    {
        _types = types;
        _payment = new(root.FxLayer, hud);
        _bar = BoosterBar.Create(hud.Safe);
        _barGroup = _bar.Node.Add<UIGroup>();
        _buttons = [.. types.Select(AddButton)];
    }

    /// <summary>The player wants a booster and has neither a charge nor the coins.</summary>
    public event Action? CoinsSheetRequested;

    /// <summary>A level has started in which a booster is unlocked for the first time.</summary>
    public event Action<BoosterType>? BoosterIntroduced;

    /// <summary>The number of the level in play; none before the first.</summary>
    protected abstract int? Level { get; }

    /// <summary>The level has been on screen long enough for a press on the bar to be meant for it.</summary>
    public bool TakesPresses => _barGroup.IsInteractable;

    /// <summary>Coins are flying to a button.</summary>
    protected bool IsPaying => _payment.IsPaying;

    public static bool Affordable(BoosterType b) =>
        Profile.Progress.Charges(b) > 0 || Profile.Progress.CanAfford(Profile.Values.Cost(b));

    /// <summary>The booster's button; the last one for a booster of the other mode.</summary>
    public BoosterButton ButtonFor(BoosterType type) =>
        Array.IndexOf(_types, type) is var index and >= 0 ? _buttons[index] : _buttons[^1];

    /// <summary>Does what a click on the booster's button does.</summary>
    public abstract void PressBooster(BoosterType type);

    public void Refresh()
    {
        if (Level is not { } level)
        {
            return;
        }

        foreach (BoosterType type in _types)
        {
            BoosterButton button = ButtonFor(type);
            _bar.SetVisible(button, Profile.Progress.IsUnlocked(type, level));
            button.SetCount(Profile.Progress.Charges(type));
            button.SetCost(Profile.Values.Cost(type));
            ShowState(type, button);
        }
    }

    void IAppListener.OnAppQuit()
    {
        // The profile may have had its last save already.
        if (IsPaying)
        {
            _payment.Cancel();
            Profile.SaveNow();
        }
    }

    /// <summary>Shows a button as available or as too dear. A mode adds its other states.</summary>
    protected virtual void ShowState(BoosterType type, BoosterButton button) =>
        button.SetState(Affordable(type) ? BoosterState.Available : BoosterState.Poor);

    /// <summary>Call it when a level has started: it ends the last attempt's payment and introduces what is newly unlocked.</summary>
    protected void BeginLevel(int level)
    {
        _payment.Cancel();
        // The bar comes in with its level under a pointer that may still be clicking at what was there before, and takes
        // no press for as long as a screen that comes up by itself.
        _barGroup.InteractableFrom = Clock.UnscaledNow + UIScreen.SettleSeconds;
        Refresh();
        foreach (BoosterType type in _types.Where(type => Profile.Progress.TryIntroduce(type, level)))
        {
            BoosterIntroduced?.Invoke(type);
        }
    }

    /// <summary>Pays for a booster and then runs its effect, or asks for coins.</summary>
    /// <param name="effect">Answers false when the booster can no longer take effect, which refunds it.</param>
    protected void Use(BoosterType type, Func<bool> effect)
    {
        if (_payment.Pay(type, Level ?? 1, ButtonFor(type), effect) == BoosterUseResult.NotEnough)
        {
            RequestCoins();
        }
    }

    protected void RequestCoins()
    {
        AudioManager.Instance.Play(Sfx.UiTap);
        CoinsSheetRequested?.Invoke();
    }

    /// <summary>Shakes a booster's button, to say that it has nothing to do.</summary>
    protected void Refuse(BoosterType type) => ScreenShake.ShakeRect(ButtonFor(type).FaceRect);

    protected override void OnCreated()
    {
        Profile.Progress.CoinsChanged += OnCoinsChanged;
        Profile.Progress.BoosterChanged += OnBoosterChanged;
    }

    protected override void OnDestroyed()
    {
        Profile.Progress.CoinsChanged -= OnCoinsChanged;
        Profile.Progress.BoosterChanged -= OnBoosterChanged;
        _payment.Cancel();
    }

    private BoosterButton AddButton(BoosterType type)
    {
        string name = "Booster_" + (type == BoosterType.ExtraHeart ? "Heart" : type.ToString());
        int cost = Profile.Values.Cost(type);
        BoosterButton button = _bar.Add(name, BoosterLooks.Glyph(type), BoosterLooks.IconColor(type), type.Label(), cost);
        button.Clicked += () => PressBooster(type);
        return button;
    }

    private void OnCoinsChanged(int old, int coins) => Refresh();

    private void OnBoosterChanged(BoosterType type) => Refresh();
}
