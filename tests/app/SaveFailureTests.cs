using ZaroLin.Core;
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
        Assert.Equal(3, _host.Device.Errors.Count);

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
