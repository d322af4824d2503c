using ZaroLin.Core;
using ZaroLin.SaveRuntime;
using ZaroLin.UI;
using static ZaroLin.Testing.WholeGame;

namespace ZaroLin.App.Tests;

/// <summary>A player whose progress cannot be written is told so, in the game window, without being nagged.</summary>
public sealed class SaveFailureTests : IDisposable
{
    private readonly TestHost _host = AtHome(Veteran(level: 12));
    private readonly FailingFiles _files;
    private readonly HashSet<Node> _notices = [];

    public SaveFailureTests() => _host.Device.Files = _files = new FailingFiles(_host.Device.Files);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_notice_comes_when_writes_begin_to_fail_and_again_only_after_one_has_succeeded()
    {
        Change("Row_Sound effects/Toggle");
        Assert.Empty(_notices);

        _files.Fails = operation => operation.StartsWith("WriteText", StringComparison.Ordinal);
        Change("Row_Music/Toggle");
        Node notice = Assert.Single(_notices);
        Assert.Equal(SaveFailureNotice.Message, Text(notice, "Row/Label"));
        Assert.Equal(_files.DataFolder, Text(notice, "Folder"));

        Change("Row_Vibration/Toggle");
        _host.Wait(7f);
        Assert.Null(TestHost.Find("Pill_save"));
        Change("Row_Music/Toggle");
        Assert.Single(_notices);

        // The failed changes are tried again every few seconds, and each failure is logged.
        Assert.True(_host.Device.Errors.Count >= 3, $"{_host.Device.Errors.Count} writes failed.");

        _files.Fails = _ => false;
        Change("Row_Sound effects/Toggle");
        Assert.Single(_notices);

        _files.Fails = _ => true;
        Change("Row_Sound effects/Toggle");
        Assert.Equal(2, _notices.Count);
    }

    [Fact]
    public void A_notice_cut_short_by_a_new_scene_is_shown_there_until_it_has_been_read()
    {
        _host.Enter(GameMode.Arrows, level: 12);
        _files.Fails = _ => true;
        _host.WinLevel();
        Look();
        Assert.Single(_notices);

        _host.Click("Screen_LevelComplete/Btn_Home");
        _host.WaitUntil(() => Scenes.Find<HomeFlow>() is not null);
        Look();
        Assert.Equal(2, _notices.Count);

        _host.Wait(7f);
        _host.Enter(GameMode.BoxMatch, level: 12);
        Look();
        Assert.Equal(2, _notices.Count);
    }

    [Fact]
    public void A_notice_cut_short_by_a_new_scene_finishes_there_for_the_time_it_had_left()
    {
        _host.Enter(GameMode.Arrows, level: 12);
        _files.Fails = _ => true;
        Profile.SaveNow();
        _host.Wait(4f);
        SceneFlow.LoadHome();
        _host.WaitUntil(() => Scenes.Find<HomeFlow>() is not null);

        Assert.NotNull(TestHost.Find("Pill_save"));
        _host.Wait(2.3f);
        Assert.Null(TestHost.Find("Pill_save"));
        _host.Enter(GameMode.BoxMatch, level: 12);
        Assert.Null(TestHost.Find("Pill_save"));
    }

    [Fact]
    public void A_win_made_while_writes_fail_is_written_by_itself_soon_after_they_work_again()
    {
        _host.Enter(GameMode.Arrows, level: 12);
        _files.Fails = _ => true;
        _host.WinLevel();
        _host.Wait(10f);
        Assert.Equal(12, _host.Saved().Mode(0).Level);

        // The player does nothing more: the level complete screen stays as it is.
        _files.Fails = _ => false;
        _host.Wait(Profile.RetrySeconds);
        Assert.Equal(13, _host.Saved().Mode(0).Level);
        Assert.Equal("Screen_LevelComplete", UIManager.Instance!.Top!.Node.Name);
    }

    public static TheoryData<string> Screens => ["Home", "Settings", "Level", "Level with a limit", "Box Match", "Level complete"];

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_notice_hides_no_control_text_or_heart(string screen)
    {
        switch (screen)
        {
            case "Settings":
                _host.Click("Btn_Settings");
                break;
            case "Level":
                _host.Enter(GameMode.Arrows, level: 4);
                break;
            case "Level with a limit":
                _host.Enter(GameMode.Arrows, level: 1234);
                break;
            case "Box Match":
                _host.Enter(GameMode.BoxMatch, level: 140);
                break;
            case "Level complete":
                _host.Enter(GameMode.Arrows, level: 12);
                _host.WinLevel();
                _host.Wait(3f);
                break;
        }

        _files.Fails = _ => true;
        Profile.SaveNow();
        _host.Wait(0.5f);

        Node notice = TestHost.Find("Pill_save")!;
        Rect area = ((UIRect)notice.Transform).ScreenBounds;
        Node[] hidden = [.. Scenes.Nodes.Where(node => node.ActiveInScene && !notice.Tree().Contains(node))
            .Where(node => node.Get<UIText>() is { Text.Length: > 0 } || node.Get<IPressHandler>() is not null || node.Name == "Hearts")
            .Where(node => node.Transform is UIRect rect && !rect.ScreenBounds.Intersect(area).IsEmpty)];
        Assert.Empty(hidden.Select(node => node.Name));
    }

    [Theory]
    [InlineData(40, 1, false)]
    [InlineData(140, 2, false)]
    [InlineData(400, 2, true)]
    public void A_long_folder_wraps_over_two_lines_at_a_readable_size_and_loses_its_middle_only_when_longer(
        int length, int lines, bool shortened)
    {
        string folder = Path.Combine(Path.GetTempPath(), "zl-notice");
        while (folder.Length < length)
        {
            folder = Path.Combine(folder, "games and their data"[..Math.Min(20, length - folder.Length - 1)]);
        }

        Directory.CreateDirectory(folder);
        _host.Device.Files = new FailingFiles(new DiskFileStore(folder)) { Fails = _ => true };
        try
        {
            Profile.SaveNow();
            _host.Wait(0.5f);

            UIText shown = TestHost.Find("Pill_save/Folder")!.Get<UIText>()!;
            Rect notice = ((UIRect)TestHost.Find("Pill_save")!.Transform).ScreenBounds, text = shown.Rect.ScreenBounds;
            Assert.Equal((lines, shortened), (shown.Text.Split('\n').Length, shown.Text.Contains('…')));
            Assert.Equal(SaveFailureNotice.FolderSize, shown.Size);
            Assert.Equal(text, text.Intersect(notice));
            Assert.True(notice.X >= 0f && notice.Max.X <= ScreenShape.DesignWidth, $"{notice} leaves the screen.");
            Assert.True(shown.PreferredWidth <= text.Width + 0.5f);
            if (!shortened)
            {
                Assert.Equal(folder, shown.Text.Replace("\n", ""));
            }
        }
        finally
        {
            Directory.Delete(Path.Combine(Path.GetTempPath(), "zl-notice"), recursive: true);
        }
    }

    private static string Text(Node pill, string path) =>
        pill.Tree().Single(node => node.Name == path.Split('/')[^1]).Get<UIText>()!.Text;

    // Each notice stays up for seconds, so looking after every step finds them all.
    private void Change(string toggle)
    {
        _host.Click("Btn_Settings");
        _host.Click(toggle);
        Look();
        _host.Click("Btn_Back");
        Look();
    }

    private void Look()
    {
        if (TestHost.Find("Pill_save") is { } notice)
        {
            _notices.Add(notice);
        }
    }
}
