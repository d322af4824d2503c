/*
 * Follows one new player from an empty first launch through both tutorials, ten levels, a loss,
 * the daily reward and the settings to a restart. The private methods are chapters of a single run
 * on a shared host: each starts on the screen where the one before it stopped, so their order
 * cannot change. The test keeps count of the coins along the way and finally compares it with what
 * the restarted game has loaded.
 */
using ZaroLin.Core;
using ZaroLin.Economy;
using ZaroLin.Meta;
using ZaroLin.Save;
using ZaroLin.SaveRuntime;
using ZaroLin.Theme;
using static ZaroLin.Testing.WholeGame;

namespace ZaroLin.App.Tests;

/// <summary>A new player's first half hour, played through the pointer and the back key alone.</summary>
public sealed class NewPlayerTests : IDisposable
{
    private readonly TestHost _host = new(ZaroLinGame.Definition);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_road_from_the_first_launch_to_the_next()
    {
        PlayArrowsTutorial();
        int coins = PlayUpToTheFirstPack();
        LoseAndContinue();
        Assert.Equal(coins - 50, Profile.Data.Coins);

        _host.Click("Btn_Pause");
        _host.Click("Modal_Pause/Btn_Home");
        ClaimDailyReward();
        PlayBoxMatchTutorial();
        ChangeSettingsAndQuit();

        _host.Restart(ZaroLinGame.Definition);
        _host.WaitUntil(() => Scenes.Current == "Home");
        _host.Wait(1f);
        SaveData found = Profile.Data;
        // Arrows stands at 11 after ten wins and box match at 2 after one. The coins are those of
        // the first ten levels, less 50 for the continue, plus 10 for the daily reward and 25 for
        // the box match win.
        Assert.Equal((11, 2, coins - 50 + 10 + 25), (found.Mode(0).Level, found.Mode(1).Level, found.Coins));
        // The daily reward stays shut after the restart because it was claimed on the same day.
        Assert.Equal((true, false, false), (ThemeManager.IsDark, found.MusicOn, Home.Daily.IsOpen));
        Assert.Equal("BOX MATCH · LEVEL 2", TestHost.Find("Btn_Play/Sub")?.Get<UIText>()?.Text);
        Assert.Empty(_host.Device.Errors.Concat(_host.Device.Warnings));
    }

    private void PlayArrowsTutorial()
    {
        // Comparing with true lets the wait go on while there is no game scene yet and the
        // expression is null.
        _host.WaitUntil(() => Scenes.Find<GameFlow>()?.Tutorial.IsOpen == true);
        var player = new ArrowsPlayer(_host, Game.Arrows!);
        // The tutorial asks for arrows 0 and 2 in turn. Before each, a tap on arrow 1 must leave
        // that arrow on the board.
        foreach (int shown in new[] { 0, 2 })
        {
            // Only the arrow in the spotlight answers.
            _host.Wait(1f);
            _host.Tap(Game.Arrows!.Camera.WorldToScreen(Game.Arrows.Board.View(1)!.Transform.Position));
            Assert.True(Game.Arrows.Game!.Board.IsOnBoard(1));
            player.Play(shown);
        }

        Assert.False(Game.Tutorial.IsOpen);
        _host.Wait(0.5f);
    }

    /// <summary>Answers the coins that this must have earned.</summary>
    private int PlayUpToTheFirstPack()
    {
        List<string> between = [];
        for (int level = 1; level <= 10; level++)
        {
            Assert.Equal(level, Game.Level);
            _host.WinLevel();
            // Puts the level just won before each screen that came up on the way to the next, so
            // the list checks both the order and the timing.
            between.AddRange(_host.GoOnToNextLevel().Select(screen => $"{level} {screen}"));
        }

        Assert.Equal(
            [
                "2 Modal_BoosterUnlock", "5 Screen_Chest", "5 Modal_BoosterUnlock",
                "10 Screen_Chest", "10 Screen_PackUnlock", "10 Modal_PuzzleIntro",
            ],
            between);
        Assert.Equal(4, Profile.Data.BoosterCharges.Sum());
        // Ten wins at 25 make 250, and the chests of levels 5 and 10 come on top. Rolling them
        // again here works only because the same arguments give the same coins.
        return 10 * 25 + Chests.Roll(EconomyValues.Default, 0, 5).Coins + Chests.Roll(EconomyValues.Default, 0, 10).Coins;
    }

    private void LoseAndContinue()
    {
        _host.LoseLevel();
        _host.Click("Btn_Continue");
        // Play has resumed once the hearts are full, so the caller can check the price after this.
        _host.WaitUntil(() => Game.Arrows!.Game!.Hearts.IsFull);
    }

    private void ClaimDailyReward()
    {
        _host.WaitUntil(() => Home.Daily.IsOpen);
        _host.Click("Btn_Claim");
        _host.Click("Btn_Close");
    }

    private void PlayBoxMatchTutorial()
    {
        _host.Click("Card_BoxMatch");
        _host.Click("Btn_Play");
        _host.WaitUntil(() => Game is { Mode: GameMode.BoxMatch, Tutorial.IsOpen: true });
        // The tutorial's first step is to play the only box; the next one takes a tap anywhere,
        // after which the level can be won.
        new BoxMatchPlayer(_host, Game.Box!).Play(Game.Box!.OnlyBox);
        _host.Click("TapCatcher");
        _host.WinLevel();
        _host.Click("Screen_LevelComplete/Btn_Home");
    }

    private void ChangeSettingsAndQuit()
    {
        _host.Click("Btn_Settings");
        _host.Click("Row_Music/Toggle");
        _host.Click("Row_Dark mode/Toggle");
        _host.Click("Btn_Back");
        // Back on the home screen brings up the quit question, which Btn_Quit then confirms.
        _host.Back();
        _host.Click("Btn_Quit");
        Assert.True(_host.Runtime.QuitRequested);
    }
}
