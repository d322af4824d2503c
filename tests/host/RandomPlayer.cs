/*
 * Plays the running game with random input and throws at the first broken promise. Play repeats
 * one cycle: a weighted random move, some frames of stepping, then checks on logged errors, clock,
 * screen stack and coins. Now and then it restarts the game, or makes sure that the back key leads
 * out. The choices draw from one seeded generator, so adding or reordering a draw changes what a
 * seed plays.
 */
using System.Numerics;
using ZaroLin.App;
using ZaroLin.Arrows;
using ZaroLin.Core;
using ZaroLin.Platform;
using ZaroLin.SaveRuntime;
using ZaroLin.UI;

namespace ZaroLin.Testing;

/// <summary>Does to the whole game whatever a restless player could, and throws as soon as the game breaks one of its promises.</summary>
public sealed class RandomPlayer(TestHost host, ulong seed)
{
    private const int MovesBetweenEscapes = 150;

    private readonly Rng _rng = new(seed);
    private CoinLedger _ledger = new();

    /// <summary>The kinds of screen that have been on top.</summary>
    public HashSet<string> ScreensSeen { get; } = [];

    private static UIScreen? Top => UIManager.Instance?.Top;

    private Vector2 Anywhere => new Vector2(_rng.Float(), _rng.Float()) * host.Device.Screen.Size;

    public void Play(int frames)
    {
        // The length is counted in game time, not in moves: 600 frames end ten seconds on, and the
        // last move may overrun.
        double end = host.Seconds + frames * (double)TestHost.FrameSeconds;
        for (int move = 1; host.Seconds < end; move++)
        {
            Move();
            // The upper bound is exclusive, so most moves are followed by 0 to 5 frames; after 0
            // the next move comes at once.
            host.Step(_rng.Chance(0.2f) ? _rng.Range(0, 60) : _rng.Range(0, 6));
            Check();
            if (host.Runtime.QuitRequested || _rng.Chance(0.001f))
            {
                StartAgain();
            }
            else if (move % MovesBetweenEscapes == 0)
            {
                Escape();
            }
        }
    }

    private static void Require(bool holds, string promise)
    {
        if (!holds)
        {
            throw new InvalidOperationException($"Broken in {Scenes.Current}, under {Top?.Node.Name}: {promise}");
        }
    }

    private void Move()
    {
        // One draw from 0 to 99 picks the move, so the gap between bounds is its share in percent:
        // 76 to 80 is a double click, 5 in 100.
        Action move = _rng.Range(0, 100) switch
        {
            < 40 => PlayWell,
            < 62 => () => host.Tap(SomethingTappable()),
            < 76 => () => host.Tap(Anywhere),
            < 81 => DoubleClick,
            < 86 => () => host.Drag(Anywhere, Anywhere, _rng.Range(1, 12)),
            < 89 => () => host.Wheel(Anywhere, _rng.Range(-4, 5)),
            < 90 => () => host.Pan(Anywhere, Anywhere / 4f),
            < 92 => LongPress,
            < 96 => host.Back,
            < 97 => Minimise,
            < 98 => () => Away(() => host.Device.IsNightMode ^= true),
            < 99 => () => Away(() => host.Device.Today = host.Device.Today.AddDays(_rng.Range(-1, 4))),
            _ => () => host.Device.Screen = _rng.Chance(0.5f) ? new(390, 844) : new(585, 1266),
        };
        move();
    }

    // Chance alone wins no level, so now and then the player sees some good moves in a row.
    private void PlayWell()
    {
        // The board is asked again after each tap, which may have changed it; the row of 1 to 7
        // ends early without a good move.
        for (int moves = _rng.Range(1, 8); moves > 0 && GoodMove() is { } point; moves--)
        {
            host.Tap(point);
            host.Step(_rng.Range(0, 40));
        }
    }

    /// <summary>
    /// In a box level the colour with the highest count in the tray wins: with two red and one blue
    /// there, a red box is tapped. DefaultIfEmpty yields id 0 when no box is tappable, because
    /// MaxBy would throw on nothing.
    /// </summary>
    private static Vector2? GoodMove() => Scenes.Find<GameFlow>() switch
    {
        { Arrows: { Game: { } game } arrows } when game.FindHint() is var id and >= 0 =>
            arrows.Camera.WorldToScreen(arrows.Board.View(id)!.TipWorld(-0.3f)),
        { Box: { Game: { } game } box } when game.RemainingOnBoard > 0 => box.BoardScreen(
            Enumerable.Range(0, game.Level.Boxes.Count)
                .Where(game.IsTappable)
                .DefaultIfEmpty()
                .MaxBy(id => game.CountInTray(game.ColorOf(id)))),
        _ => null,
    };

    private Vector2 SomethingTappable()
    {
        // A graphic counts only if the pointer would hit it at its own centre, which leaves out
        // covered ones.
        Vector2[] points =
        [
            .. Scenes.Nodes.Select(node => node.Get<UIGraphic>())
                .Where(graphic => graphic is { IsRunning: true, TakesPointer: true }
                    && PointerDispatcher.GraphicAt(graphic.Rect.ScreenCenter) == graphic)
                .Select(graphic => graphic!.Rect.ScreenCenter),
        ];
        return points.Length > 0 ? points[_rng.Range(0, points.Length)] : Anywhere;
    }

    private void DoubleClick()
    {
        Vector2 at = SomethingTappable();
        host.Tap(at);
        host.Step(_rng.Range(0, 20));
        host.Tap(at);
    }

    private void LongPress()
    {
        Vector2 at = SomethingTappable();
        host.Press(at);
        host.Wait(0.6f);
        host.Release(at);
    }

    private void Minimise()
    {
        host.Runtime.SetPaused(true);
        // The file is read while the game is still paused, so pausing itself must have written the
        // coins.
        Require(host.Saved().Coins == Profile.Data.Coins, "minimising saves");
        host.Runtime.SetPaused(false);
    }

    private void Away(Action meanwhile)
    {
        host.Runtime.SetFocused(false);
        meanwhile();
        host.Runtime.SetFocused(true);
    }

    private void StartAgain()
    {
        host.Runtime.Quit();
        // Read before the restart resets static state, after which the balance has to come from
        // the data folder.
        int coins = Profile.Data.Coins;
        host.Restart(ZaroLinGame.Definition);
        Require(Profile.Data.Coins == coins, "the next start finds the balance");
        _ledger = new CoinLedger();
    }

    /// <summary>The back key alone must lead to the home screen, or to a level that can be played.</summary>
    private void Escape()
    {
        // Rounds that only wait count too: at half a second each, 60 rounds allow about 30 seconds
        // to get out.
        for (int presses = 0; !IsAtEase(); presses++)
        {
            Require(presses < 60, "every screen can be left");
            if (Top is not (GameHud or SplashScreen))
            {
                host.Back();
            }

            host.Wait(0.5f);
        }

        static bool IsAtEase() => Top is HomeScreen { IsRunning: true }
            || (Top is GameHud { TakesRequests: true }
                && (WholeGame.Game.Arrows?.Game?.State ?? WholeGame.Game.Box?.Game?.State) == PlayState.Playing);
    }

    private void Check()
    {
        ScreensSeen.Add(Top?.GetType().Name ?? "");
        Require(host.Device.Errors.Count == 0, $"no error is logged: {host.Device.Errors.FirstOrDefault()}");
        // Without a UI manager, or with an empty stack, the scale must be 1.
        Require(
            Clock.Scale == (UIManager.Instance?.Stack.Any(screen => screen.PausesGame) == true ? 0f : 1f),
            "time stops only under a modal");
        Require(UIManager.Instance?.Stack.All(screen => screen.Layer <= Top!.Layer) != false, "the back key goes to the screen in front");
        Require(_ledger.Fault is null, $"coins follow the economy: {_ledger.Fault}");
        host.Device.Audio.Played.Clear();
        host.Device.Vibrations.Clear();
    }
}
