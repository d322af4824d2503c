using System.Diagnostics.CodeAnalysis;
using ZaroLin.Feel;
using ZaroLin.Theme;

namespace ZaroLin.UI;

/// <summary>
/// A scene's UI, back to front: the background, the world, the screens, the stage of 3D objects shown among them, and then
/// effects, modals, the tutorial and toasts. It also converts between pixels, dp and the stage.
/// </summary>
public sealed class UIRoot : Component
{
    /// <summary>How far in front of the world camera the background counts as lying: behind every board.</summary>
    public const float BackgroundPlaneDistance = 90f;

    /// <summary>How far in front of the UI camera the screens count as lying: behind the stage.</summary>
    public const float HudPlaneDistance = 60f;

    /// <summary>How far in front of the UI camera stage points lie.</summary>
    public const float StageDepth = 20f;

    // Render layers.
    public const int UILayer = 5;
    public const int PreviewLayer = 28;
    public const int BackgroundLayer = 29;
    public const int StageLayer = 30;

    private UIRoot(Transform root, Camera worldCamera)
    {
        WorldCamera = worldCamera;
        worldCamera.Layers &= ~Camera.Mask(UILayer, PreviewLayer, StageLayer);

        BackgroundCanvas = CreateCanvas(root, "BackgroundCanvas", BackgroundLayer, new() { SortingOrder = -100, Camera = worldCamera });
        Background = UIFactory.Cover(BackgroundCanvas.Rect, "ThemeBackground").Node.Add<ThemeBackground>();

        UICamera = CreateUICamera(root, worldCamera);
        Canvas = CreateCanvas(root, "UICanvas", UILayer, new() { SortingOrder = 0, Camera = UICamera, TakesPointer = true });
        ScreenLayer = UIFactory.Cover(Canvas.Rect, "Screens");

        FxCanvas = CreateCanvas(root, "FxCanvas", UILayer, new() { SortingOrder = 10, TakesPointer = true });
        FxLayer = UIFactory.Cover(FxCanvas.Rect, "FX");
        Vignette = Vignette.Create(FxLayer);
        Confetti = ConfettiField.Create(FxLayer);
        Impact = ImpactBurst.Create(FxLayer);
        FxSafe = SafeContent(FxLayer);
        ModalLayer = UIFactory.Cover(FxCanvas.Rect, "Modals");
        TutorialLayer = UIFactory.Cover(FxCanvas.Rect, "Tutorial");
        ToastLayer = UIFactory.Cover(FxCanvas.Rect, "Toast");

        Manager = Canvas.Node.Add<UIManager>();
        Manager.Configure(ScreenLayer, ModalLayer, TutorialLayer, ToastLayer);
    }

    public UISurface BackgroundCanvas { get; }

    public ThemeBackground Background { get; }

    /// <summary>Holds the screens; the stage is drawn over it.</summary>
    public UISurface Canvas { get; }

    /// <summary>Lies over everything that the cameras draw.</summary>
    public UISurface FxCanvas { get; }

    public Camera WorldCamera { get; }

    public Camera UICamera { get; }

    public UIManager Manager { get; }

    public UIRect ScreenLayer { get; }

    public UIRect FxLayer { get; }

    public UIRect ModalLayer { get; }

    public UIRect TutorialLayer { get; }

    public UIRect ToastLayer { get; }

    /// <summary>The safe area of <see cref="FxLayer"/>.</summary>
    public UIRect FxSafe { get; }

    public Vignette Vignette { get; }

    public ConfettiField Confetti { get; }

    public ImpactBurst Impact { get; }

    public float PixelsPerDp => new ScreenShape((int)WorldCamera.PixelSize.X, (int)WorldCamera.PixelSize.Y).PixelsPerDp;

    public Vector2 ScreenDp => WorldCamera.PixelSize / PixelsPerDp;

    /// <summary>The stage's world units in one screen pixel.</summary>
    public float StageWorldPerPixel => 2f * UICamera.OrthographicSize / MathF.Max(1f, UICamera.PixelSize.Y);

    public static UIRoot Create(Camera worldCamera)
    {
        var node = new Node("UI_Root");
        UIRoot root = node.Add(new UIRoot(node.Transform, worldCamera));
        if (PointerDispatcher.Current is null)
        {
            new Node("Pointer").Add<PointerDispatcher>();
        }

        return root;
    }

    /// <summary>Adds a child that keeps to the safe area; its parent must cover the screen.</summary>
    public static UIRect SafeContent(Transform parent) => UIFactory.Cover(parent, "Safe").Node.Add<SafeArea>().Rect;

    /// <summary>A rectangle's centre in screen pixels.</summary>
    public static Vector2 ScreenPoint(UIRect rect) => rect.ScreenCenter;

    public static Vector2 ScreenToLocal(UIRect layer, Vector2 screen) => layer.FromScreen(screen);

    /// <summary>The centre of <paramref name="target"/> in the space of <paramref name="layer"/>, whichever canvases they are on.</summary>
    public static Vector2 LocalIn(UIRect layer, UIRect target) => ScreenToLocal(layer, ScreenPoint(target));

    /// <inheritdoc cref="ScreenPoint"/>
    [SuppressMessage("Performance", "CA1822", Justification = "It is the form for callers that hold a root.")]
    public Vector2 ScreenOf(UIRect rect) => ScreenPoint(rect);

    /// <summary>Where a 3D object on <see cref="StageLayer"/> must be to show at a screen point.</summary>
    public Vector3 StagePoint(Vector2 screen) => UICamera.ScreenToWorld(screen, StageDepth);

    private static UISurface CreateCanvas(Transform parent, string name, int layer, UISurface surface)
    {
        Node node = UIRect.Create(name, parent).Node;
        node.Layer = layer;
        return node.Add(surface);
    }

    private static Camera CreateUICamera(Transform parent, Camera worldCamera)
    {
        // Far from the board, so that the stage and the world never meet.
        var node = new Node("Cam_UI", parent);
        node.Transform.LocalPosition = new(0f, 5000f, 0f);
        node.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(62f));
        Camera camera = node.Add(new Camera
        {
            IsOrthographic = true,
            OrthographicSize = 5f,
            Near = 0.1f,
            Far = 200f,
            Layers = Camera.Mask(UILayer, StageLayer),
            IsOverlay = true,
            DrawsShadows = false,
        });
        worldCamera.Overlays.Add(camera);
        return camera;
    }
}
