using ZaroLin.Arrows;
using ZaroLin.BoxMatch;

namespace ZaroLin.App;

/// <summary>The boot scene's screen: the logo drops in, the name follows letter by letter, and then a bar shows the loading.</summary>
public sealed class SplashScreen : UIScreen, IFrameStep
{
    public const float IntroSeconds = 1.6f;

    private const float ExitSeconds = 0.25f;

    // Each frame the bar closes this share of the gap to its target, and jumps once next to nothing is left.
    private const float CatchUp = 0.15f;
    private const float SnapGap = 0.002f;

    private LogoTile _tile = null!;
    private Wordmark _wordmark = null!;
    private UIGroup _taglineGroup = null!;
    private LoadingBar _loading = null!;
    private float _target;
    private float _bobT;
    private bool _loadingPhase;

    /// <summary>The value that the bar shows, which trails the one last set.</summary>
    public float Progress { get; private set; }

    public static SplashScreen Create(Transform parent)
    {
        SplashScreen screen = CreateRoot<SplashScreen>(parent, "Screen_Splash");
        screen.Build();
        return screen;
    }

    /// <summary>Fills a preview with the logo's arrow and cube.</summary>
    public static void BuildLogoPiece(StagePreview preview)
    {
        preview.ClearContent();

        ArrowView arrow = new Node("LogoArrow", preview.WorldRoot).Add<ArrowView>();
        Vector3[] cells = [new(0f, 0.26f, -0.5f), new(0f, 0.26f, 0.5f)];
        arrow.Setup(id: 0, cells, exitDistance: 0f, PieceColors.Arrow(ArrowColor.Violet), dark: false);
        arrow.Transform.LocalPosition = new(-0.46f, 0f, 0.22f);
        arrow.Transform.LocalScale = new(1.05f);

        var cube = BoxView.Create(preview.WorldRoot, "LogoCube");
        cube.Transform.LocalPosition = new(0.48f, CubeMeshBuilder.Height / 2f, -0.42f);
        cube.Setup(id: 0, BoxColor.Yellow, dark: false);
        preview.AdoptLayer();

        // The camera stands far enough along the arrow to keep its tip in the picture.
        Transform eye = preview.Camera.Transform;
        eye.WorldRotation = Rotation.AboutX(76f);
        eye.LocalPosition = -8f * eye.Forward + new Vector3(0f, 0f, 0.24f);
        preview.Camera.FieldOfView = 17f;
    }

    public void BuildPiece() => BuildLogoPiece(_tile.Piece);

    /// <summary>Plays the intro, and calls <paramref name="introDone"/> as the loading bar appears.</summary>
    public void PlayIntro(Action? introDone)
    {
        ShowLoading(false);
        _tile.Drop(owner: this);
        _wordmark.PlayEntrance(owner: this);
        Tween.Delay(IntroSeconds, () => ShowLoading(true)).SetTarget(this).OnComplete(introDone);
    }

    public void SetProgress(float k) => _target = Maths.Clamp01(k);

    public void PlayExit(Action? done)
    {
        _tile.Swell(ExitSeconds);
        Group.TweenAlpha(0f, ExitSeconds).SetTarget(this).OnComplete(done);
    }

    public override void OnBack() => Host.Quit();

    /// <summary>Poses the screen as in the middle of its intro.</summary>
    public void ShowIntroStatic()
    {
        ShowLoading(false);
        _tile.PoseLanding();
        _wordmark.PoseArriving();
    }

    /// <summary>Poses the screen as in the middle of its loading.</summary>
    public void ShowLoadingStatic(float progress)
    {
        _tile.PoseAtRest();
        _wordmark.PoseAtRest();
        ShowLoading(true);
        Progress = _target = progress;
        _loading.Show(progress);
    }

    void IFrameStep.Step()
    {
        if (!_loadingPhase)
        {
            return;
        }

        float next = float.Lerp(Progress, _target, CatchUp);
        Progress = _target - next < SnapGap ? _target : next;
        _loading.Show(Progress);
        _bobT += Clock.UnscaledDelta;
        _tile.Bob(_bobT);
    }

    private static UIGroup BuildTagline(UIRect safe)
    {
        UIRect line = UIFactory.Child(safe, "Tagline");
        UIFactory.TopCenter(line, UIFactory.TopY(548f), ScreenShape.DesignWidth, height: 22f);
        UIText text = UIFactory.Text(
            line, "Text", "Think first. Then tap.", FontFace.NunitoExtraBold, size: 16f, Color.White.WithAlpha(0.92f));
        UIFactory.Stretch(text.Rect);
        return line.Node.Add<UIGroup>();
    }

    private void Build()
    {
        Rays.Create(UIFactory.Cover(Rect, "RaysClip").Node.Add<RectClip>().Rect, Color.White.WithAlpha(0.18f));
        UIRect safe = UIRoot.SafeContent(Rect);
        _tile = new LogoTile(safe);
        BuildPiece();
        _wordmark = new Wordmark(safe);
        _taglineGroup = BuildTagline(safe);
        _loading = new LoadingBar(safe);
        ShowLoading(false);
    }

    private void ShowLoading(bool on)
    {
        _loadingPhase = on;
        _taglineGroup.Alpha = _loading.Group.Alpha = on ? 1f : 0f;
    }
}
