/*
 * Checks how the player's profile and settings reach the disk, and how the economy values, the
 * rating link and the tutorial rule behave. Most tests change something through Profile or
 * SettingsManager, let the host step or wait, then read the result back with SaveSystem.Load. The
 * device's file access is wrapped in FailingFiles, which counts writes and fails the operations
 * its Fails predicate picks. That lets the tests tell a change that was saved from one that is
 * still waiting.
 */
using ZaroLin.Core;
using ZaroLin.EconomyRuntime;
using ZaroLin.SaveRuntime;
using ZaroLin.Settings;

namespace ZaroLin.Toolkit.Tests;

public sealed class ProfileTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly FailingFiles _files;

    /// <summary>
    /// The right side runs first, so the wrapper holds the device's former files before it takes
    /// their place.
    /// </summary>
    public ProfileTests() => _host.Device.Files = _files = new FailingFiles(_host.Device.Files);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_first_launch_saves_at_once_and_then_once_for_each_frame_with_changes()
    {
        SettingsManager.ApplySaved();
        Assert.True(Profile.IsFirstLaunch);
        Assert.NotNull(SaveSystem.Load());

        // Two changes in one frame make one write, and the two quiet frames after it make none.
        // With the first launch's own save that is 2 writes, and 1 + 2 = 3 coins.
        Profile.Progress.Earn(1);
        Profile.Progress.Earn(2);
        _host.Step(frames: 3);

        Assert.Equal(2, _files.Writes);
        Assert.Equal(3, SaveSystem.Load()!.Coins);
    }

    [Fact]
    public void A_failed_write_is_tried_again_every_few_seconds_and_no_more_often_until_one_succeeds()
    {
        Profile.Progress.Earn(5);
        _files.Fails = _ => true;
        // Stops just short of the third interval: the first try and those after one and two
        // intervals have failed, which makes 3 errors. The next wait passes the fourth try.
        _host.Wait(3 * Profile.RetrySeconds - 0.1f);
        Assert.Equal(3, _host.Device.Errors.Count);

        // Nothing else changes, and the change is written all the same.
        _files.Fails = _ => false;
        _host.Wait(Profile.RetrySeconds);
        Assert.Equal(5, SaveSystem.Load()!.Coins);
        int writes = _files.Writes;
        _host.Wait(2 * Profile.RetrySeconds);
        Assert.Equal(writes, _files.Writes);
    }

    [Fact]
    public void A_pause_of_the_application_writes_a_failed_change_without_waiting_for_its_next_try()
    {
        Profile.Progress.Earn(5);
        _files.Fails = _ => true;
        // Five frames bring only one error, so the retry is still pending when the application
        // pauses. No frame is stepped after that, so the pause itself must do the writing.
        _host.Step(frames: 5);
        Assert.Single(_host.Device.Errors);

        _files.Fails = _ => false;
        _host.Runtime.SetPaused(true);

        Assert.Equal(5, SaveSystem.Load()!.Coins);
    }

    [Fact]
    public void Progress_and_settings_survive_a_restart_that_writes_nothing()
    {
        SettingsManager.DarkMode = true;
        SettingsManager.Music = false;
        // An unknown language, which must come back as "en" after the restart, while the other
        // settings return as they were set.
        SettingsManager.Language = "xx";
        Profile.Progress.CompleteLevel((int)GameMode.BoxMatch, 1, 3);

        _host.Restart(GameDefinition.OneScene(SettingsManager.ApplySaved));

        Assert.False(Profile.IsFirstLaunch);
        Assert.Equal((true, false, true), (SettingsManager.Sound, SettingsManager.Music, SettingsManager.DarkMode));
        Assert.Equal(("en", 2, 3), (Profile.Data.Language, Profile.Data.Mode(1).Level, Profile.Data.Mode(1).BestHeartsFor(1)));
        Assert.Equal(2, _files.Writes); // The first launch and the quit.
    }

    /// <summary>
    /// The asset is taken with or without the outer Values object, and a missing or null field is
    /// no fault. A value out of range, of the wrong type or cut short is one, and the warning must
    /// name it.
    /// </summary>
    [Theory]
    [InlineData("""{"Values":{"HintCost":99}}""", null)]
    [InlineData("""{"Values":{"HintCost":99,"DailyBooster":null}}""", null)]
    [InlineData("""{"Values":{"HintCost":99,"ChestEveryLevels":0}}""", "ChestEveryLevels")]
    [InlineData("""{"Values":{"HintCost":99,"DailyBooster":[-1,5]}}""", "DailyBooster")]
    [InlineData("""{"Values":{"HintCost":99,"UndoCost":"free"}}""", "UndoCost")]
    [InlineData("""{"Values":{"HintCost":99,""", "Values")]
    [InlineData("""{"HintCost":99}""", null)]
    [InlineData("""{"HintCost":99,"ChestEveryLevels":0}""", "ChestEveryLevels")]
    public void The_economy_asset_applies_unless_a_field_is_at_fault(string json, string? faultyField)
    {
        _host.Device.ReplaceAsset("EconomyConfig.json", json);

        EconomyConfig.Load();

        // HintCost itself is valid in each row, so 20 instead of 99 shows that one bad field turns
        // down the whole asset.
        Assert.Equal(faultyField is null ? 99 : 20, Profile.Values.HintCost);
        Assert.Equal(faultyField is null ? 0 : 1, _host.Device.Warnings.Count);
        Assert.All(_host.Device.Warnings, warning => Assert.Contains(faultyField!, warning));
    }

    [Theory]
    [InlineData(true, "market://details?id=")]
    [InlineData(false, "https://")]
    public void Rating_opens_the_store_app_or_else_its_web_page(bool hasStoreApp, string opened)
    {
        // Without the store app only web addresses can be opened, which forces the second choice.
        _host.Device.CanOpen = url => hasStoreApp || url.StartsWith("https:", StringComparison.Ordinal);

        SettingsManager.RateUs();

        Assert.StartsWith(opened, Assert.Single(_host.Device.OpenedLinks));
    }

    [Theory]
    [InlineData(GameMode.BoxMatch, 1, false, true)]
    [InlineData(GameMode.Arrows, 1, false, false)]
    [InlineData(GameMode.Arrows, 1, true, true)]
    [InlineData(GameMode.BoxMatch, 2, true, false)]
    public void A_tutorial_shows_at_level_1_when_unseen_or_replayed(GameMode mode, int level, bool replay, bool shows)
    {
        // Only Arrows counts as seen, so BoxMatch shows its tutorial unasked and Arrows needs the
        // replay. At level 2 even a replay request shows nothing.
        Profile.Progress.MarkTutorialSeen((int)GameMode.Arrows);
        (GameSession.Mode, GameSession.Level, GameSession.ReplayTutorial) = (mode, level, replay);

        Assert.Equal(shows, GameSession.ShowsTutorial(Profile.Progress));
    }
}
