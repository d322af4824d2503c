namespace ZaroLin.UI;

/// <summary>A blurred, quarter-size still of the screen, shown behind a modal.</summary>
public sealed class BlurBackdrop : Component
{
    private const int Downscale = 4;
    private const int SmallestSide = 8;

    private static readonly ShaderProperty Direction = ShaderProperty.Named("_Direction");
    private static Material? _blur;

    private readonly UIImage _image;
    private RenderTexture? _result;
    private RenderTexture? _halfway;

    private BlurBackdrop(UIImage image) => _image = image;

    /// <summary>While it is set, it supplies the picture in place of the screen.</summary>
    public static Func<RenderTexture?>? SourceOverride { get; set; }

    public static Material? BlurMaterial => _blur ??= Host.Assets.Material("Materials/Blur")?.Copy("Backdrop blur");

    public static BlurBackdrop Create(Transform parent)
    {
        Node node = UIFactory.Cover(parent, "Blur").Node;
        return node.Add(new BlurBackdrop(node.Add(new UIImage { Enabled = false })));
    }

    /// <summary>Blurs the screen once, unseen, because some drivers finish compiling a shader only when it first draws.</summary>
    public static void Warm()
    {
        using RenderTexture screen = ScreenCapture.Take();
        RenderTexture? halfway = null, result = null;
        Blur(screen, ref halfway, ref result).Dispose();
        halfway?.Dispose();
    }

    /// <summary>Takes a new picture when this frame has been drawn.</summary>
    public void Grab()
    {
        if (SourceOverride is null)
        {
            Run(Capture());
        }
        else if (SourceOverride() is { } source)
        {
            Blur(source);
        }
    }

    /// <summary>Shows a blurred copy of a picture.</summary>
    public void Blur(Texture source)
    {
        _image.Picture = Blur(source, ref _halfway, ref _result);
        _image.Enabled = true;
    }

    public void Hide() => _image.Enabled = false;

    public void SetAlpha(float alpha) => _image.Color = _image.Color with { A = alpha };

    protected override void OnDestroyed()
    {
        _result?.Dispose();
        _halfway?.Dispose();
    }

    private static RenderTexture Blur(Texture source, ref RenderTexture? keptHalfway, ref RenderTexture? keptResult)
    {
        int width = Math.Max(SmallestSide, source.Width / Downscale);
        int height = Math.Max(SmallestSide, source.Height / Downscale);
        RenderTexture result = Ensure(ref keptResult, width, height);
        RenderTexture halfway = Ensure(ref keptHalfway, width, height);

        Host.Renderer.Blit(source, result);
        if (BlurMaterial is { } blur)
        {
            blur.Properties.Set(Direction, Vector4.UnitX);
            Host.Renderer.Blit(result, halfway, blur);
            blur.Properties.Set(Direction, Vector4.UnitY);
            Host.Renderer.Blit(halfway, result, blur);
        }

        return result;
    }

    private static RenderTexture Ensure(ref RenderTexture? texture, int width, int height)
    {
        if (texture is null || texture.Width != width || texture.Height != height)
        {
            texture?.Dispose();
            texture = new RenderTexture("Backdrop", width, height);
        }

        return texture;
    }

    private IEnumerable<Wait> Capture()
    {
        // The last picture must not end up in the new one.
        Hide();
        yield return Wait.EndOfFrame;
        using RenderTexture screen = ScreenCapture.Take();
        Blur(screen);
    }
}
