using ZaroLin.Core;
using ZaroLin.SaveRuntime;
using static ZaroLin.Testing.WholeGame;

namespace ZaroLin.App.Tests;

/// <summary>A player whose save cannot be read starts over, but is told so in the game window, and where it was kept.</summary>
public sealed class UnreadableSaveTests
{
    [Fact]
    public void The_player_is_told_once_where_the_unreadable_save_was_kept()
    {
        // A veteran's record in which one number no longer fits.
        string text = TextOf(Veteran(level: 30)).Replace("\"Coins\":500", "\"Coins\":1e30", StringComparison.Ordinal);
        using TestHost host = Start(text, SceneKind.Boot);
        string kept = SaveSystem.MainPath + ".unreadable-1";
        List<Node> notices = [];
        void Look()
        {
            if (TestHost.Find("Pill_save") is { } notice && !notices.Contains(notice))
            {
                notices.Add(notice);
                Assert.Equal(SaveFailureNotice.UnreadableMessage, Text(notice, "Label"));
                Assert.Equal(kept, Text(notice, "Folder"));
            }
        }

        host.Step();
        Look();
        Assert.Equal(text, File.ReadAllText(kept));

        // The splash's notice is cut short by the tutorial, which shows it again for its whole time; later scenes do not.
        host.WaitUntil(() => Scenes.Find<GameFlow>() is not null);
        host.Step();
        Look();
        host.Wait(7f);
        Assert.Null(TestHost.Find("Pill_save"));
        host.Enter(GameMode.BoxMatch, level: 1);
        Look();

        Assert.Equal(2, notices.Count);
        Assert.Equal((0, 1), (Profile.Progress.Coins, Profile.Progress.Mode(0).Level));
        Assert.Empty(host.Device.Errors);
    }

    private static string Text(Node pill, string name) => pill.Tree().Single(node => node.Name == name).Get<UIText>()!.Text;
}
