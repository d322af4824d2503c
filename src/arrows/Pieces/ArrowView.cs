using ZaroLin.Theme;
using ZaroLin.Tweening;

namespace ZaroLin.Arrows;

/// <summary>
/// One arrow on screen: a tube on a flat board or a block of a solid, with its ice, marks and glow. A view is set up again
/// for every arrow that it is given. Its animations run on game time.
/// </summary>
public sealed class ArrowView : Component
{
    public static readonly Color BlockedRed = ColorUtil.Hex("#FF3B4F");

    private readonly TubeShape _tube = new();
    private readonly BlockShape _block = new();
    private readonly TubeMarks _tubeMarks;
    private readonly BlockMarks _blockMarks;
    private readonly ArrowMotion _motion;
    private IceShell? _ice;
    private float _offset;

    public ArrowView() => (_tubeMarks, _blockMarks, _motion) = (new(this), new(this, _block), new(this));

    public int Id { get; set; }

    /// <summary>An exit, a bounce or a turn is running.</summary>
    public bool IsAnimating { get; set; }

    public bool IsBlock { get; private set; }

    public Vector3 BlockAxis => _block.Axis;

    public int BlockLength => _block.Length;

    /// <summary>Half the size of the cells that a block fills.</summary>
    public Vector3 BlockHalf => _block.Half + new Vector3(BlockMeshBuilder.Inset);

    public bool IsHinted => Glow.Node.Active;

    /// <summary>Where a block lies when it is not moving.</summary>
    internal Vector3 RestPosition { get; private set; }

    internal float ExitDistance { get; private set; }

    internal ArrowShape Shape => IsBlock ? _block : _tube;

    internal ArrowMarks Marks => IsBlock ? _blockMarks : _tubeMarks;

    // These need the view's node, so they are made when they are first used.
    internal ArrowSkin Skin => field ??= new(Body.Renderer);

    internal ArrowGhosts Ghosts => field ??= new(Transform);

    private ShapeRenderer Body => field ??= ShapeRenderer.AddTo(Node, "Arrow");

    private HintGlow Glow => field ??= HintGlow.Create(Transform);

    /// <summary>Makes this a tube through the given points of its own space, tail first.</summary>
    public void Setup(int id, IReadOnlyList<Vector3> localCells, float exitDistance, PieceColor color, bool dark)
    {
        IsBlock = false;
        _tube.Set(localCells, exitDistance);
        _blockMarks.Hide();
        Reset(id, exitDistance, color, dark);
    }

    /// <summary>Makes this a block that rests where the view is now.</summary>
    public void SetupBlock(int id, Vector3 axis, int length, float exitDistance, PieceColor color, bool dark)
    {
        IsBlock = true;
        (_block.Axis, _block.Length, RestPosition) = (axis, length, Transform.LocalPosition);
        _tubeMarks.Hide();
        Reset(id, exitDistance, color, dark);
    }

    public void SetColor(PieceColor color, bool dark) => Skin.SetColor(color, dark);

    public void SetIce(int layers) => (layers > 0 ? _ice ??= new(Transform) : _ice)?.Set(Shape, layers);

    public void SetLock(Color keyColor)
    {
        Skin.SetDim(1f);
        Marks.SetLock(keyColor);
    }

    public void SetKey(Color outline) => Marks.SetKey(outline);

    public void SetSpinnerBase(Color color) => Marks.SetSpinner(color);

    public void SetHint(bool on)
    {
        Glow.SetShown(on);
        Glow.Follow(Shape, _offset);
    }

    /// <summary>Lifts a tube off the board; blocks do not bob.</summary>
    public void SetBob(float y)
    {
        if (!IsBlock)
        {
            Transform.LocalPosition = Transform.LocalPosition with { Y = y };
            _tubeMarks.KeepBaseOnBoard();
        }
    }

    /// <summary>Holds the arrow still, some cells along its way and with some of the red of a blocked arrow.</summary>
    public void SetPose(float offset, float blockedFlash)
    {
        MoveTo(offset);
        Skin.SetFlash(blockedFlash);
    }

    /// <inheritdoc cref="ArrowMotion.Exit"/>
    public void PlayExit(Action? done) => _motion.Exit(done);

    /// <inheritdoc cref="ArrowMotion.Bounce"/>
    public void PlayBlocked(float advance, Action? impact, Action? done) => _motion.Bounce(advance, impact, done);

    /// <inheritdoc cref="ArrowMotion.Turn"/>
    public void PlayRotate(Action? done, Quaternion? turn = null) => _motion.Turn(done, turn);

    public void PlayCrack(int layersLeft) => _ice?.PlayCrack(Shape, layersLeft);

    public void PlayUnlock()
    {
        GameTween.Play(this, 0.25f, EaseType.OutQuad, k => Skin.SetDim(1f - k));
        Marks.PlayUnlock();
    }

    public void PlayLockedWiggle() => Marks.PlayLockedWiggle();

    /// <summary>Stops the animations where they are; their callbacks never run.</summary>
    public void StopAll()
    {
        Tween.Kill(this);
        Tween.Kill(Transform);
        IsAnimating = false;
    }

    /// <summary>Fills the list with world points along the arrow, from its tail to its tip.</summary>
    public void GetBodyPoints(List<Vector3> into)
    {
        Shape.BodyPoints(_offset, into);
        for (int i = 0; i < into.Count; i++)
        {
            into[i] = Transform.PointToWorld(into[i]);
        }
    }

    /// <summary>The world point some way beyond the arrow's tip.</summary>
    public Vector3 TipWorld(float extraCells) => Transform.PointToWorld(Shape.Tip(_offset, extraCells));

    /// <summary>Shows the arrow a number of cells along its way.</summary>
    internal void MoveTo(float offset)
    {
        _offset = offset;
        Body.Show(Shape, offset);
        Glow.Follow(Shape, offset);
        if (IsBlock)
        {
            Transform.LocalPosition = RestPosition + _block.Shift(offset);
        }
        else
        {
            _tubeMarks.Follow(_tube.Middle(offset));
        }
    }

    private void Reset(int id, float exitDistance, PieceColor color, bool dark)
    {
        (Id, ExitDistance, IsAnimating) = (id, exitDistance, false);
        Node.Active = true;
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
        Skin.SetColor(color, dark);
        Skin.SetFade(1f);
        Skin.SetDim(0f);
        Glow.SetShown(false);
        Ghosts.Hide();
        Marks.Clear();
        SetIce(0);
        SetPose(offset: 0f, blockedFlash: 0f);
    }
}
