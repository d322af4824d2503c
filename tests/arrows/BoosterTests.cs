/*
 * Drives a whole arrows scene to check when boosters are introduced, what they cost, how long they
 * last and when their coins come back. A test starts a level, presses a booster by its button or
 * directly, moves the game's time on with Host.Wait and then compares coins, button state, hints,
 * sounds or events. The scene belongs to one test and is disposed after it, while coins and intro
 * flags live in the static Profile. StartWithCoinsOnly therefore prepares the profile first and
 * starts the level last.
 */
using ZaroLin.Economy;
using ZaroLin.SaveRuntime;
using ZaroLin.UI;

namespace ZaroLin.Arrows.Tests;

public sealed class BoosterTests : IDisposable
{
    private const int Coins = 100;

    private readonly ArrowsScene _scene = new();

    public enum Mishap
    {
        Restart,
        Loss,
        Win,
        Leave,
        Quit,
    }

    private static PlayerProgress Progress => Profile.Progress;

    private TestHost Host => _scene.Host;

    private BoosterState HintState => _scene.Boosters.ButtonFor(BoosterType.Hint).State;

    public static MatrixTheoryData<BoosterType, Mishap> Mishaps => new(BoosterTypes.Arrows, Enum.GetValues<Mishap>());

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Boosters_show_and_are_introduced_once_they_are_unlocked()
    {
        List<BoosterType> introduced = [];
        // Subscribed before the first start, because introductions are raised while a level
        // starts.
        _scene.Boosters.BoosterIntroduced += introduced.Add;
        _scene.Start(3);
        _scene.Start(4);
        Assert.Equal([BoosterType.Hint], introduced);
        Assert.Null(TestHost.Find("Booster_Heart"));

        _scene.Start(6);
        // Equality with the whole list also shows that the hint was not introduced a second time.
        Assert.Equal(BoosterTypes.Arrows, introduced);
        Assert.NotNull(TestHost.Find("Booster_Heart"));
    }

    [Fact]
    public void A_hint_glows_until_its_arrow_is_tapped_then_cools_down_and_then_asks_for_coins()
    {
        int requests = 0;
        _scene.Boosters.CoinsSheetRequested += () => requests++;
        _scene.Start(ArrowsScene.Small());
        Click(BoosterType.Hint);
        // Another arrow leaves first, to show that only the hinted arrow's own tap ends the glow.
        _scene.Player.Play(2);
        Assert.Equal([0], Hinted());
        Assert.NotNull(TestHost.Find("Pill_hint"));

        _scene.Player.Play(0);
        Host.Wait(7f);
        Assert.Equal(BoosterState.Cooldown, HintState);
        Assert.Null(TestHost.Find("Pill_hint"));

        // The seven seconds before still lay within the cooldown; this eighth one ends it, so the
        // next press reaches the price check.
        Host.Wait(1f);
        Click(BoosterType.Hint);
        Assert.Equal((BoosterState.Poor, 1), (HintState, requests));
    }

    [Fact]
    public void A_hint_bought_with_coins_waits_for_them_turns_the_solid_and_runs_out_on_game_time()
    {
        StartWithCoinsOnly(ArrowsGenerator.Generate(16));
        Click(BoosterType.Hint);
        // A second press while the coins are still flying must not charge again: 100 - 20 leaves
        // 80 below.
        _scene.Boosters.PressHint();
        Assert.Empty(Hinted());

        Host.Wait(1.2f);
        Assert.Equal(Coins - 20, Progress.Coins);
        Assert.True(_scene.Board.IsFacingCamera(_scene.Board.Views[Assert.Single(Hinted())], _scene.Controller.Camera));

        using (_scene.Pause())
        {
            // Ten seconds would outlast the hint if it ran on real time, as the six seconds after
            // the pause do.
            Host.Wait(10f);
        }

        Assert.Single(Hinted());
        Host.Wait(6f);
        Assert.Empty(Hinted());
    }

    [Fact]
    public void An_extra_heart_is_sold_only_when_one_is_missing()
    {
        StartWithCoinsOnly(ArrowsScene.Small());
        // With full hearts the press must cost nothing; after one blunder the same press takes 30
        // of the 100 coins.
        Click(BoosterType.ExtraHeart);
        Assert.Equal(Coins, Progress.Coins);

        _scene.Player.Blunder();
        Click(BoosterType.ExtraHeart);
        Host.Wait(1f);
        Assert.Equal((Coins - 30, "Hearts:3"), (Progress.Coins, _scene.Events[^1]));
    }

    [Theory]
    [MemberData(nameof(Mishaps))]
    public void A_booster_whose_attempt_ends_while_its_coins_fly_is_refunded(BoosterType booster, Mishap mishap)
    {
        StartWithCoinsOnly(ArrowsScene.Small());
        // Two blunders leave one of three hearts, so the heart is for sale and one more bounce
        // loses the level.
        _scene.Player.Blunder();
        _scene.Player.Blunder();
        foreach (int id in mishap == Mishap.Win ? [0, 1, 2] : Array.Empty<int>())
        {
            _scene.Player.Play(id);
        }

        Click(booster);
        Assert.True(Progress.Coins < Coins);
        Cause(mishap);
        Host.Wait(1f);

        // Read from the save and not from memory, so the refund must have been stored even when
        // the game quit.
        Assert.Equal(Coins, SaveSystem.Load()!.Coins);
        Assert.Equal(0, _scene.Audio.Count("sfx_booster_hint") + _scene.Audio.Count("sfx_booster_heart"));
    }

    private void Cause(Mishap mishap)
    {
        switch (mishap)
        {
            case Mishap.Restart:
                _scene.Controller.StartLevel(ArrowsScene.Small(), tutorial: false);
                // Arrow 1 is blocked, so the new attempt misses a heart too, and a heart bought in
                // the old one would have a place to land.
                _scene.Controller.TapArrow(1);
                break;
            case Mishap.Loss or Mishap.Win:
                // For a win, arrows 0 to 2 have already left and 3 is the last; for a loss,
                // blocked arrow 1 costs the last heart.
                _scene.Player.Tap(mishap == Mishap.Win ? 3 : 1);
                break;
            case Mishap.Leave:
                Scenes.Load(ArrowsScene.EmptyScene);
                break;
            case Mishap.Quit:
                Host.Restart(GameDefinition.OneScene(() => { }));
                break;
        }
    }

    private void StartWithCoinsOnly(ArrowLevel level)
    {
        // With the intros marked as seen, the first press is paid in coins; in the glow test,
        // which skips this, the first hint comes without any.
        Array.Fill(Profile.Data.BoosterIntroSeen, true);
        Progress.Earn(Coins);
        _scene.Start(level);
    }

    private void Click(BoosterType booster) => Host.Tap(_scene.Boosters.ButtonFor(booster).FaceRect);

    private int[] Hinted() => [.. _scene.Board.Views.Where(view => view.IsHinted).Select(view => view.Id)];
}
