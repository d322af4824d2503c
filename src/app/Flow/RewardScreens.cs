using ZaroLin.Core;
using ZaroLin.Meta;
using ZaroLin.SaveRuntime;
using ZaroLin.Shapes;

namespace ZaroLin.App;

/// <summary>The chest and the shape pack, which both scenes show: each is recorded when the player takes it, and not before.</summary>
internal sealed class RewardScreens
{
    private readonly UIManager _ui;
    private Action? _take;

    public RewardScreens(UIRoot root)
    {
        _ui = root.Manager;
        Chest = ChestScreen.Create(root.ModalLayer);
        Pack = PackUnlockScreen.Create(root.ModalLayer);
        Chest.Collected += _ => Take();
        Pack.Continue += Take;
    }

    public ChestScreen Chest { get; }

    public PackUnlockScreen Pack { get; }

    public void ShowChest(GameMode mode, int level, Action closed)
    {
        Chest.Setup(level, Chests.Roll(Profile.Values, (int)mode, level));
        Show(Chest, () => Chests.Open(Profile.Progress, (int)mode, level, out _), closed);
    }

    /// <summary>Shows the pack of a cleared level, and answers whether one was due.</summary>
    /// <param name="unasked">The pack comes up by itself, and not in answer to a press (see <see cref="UIManager.Open"/>).</param>
    public bool TryShowPack(GameMode mode, int level, Action closed, bool unasked = false)
    {
        if (!Packs.IsDue(Profile.Data, (int)mode, level, out ShapeKind shape))
        {
            return false;
        }

        Pack.Setup(shape, ThemeManager.Shape);
        Show(Pack, () => Packs.MarkShown(Profile.Progress, (int)mode, level), closed, unasked);
        return true;
    }

    private void Show(UIScreen screen, Action record, Action closed, bool unasked = false)
    {
        _take = () =>
        {
            record();
            _ui.Close(screen, closed);
        };
        _ui.Open(screen, unasked: unasked);
    }

    private void Take()
    {
        (Action? take, _take) = (_take, null);
        take?.Invoke();
    }
}
