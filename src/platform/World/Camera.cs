using System.Numerics;

namespace ZaroLin.Platform;

/// <summary>Looks along its node's +z and draws the meshes of its layers, over the screen or into a texture.</summary>
public sealed class Camera : Component
{
    private readonly MeshCollector _collector = new();

    /// <summary>The camera that draws the screen: the first running one that is no overlay and has no target.</summary>
    public static Camera? Main =>
        Runtime.Current.Scene.Cameras.Find(static camera => camera is { IsRunning: true, IsOverlay: false, Target: null });

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public bool IsOrthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 1000f;

    /// <summary>One bit for each render layer that the camera draws; see <see cref="Mask"/>.</summary>
    public uint Layers { get; set; } = uint.MaxValue;

    public bool DrawsShadows { get; set; } = true;

    /// <summary>The texture that the camera films into, on a transparent ground, whenever an image on screen shows it.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>An overlay is drawn only as one of the main camera's <see cref="Overlays"/>.</summary>
    public bool IsOverlay { get; set; }

    /// <summary>Cameras drawn over this one's picture, in order, each with a fresh depth buffer.</summary>
    public List<Camera> Overlays { get; } = [];

    public Vector2 PixelSize => Target is { } target ? new(target.Width, target.Height) : Host.Screen.Size;

    public float Aspect => PixelSize.X / MathF.Max(1f, PixelSize.Y);

    internal Viewpoint Viewpoint
    {
        get
        {
            Matrix4x4 view = Matrix4x4.CreateTranslation(-Transform.Position)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.WorldRotation));
            return new(view, Projection(), Transform.Position, Transform.Forward, IsOrthographic);
        }
    }

    public static uint Mask(params ReadOnlySpan<int> layers)
    {
        uint mask = 0;
        foreach (int layer in layers)
        {
            mask |= 1u << layer;
        }

        return mask;
    }

    public bool Sees(int layer) => (Layers >> layer & 1) != 0;

    /// <summary>Where a world point shows, from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public Vector2 WorldToViewport(Vector3 world)
    {
        Vector3 local = Quaternion.Conjugate(Transform.WorldRotation).Rotate(world - Transform.Position);
        return local.XY() / HalfView(local.Z) / 2f + new Vector2(0.5f);
    }

    public Vector2 WorldToScreen(Vector3 world) => WorldToViewport(world) * PixelSize;

    /// <summary>The world point that shows at a viewport point, <paramref name="depth"/> units ahead along the camera's axis.</summary>
    public Vector3 ViewportToWorld(Vector2 viewport, float depth) => Transform.Position + OffsetTo(viewport, depth);

    public Vector3 ScreenToWorld(Vector2 screen, float depth) => ViewportToWorld(screen / PixelSize, depth);

    /// <summary>The ray from the near plane through a screen point, with a direction of length 1.</summary>
    public Ray RayThrough(Vector2 screen) =>
        new(ScreenToWorld(screen, Near), IsOrthographic ? Transform.Forward : OffsetTo(screen / PixelSize, 1f).Unit());

    /// <summary>Films into <see cref="Target"/> at once, whether or not it is on screen.</summary>
    public void RenderNow()
    {
        if (Target is not null)
        {
            Host.Renderer.Draw(Compose());
        }
    }

    internal MeshPass Compose() => _collector.Collect(this, Node.Scene);

    protected override void OnDestroyed() => _collector.Pass.IsRetired = true;

    private Vector3 OffsetTo(Vector2 viewport, float depth) =>
        Transform.WorldRotation.Rotate(new((viewport * 2f - Vector2.One) * HalfView(depth), depth));

    /// <summary>Half the width and height of what the camera sees at a depth.</summary>
    private Vector2 HalfView(float depth) =>
        new Vector2(Aspect, 1f)
        * (IsOrthographic ? OrthographicSize : MathF.Max(depth, 1e-4f) * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2f));

    private Matrix4x4 Projection()
    {
        Vector2 half = HalfView(1f);
        float range = Far - Near;
        Matrix4x4 m = new() { M11 = 1f / half.X, M22 = 1f / half.Y };
        return IsOrthographic
            ? m with { M33 = 2f / range, M43 = -(Far + Near) / range, M44 = 1f }
            : m with { M33 = (Far + Near) / range, M43 = -2f * Far * Near / range, M34 = 1f };
    }
}
