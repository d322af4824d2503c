using ZaroLin.Arrows;
using ZaroLin.Theme;
using ZaroLin.Tweening;

namespace ZaroLin.BoxMatch;

/// <summary>One 3D box with its looks: dimmed while covered, locked, hidden, or glowing under the magnet.</summary>
public sealed class BoxView : Component
{
    private const float DimSeconds = 0.15f;
    private const float PopSeconds = 0.2f;
    private const float CoveredGlossLoss = 0.42f;

    private readonly CubeBody _body;
    private Node? _lock;
    private Node? _question;
    private Node? _halo;
    private Color _flash;
    private float _dim;
    private bool _dark;

    private BoxView(Node node)
    {
        _body = new CubeBody(node.Transform);

        // A whole cell wide, so that a tap between two neighbours still hits one.
        Collider = node.Add(new PickBox { Size = new(1f, CubeMeshBuilder.Height, 1f) });
    }

    public int Id { get; private set; }

    public BoxColor ColorKind { get; private set; }

    /// <summary>Animations move the body; the view itself stays at the box's place.</summary>
    public Transform Body => _body.Transform;

    public PickBox Collider { get; }

    public bool IsCovered { get; private set; }

    public bool IsLocked => _lock is { Active: true };

    public bool IsHidden => _question is { Active: true };

    /// <summary>A box on its parent's render layer. It shows once it has been <see cref="Setup"/>.</summary>
    public static BoxView Create(Transform? parent, string name = "Box")
    {
        var node = new Node(name, parent);
        return node.Add(new BoxView(node));
    }

    /// <summary>Shows a plain box of that colour, whatever the view showed or did before.</summary>
    public void Setup(int id, BoxColor color, bool dark)
    {
        (Id, ColorKind, _dark, _flash) = (id, color, dark, Color.White.WithAlpha(0f));
        ResetBody();
        SetLocked(false);
        SetHidden(false);
        SetGlow(false);
        SetCovered(false, animate: false);
        Node.Active = true;
    }

    public void SetCovered(bool covered, bool animate)
    {
        if (animate && covered == IsCovered)
        {
            return;
        }

        IsCovered = covered;
        Tween.Kill(this);
        float dim = covered ? 1f : 0f;
        if (animate)
        {
            Tween.To(_dim, dim, DimSeconds, SetDim, EaseType.Linear).OnGameTime(this);
        }
        else
        {
            SetDim(dim);
        }
    }

    public void SetLocked(bool locked) => ShowMark(ref _lock, locked, BoxMarks.Lock);

    public void SetGlow(bool on) => ShowMark(ref _halo, on, BoxMarks.Halo);

    public void SetHidden(bool hidden)
    {
        ShowMark(ref _question, hidden, BoxMarks.Question);
        Apply();
    }

    public void SetColor(BoxColor color)
    {
        ColorKind = color;
        Apply();
    }

    public void SetDark(bool dark)
    {
        _dark = dark;
        Apply();
    }

    /// <summary>Washes the box with a colour, white when none is given.</summary>
    public void SetFlash(float amount, Color? color = null)
    {
        _flash = (color ?? Color.White).WithAlpha(amount);
        Apply();
    }

    public void PlayReveal()
    {
        SetHidden(false);
        SpringFrom(new(1.15f), PopSeconds);
    }

    public void Apply()
    {
        _body.Paint(IsHidden ? BoxColor.Hidden : ColorKind, _dark, _flash);
        _body.Renderer.Overrides.Set(MaterialLibrary.DimId, _dim);
        float grey = 1f - CoveredGlossLoss * Maths.Clamp01(_dim);
        _body.TintGloss(new(grey, grey, grey));
    }

    internal void PlayUnlock()
    {
        SetLocked(false);
        SpringFrom(new(1.12f), PopSeconds);
    }

    internal void PlayLanding() => SpringFrom(new(1.1f, 0.9f, 1.1f), seconds: 0.12f);

    internal void ResetBody()
    {
        Tween.Kill(Body);
        Body.ResetPose();
    }

    private void SpringFrom(Vector3 scale, float seconds)
    {
        Tween.Kill(Body);
        Body.LocalScale = scale;
        GameTween.Scale(Body, 1f, seconds, EaseType.OutBack);
    }

    private void SetDim(float dim)
    {
        _dim = dim;
        Apply();
    }

    // Few boxes ever wear a mark, so each is built when it is first needed.
    private void ShowMark(ref Node? mark, bool shown, Func<Transform, Node> build)
    {
        if (shown)
        {
            mark ??= build(Body);
        }

        mark?.Active = shown;
    }
}
