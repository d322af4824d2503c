using ZaroLin.Shapes;
using ZaroLin.Theme;

namespace ZaroLin.Arrows;

/// <summary>The themed slab that a flat board stands on, with its soft shadow. Sizes are in cells; the top lies at height 0.</summary>
public sealed class BoardPlatform : Component
{
    public const float DpPerCell = 42f;
    public const float Radius = 34f / DpPerCell;
    public const float Thickness = 0.810537f;
    public const float RimWidth = 2f / DpPerCell;
    public const float SocketRadius = 7f / DpPerCell;
    public const float SocketOffset = 3f / DpPerCell;

    private const float ShadowMargin = 50f / DpPerCell;
    private const float ShadowSoftness = 25f / DpPerCell;

    private static readonly Vector3 ShadowPosition = new(0f, -Thickness - 0.6f, -36f / DpPerCell);

    private readonly MeshRenderer _renderer;
    private readonly MeshRenderer _shadow;

    private BoardPlatform(Node node)
    {
        _renderer = node.Add(new MeshRenderer { Mesh = new("Platform"), Material = MaterialLibrary.Platform, CastsShadows = false });
        _shadow = QuadMesh.Create("Platform_Shadow", node.Transform).Get<MeshRenderer>()!;
        _shadow.Material = MaterialLibrary.SoftShadow;
        _shadow.CastsShadows = _shadow.ReceivesShadows = false;
        _shadow.Transform.LocalPosition = ShadowPosition;
        _shadow.Transform.LocalRotation = Rotation.AboutX(90f);
    }

    /// <summary>Half the size of the last build: x across, y along z.</summary>
    public Vector2 Half { get; private set; }

    public static BoardPlatform Create(Transform parent)
    {
        var node = new Node("Board_Platform", parent);
        return node.Add(new BoardPlatform(node));
    }

    /// <summary>The colour of a theme's light background at a height of the design frame, in dp from its top.</summary>
    public static Color SampleLight(ShapeTheme t, float frameY)
    {
        // The gradient leans by 15 degrees, which makes it 916 dp long.
        float along = (frameY - ScreenShape.DesignHeight / 2f) * 0.966f / 916f + 0.5f;
        return along < 0.5f ? Color.Lerp(t.Light[0], t.Light[1], 2f * along) : Color.Lerp(t.Light[1], t.Light[2], 2f * along - 1f);
    }

    /// <param name="sockets">The (x, z) of each cell that gets a socket.</param>
    /// <param name="frameYSpan">
    /// The frame heights of the far (x) and the near (y) edge. With them the top is matt and tinted by the background behind it.
    /// </param>
    public void Build(Vector2 half, ShapeKind theme, bool dark, IReadOnlyList<Vector2>? sockets = null, Vector2? frameYSpan = null)
    {
        Half = half;
        ShapeTheme colors = ShapeThemes.Get(theme);
        PlatformMeshBuilder.Build(_renderer.Mesh!, half, dark ? DarkStyle(colors) : LightStyle(colors, frameYSpan), sockets);
        _renderer.Overrides.Clear();
        if (frameYSpan is not null)
        {
            _renderer.Overrides.Set(MaterialLibrary.SpecStrength, 0f);
        }

        FitShadow(dark);
    }

    protected override void OnDestroyed() => _renderer.Mesh!.Dispose();

    private static PlatformMeshBuilder.Style LightStyle(ShapeTheme theme, Vector2? frameYSpan)
    {
        (Color behindFar, Color behindNear) = frameYSpan is { } span
            ? (SampleLight(theme, span.X), SampleLight(theme, span.Y))
            : (theme.Light[1], theme.Light[1]);
        Color far = Whiten(behindFar, 0.8f), near = Whiten(behindNear, 0.5f);
        Color socket = Color.Lerp(Color.Lerp(far, near, 0.5f), ColorUtil.Rgba(80, 30, 110, 1f), 0.14f);
        return Style(far, near, rim: Whiten(theme.Light[1], 0.92f), side: theme.Deep, socket);
    }

    private static PlatformMeshBuilder.Style DarkStyle(ShapeTheme theme)
    {
        Color behind = Color.Lerp(theme.Dark[0], theme.Dark[1], 0.4f);
        Color far = Whiten(behind, 0.12f), near = Whiten(behind, 0.04f);
        return Style(far, near, rim: theme.Neon, side: theme.Dark[1], socket: Whiten(Color.Lerp(far, near, 0.5f), 0.12f));
    }

    private static PlatformMeshBuilder.Style Style(Color far, Color near, Color rim, Color side, Color socket) =>
        new(far, near, rim, side, socket, Radius, Thickness, RimWidth, SocketRadius, -SocketOffset);

    private static Color Whiten(Color color, float amount) => Color.Lerp(color, Color.White, amount);

    private void FitShadow(bool dark)
    {
        Vector2 size = (Half + new Vector2(ShadowMargin)) * 2f;
        _shadow.Transform.LocalScale = new(size, 1f);
        _shadow.Overrides.Set(MaterialLibrary.ShadowColor, ColorUtil.Rgba(40, 0, 70, dark ? 0.5f : 0.35f));
        _shadow.Overrides.Set(MaterialLibrary.ShadowRect, new Vector4(Half / size, Radius / size.Y, ShadowSoftness / size.Y));
    }
}
