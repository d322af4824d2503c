/*
 * Checks how the screen manager orders screens, pauses the clock, routes the back key and handles
 * a close that is interrupted. Each test opens sample screens through the fixture, then reads the
 * stack, the clock scale or the callbacks that ran. The clock scale is static, so it outlives the
 * scene that set it.
 */
using ZaroLin.UI;

namespace ZaroLin.Toolkit.Tests;

public sealed class ScreenStackTests : KitFixture
{
    [Fact]
    public void The_game_is_paused_from_the_first_pausing_screen_to_the_last()
    {
        List<bool> changes = [];
        Manager.PauseChanged += changes.Add;
        SamplePage page = Opened(SamplePage.Create(Root));
        Assert.Equal(1f, Clock.Scale);

        SampleModal modal = Opened(SampleModal.Create(Root));
        SampleSheet sheet = Opened(SampleSheet.Create(Root));
        // A screen that is already open keeps its place in the stack, and the callback of the
        // second call must not run.
        Manager.Open(modal, () => Assert.Fail("It was open already."));
        Settle();
        Assert.Equal([page, modal, sheet], Manager.Stack);

        bool told = false;
        Manager.Close(modal);
        // No time passes between the two closes, so this callback has to run inside the call
        // itself. The sheet still holds the pause.
        Manager.Close(modal, () => told = true);
        Assert.True(told);
        Assert.Equal(0f, Clock.Scale);

        Manager.CloseAll();
        Assert.Empty(Manager.Stack);
        Assert.Equal(1f, Clock.Scale);
        // Two pausing screens overlapped, yet only the first opening and the last closing are
        // reported.
        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void A_scene_that_ends_in_a_pause_leaves_the_clock_running()
    {
        Opened(SampleModal.Create(Root));

        Root.Node.Destroy();
        Game.Step();

        Assert.Equal(1f, Clock.Scale);
        Assert.Null(UIManager.Instance);
    }

    [Fact]
    public void The_back_key_goes_to_the_top_screen_and_the_lock_only_keeps_it_from_the_root()
    {
        // With no root and an empty stack, the key must simply do nothing.
        Game.Back();
        SamplePage home = SamplePage.Create(Root);
        Manager.SetRoot(home);
        SampleModal modal = Opened(SampleModal.Create(Root));
        SampleSheet sheet = Opened(SampleSheet.Create(Root));
        Manager.LockInput();

        Game.Back();
        Assert.Equal((false, 0), (sheet.IsOpen, modal.Backs));
        Game.Back();
        modal.Close();
        Game.Back();
        Assert.Equal((1, 0), (modal.Backs, home.Backs));

        Manager.UnlockInput();
        Game.Back();
        Assert.Equal(1, home.Backs);
    }

    [Theory]
    [InlineData("page")]
    [InlineData("modal")]
    [InlineData("sheet")]
    public void Opening_again_cancels_a_close_that_is_under_way(string kind)
    {
        // The type argument is spelled out because the arms have three different types and give
        // the compiler nothing to infer from.
        UIScreen screen = Opened<UIScreen>(kind switch
        {
            "page" => SamplePage.Create(Root),
            "modal" => SampleModal.Create(Root),
            _ => SampleSheet.Create(Root),
        });
        List<string> calls = [];

        Manager.Close(screen, () => calls.Add("cancelled"));
        Game.Wait(0.1f);
        Manager.Open(screen, () => calls.Add("opened"));
        Settle();
        Assert.Equal((true, 1f), (screen.Node.Active, screen.Group.Alpha));

        Manager.Close(screen, () => calls.Add("closed"));
        Settle();
        Assert.False(screen.Node.Active);
        Assert.Equal(["opened", "closed"], calls);
    }
}
