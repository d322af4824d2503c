using ZaroLin.Shapes;
using ZaroLin.Tweening;
using ZaroLin.UI;

namespace ZaroLin.Theme;

/// <summary>The backdrop of a scene: the shape theme's gradient, with four soft lights drifting over it.</summary>
public sealed class ThemeBackground : Component, IFrameStep
{
    private const float ThemeFadeSeconds = 0.3f;

    // Each blob takes a second longer than the one before, so they never move in step.
    private const float FirstDriftSeconds = 9f;

    private static readonly Vector2 Drift = new(24f, 30f);

    // In dp from the top-left corner; the phase is in seconds.
    private static readonly (float X, float Y, float Diameter, float Phase)[] BlobSpec =
        [(-80f, 90f, 240f, 0f), (210f, 330f, 280f, -3f), (-20f, 610f, 230f, -6f), (240f, 720f, 180f, -1.5f)];

    private Layers? _layers;
    private ShapeKind? _ownShape;
    private (ShapeKind Shape, bool Dark) _shown;

    public ShapeKind Shape => _ownShape ?? ThemeManager.Shape;

    /// <summary>From now on the background keeps a shape of its own; it still follows light and dark.</summary>
    public void SetShape(ShapeKind shape, float crossFadeSeconds = 0f)
    {
        _ownShape = shape;
        Apply(crossFadeSeconds);
    }

    public void Apply(float crossFadeSeconds)
    {
        _layers ??= Build();
        ShapeTheme theme = ShapeThemes.Get(Shape);
        bool dark = ThemeManager.IsDark;
        bool fades = crossFadeSeconds > 0f && (Shape, dark) != _shown && IsRunning;
        _layers.ShowGradient(theme.Gradient(dark), fades ? crossFadeSeconds : 0f);
        for (int i = 0; i < _layers.Blobs.Length; i++)
        {
            Color color = dark ? theme.Neon.WithAlpha(0.22f) : Color.White.WithAlpha(i % 2 == 0 ? 0.34f : 0.2f);
            _layers.Blobs[i].Fill = BoxFill.Solid(color);
            _layers.Blobs[i].Blur = dark ? 50f : 42f;
        }

        _shown = (Shape, dark);
    }

    // Each blob runs to and fro along one line.
    void IFrameStep.Step()
    {
        for (int i = 0; i < _layers?.Blobs.Length; i++)
        {
            (float x, float y, _, float phase) = BlobSpec[i];
            float swing = Curves.Breath(Clock.UnscaledNow - phase, period: FirstDriftSeconds + i);
            _layers.Blobs[i].Rect.AnchoredPosition = new Vector2(x, -y) + Drift * swing;
        }
    }

    // The blobs drift under content that stands still; kept as a picture of their own, they draw only the backdrop again.
    protected override void OnCreated()
    {
        _layers ??= Build();
        Node.Add<BackdropLayer>();
    }

    protected override void OnEnabled()
    {
        ThemeManager.Changed += OnThemeChanged;
        Apply(crossFadeSeconds: 0f);
    }

    protected override void OnDisabled() => ThemeManager.Changed -= OnThemeChanged;

    private void OnThemeChanged() => Apply(ThemeFadeSeconds);

    private Layers Build() =>
        new(BuildGradient("Gradient"), BuildGradient("GradientFade"), [.. Enumerable.Range(0, BlobSpec.Length).Select(BuildBlob)]);

    private Box BuildGradient(string name) => UIFactory.Cover(Rect, name).Node.Add(new Box { Radius = 0f });

    private Box BuildBlob(int index)
    {
        (float x, float y, float diameter, _) = BlobSpec[index];
        UIRect rect = UIFactory.TopLeft(UIFactory.Child(Rect, $"Blob{index}"), x, y, diameter, diameter);
        return rect.Node.Add(new Box { Radius = diameter / 2f });
    }

    private sealed record Layers(Box Base, Box Fade, Box[] Blobs)
    {
        public void ShowGradient(BoxFill fill, float fadeSeconds)
        {
            // Left running, an earlier fade would end by putting its own colours back.
            Tween.Kill(Fade);
            Fade.Node.Active = fadeSeconds > 0f;
            if (fadeSeconds <= 0f)
            {
                Base.Fill = fill;
                return;
            }

            Fade.Fill = fill;
            Fade.Color = Color.White.WithAlpha(0f);
            Fade.TweenAlpha(1f, fadeSeconds).OnComplete(() => ShowGradient(fill, fadeSeconds: 0f));
        }
    }
}
