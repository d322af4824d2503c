using ZaroLin.Core;
using ZaroLin.Meta;
using ZaroLin.SaveRuntime;
using ZaroLin.Settings;

namespace ZaroLin.App;

/// <summary>Where every scene begins: it loads the player, builds the UI root and hands the scene to the flow that runs it.</summary>
public sealed class SceneBootstrap : Component, IAppListener
{
    public const float MinLoadingSeconds = 0.8f;

    private Camera _camera = null!;

    public SceneKind Kind { get; private set; }

    public UIRoot Root { get; private set; } = null!;

    /// <summary>To be called before the scene's first frame.</summary>
    public void Configure(SceneKind kind, Camera camera) => (Kind, _camera) = (kind, camera);

    void IAppListener.OnAppFocused(bool focused)
    {
        if (focused)
        {
            ThemeManager.Refresh();
            DailyRewards.Observe(Profile.Data, LocalDay.Today);
        }
    }

    protected override void OnCreated()
    {
        Host.TargetFrameRate = 60;
        Host.KeepScreenOn = false;

        // The first read loads the save and applies its switches.
        _ = Profile.Progress;
        SettingsManager.ApplySaved();
        ThemeManager.Refresh();
        _camera ??= Camera.Main ?? throw new InvalidOperationException("The scene has no camera.");
        Root = UIRoot.Create(_camera);
        SaveFailureNotice.Attach(Root);
    }

    protected override void OnStart()
    {
        switch (Kind)
        {
            case SceneKind.Boot:
                StartBoot();
                break;
            case SceneKind.Home:
                HomeFlow.Create(Root);
                break;
            default:
                StartGame();
                break;
        }
    }

    private void StartBoot()
    {
        Root.ShowMenuTheme();
        SplashScreen splash = SplashScreen.Create(Root.ScreenLayer);
        Root.Manager.SetRoot(splash);
        splash.PlayIntro(() => Run(BootSequence.Load(splash)));
    }

    private void StartGame()
    {
        int level = GameSession.LevelChosen ? GameSession.Level : Profile.Progress.CurrentLevel(GameSession.Mode);
        GameSession.LevelChosen = false;
        GameFlow.Create(Root, _camera, GameSession.Mode).StartLevel(level);
    }
}
