using ZaroLin.Feel;

namespace ZaroLin.App.Tests;

public sealed class SplashScreenTests : ModalScene
{
    private readonly SplashScreen _splash;

    public SplashScreenTests() => _splash = SplashScreen.Create(Root.ScreenLayer);

    [Fact]
    public void The_bar_waits_for_the_intro_and_then_reaches_its_target_exactly()
    {
        _splash.PlayIntro(Note("intro"));
        _splash.SetProgress(7f);
        Game.Wait(1.5f);
        Assert.Equal(0f, _splash.Progress);
        Assert.Empty(Asked);
        Assert.Equal([Sfx.LogoDrop, Sfx.LogoChime], Game.Device.Audio.Played.Select(sound => sound.Name));

        Game.Wait(0.2f);
        Assert.InRange(_splash.Progress, 0.1f, 0.9f);
        Game.Wait(1f);
        Assert.Equal(1f, _splash.Progress);

        _splash.PlayExit(Note("exit"));
        Game.Wait(0.3f);
        Assert.Equal(["intro", "exit"], Asked);
    }

    [Theory]
    [InlineData(0.125f, "Loading shapes… 12%")]
    [InlineData(0.375f, "Loading shapes… 38%")]
    [InlineData(-1f, "Loading shapes… 0%")]
    public void A_lower_target_shows_at_once(float target, string label)
    {
        _splash.ShowLoadingStatic(0.9f);
        _splash.SetProgress(target);
        Game.Step();
        Assert.Equal(label, Text("Loading/Label").Text);
    }
}
