/*
 * Queues the boosters that the board introduces and shows them one at a time, after any unseen
 * puzzle intro. ShowFor starts the chain after a delay, and GameFlow calls ShowNextPopup directly
 * when a tutorial ends. Each popup's answer closes it and calls ShowNextPopup, until the queue is
 * empty. While another screen covers the HUD, the same step is tried again every 0.3 seconds.
 */
using ZaroLin.Arrows;
using ZaroLin.Economy;
using ZaroLin.Feel;
using ZaroLin.SaveRuntime;

namespace ZaroLin.App;

/// <summary>What a level explains at its start: a new mechanic, then each new booster. Each waits until the HUD is on top.</summary>
internal sealed class LevelPopups
{
    private const float FirstDelay = 0.35f;
    private const float RetryDelay = 0.3f;

    private readonly UIRoot _root;
    private readonly ModeBoard _board;
    private readonly Queue<BoosterType> _popupQueue = [];
    /// <summary>
    /// The latest delay started by Later, kept so that Clear can stop it before another level
    /// begins.
    /// </summary>
    private TweenHandle _pending;

    public LevelPopups(UIRoot root, ModeBoard board)
    {
        (_root, _board) = (root, board);
        board.BoosterIntroduced += _popupQueue.Enqueue;

        Intro = PuzzleIntroModal.Create(root.ModalLayer);
        Intro.Done += OnIntroDone;
        BoosterPopup = BoosterUnlockModal.Create(root.ModalLayer);
        BoosterPopup.UseNowRequested += UseNow;
        BoosterPopup.LaterRequested += KeepForLater;
    }

    public PuzzleIntroModal Intro { get; }

    public BoosterUnlockModal BoosterPopup { get; }

    private bool HudOnTop => _root.Manager.Top == _board.Hud;

    public void Clear()
    {
        _popupQueue.Clear();
        _pending.Kill();
    }

    public void ShowFor(int level) => Later(FirstDelay, () => ShowIntroOrPopups(level));

    public void ShowNextPopup()
    {
        // HudOnTop is tested first, so a booster leaves the queue only when it can be shown at
        // once.
        if (HudOnTop && _popupQueue.TryDequeue(out BoosterType booster))
        {
            BoosterPopup.SetBooster(booster, Profile.Values.Cost(booster));
            _root.Manager.Open(BoosterPopup, unasked: true);
        }
        else if (_popupQueue.Count > 0)
        {
            // Retries only while something is queued, so an empty queue ends the polling.
            Later(RetryDelay, ShowNextPopup);
        }
    }

    private void ShowIntroOrPopups(int level)
    {
        // A level without an intro, or with one already seen, goes straight to the boosters.
        if (_board.IntroFor(level) is not { } kind || PuzzleIntros.IsSeen(Profile.Data.PuzzleIntroSeen, kind))
        {
            ShowNextPopup();
        }
        else if (HudOnTop)
        {
            Intro.Set(kind);
            _root.Manager.Open(Intro, unasked: true);
        }
        else
        {
            Later(RetryDelay, () => ShowIntroOrPopups(level));
        }
    }

    private void Later(float seconds, Action action) => _pending = Tween.Delay(seconds, action).SetTarget(_root);

    private void OnIntroDone()
    {
        // Seen is recorded when the player finishes the intro, not when it opens, so an
        // interrupted one can come again.
        Profile.Data.PuzzleIntroSeen = PuzzleIntros.MarkSeen(Profile.Data.PuzzleIntroSeen, Intro.Kind);
        Profile.MarkDirty();
        _root.Manager.Close(Intro, ShowNextPopup);
    }

    private void UseNow(BoosterType booster) => _root.Manager.Close(BoosterPopup, () =>
    {
        // Runs after the popup has closed. If the booster opens a screen of its own, ShowNextPopup
        // finds the HUD covered and waits.
        _board.PressBooster(booster);
        ShowNextPopup();
    });

    private void KeepForLater(BoosterType booster)
    {
        if (_board.ButtonFor(booster) is { } button)
        {
            // Started before the popup closes, because the flight begins at the position of the
            // popup's own tile.
            FlyTileToBar(booster, button.FaceRect);
        }

        _root.Manager.Close(BoosterPopup, ShowNextPopup);
    }

    private void FlyTileToBar(BoosterType booster, UIRect face)
    {
        UIRect layer = _root.FxLayer;
        UIRect tile = AnnouncementModal.CreateTile(layer, "FlyingBooster").Rect;
        BoosterLooks.Icon(tile, booster, AnnouncementModal.IconSize);
        tile.AnchoredPosition = UIRoot.LocalIn(layer, BoosterPopup.Tile);
        tile.TweenScale(0.55f, 0.4f, EaseType.InOutCubic);
        // Both ends are converted into the effects layer's space, since popup tile and button sit
        // in other layers. The copy is destroyed on arrival.
        tile.TweenAnchoredPosition(UIRoot.LocalIn(layer, face), 0.4f, EaseType.InOutCubic).OnComplete(() =>
        {
            tile.Node.Destroy();
            ScreenShake.ShakeRect(face, amplitudeDp: 3f, seconds: 0.12f);
        });
    }
}
