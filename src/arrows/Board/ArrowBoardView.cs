using ZaroLin.Shapes;
using ZaroLin.Tweening;

namespace ZaroLin.Arrows;

/// <summary>
/// Shows an Arrows level: tubes on a platform, or the blocks of a solid under a root that can be turned. One unit is one cell.
/// </summary>
public sealed class ArrowBoardView : Component, IFrameStep
{
    public const float DpPerCell = BoardPlatform.DpPerCell;
    public const float MaxCellDp = 62f;

    /// <summary>The platform's margin around the cells.</summary>
    public const float PlatformPad = 32f / DpPerCell;

    public const float Thickness = BoardPlatform.Thickness;

    public const float BobAmplitude = 1.5f / DpPerCell;
    public const float BobPeriod = 2.4f;
    public const float BobStagger = 0.08f;

    // How far behind its cell's centre the body of a spinner starts and ends.
    public const float SpinnerBack = 0.42f;
    public const float SpinnerFront = 0.1f;

    public static readonly Quaternion SolidRest = Rotation.AboutX(-24f) * Rotation.AboutY(212f);

    private const float SolidMargin = 0.8f;
    private const float LeastAdvance = 0.12f;
    private const float AutoSpinDegreesPerSecond = 24f;

    private readonly List<ArrowView> _views = [];
    private readonly Stack<ArrowView> _pool = [];
    private ArrowPlacer? _placer;

    public ArrowLevel? Level { get; private set; }

    public bool Is3D => Level is { Is3D: true };

    /// <summary>The radius of a ball around a solid.</summary>
    public float Radius { get; private set; }

    /// <summary>Half the size of the platform (x across, y along z); for a solid, its radius both ways.</summary>
    public Vector2 PlatformHalf { get; private set; }

    /// <summary>By arrow id.</summary>
    public IReadOnlyList<ArrowView> Views => _views;

    /// <summary>Whether the tubes bob.</summary>
    public bool Idle { get; set; } = true;

    /// <summary>Lets a solid turn by itself, even during a pause.</summary>
    public bool AutoSpin { get; set; }

    /// <summary>The parent of a solid's blocks.</summary>
    public Transform Spin => field ??= new Node("Blocks_Spin", Transform).Transform;

    /// <summary>What zooming scales and panning moves.</summary>
    public Transform ZoomRoot => Is3D ? Spin : Transform;

    private Transform ArrowRoot => field ??= new Node("ArrowBoard", Transform).Transform;

    private BoardPlatform Platform => field ??= BoardPlatform.Create(Transform);

    /// <summary>How far a blocked tube runs until its tip meets the side of its blocker.</summary>
    public static float BlockedAdvance(RayCheck ray) =>
        MathF.Max(LeastAdvance, ray.Steps - ArrowMeshBuilder.HeadLength - ArrowMeshBuilder.TubeRadius);

    /// <summary>How far a blocked arrow or block runs before it strikes.</summary>
    public static float AdvanceFor(ArrowSpec spec, RayCheck ray) =>
        spec.IsBlock ? MathF.Max(LeastAdvance, ray.Steps - 0.95f) : BlockedAdvance(ray);

    public void Build(ArrowLevel level, ShapeKind theme, bool dark)
    {
        PoolViews();
        Level = level;
        ResetSpin();
        Measure(level);
        BuildPlatform(level, theme, dark);

        _placer = new ArrowPlacer(level, PlatformHalf);
        foreach (ArrowSpec spec in level.Arrows)
        {
            _placer.Place(TakeView(spec.Id), spec, state: null, dark);
        }

        ApplyDecor(state: null);
    }

    public ArrowView? View(int id) => (uint)id < _views.Count ? _views[id] : null;

    /// <summary>Shows the ice, locks, keys and spinners of an attempt, or without one those of the level's start.</summary>
    public void ApplyDecor(ArrowBoard? state)
    {
        foreach (ArrowView view in _views.Where(view => view.Node.Active))
        {
            _placer!.Decorate(view, Level!.Arrows[view.Id], state);
        }
    }

    public void ApplyTheme(ShapeKind theme, bool dark)
    {
        if (Level is { } level)
        {
            BuildPlatform(level, theme, dark);
            _views.ForEach(view => view.SetColor(ArrowPlacer.ColorOf(level.Arrows[view.Id]), dark));
        }
    }

    /// <summary>Sets a spinner up again, pointing the way that it has turned to.</summary>
    public void RefreshSpinner(int id, ArrowBoard state, bool dark)
    {
        if (View(id) is not { } view)
        {
            return;
        }

        // A hint that was given during the turn stays lit.
        bool hinted = view.IsHinted;
        _placer!.Place(view, Level!.Arrows[id], state, dark);
        _placer.Decorate(view, Level.Arrows[id], state);
        view.SetHint(hinted);
    }

    /// <summary>The turn from the way a block is shown to the way it points now; none for a tube.</summary>
    public Quaternion? SpinnerTurn(int id, ArrowBoard state) =>
        View(id) is { IsBlock: true } view ? Rotation.FromTo(view.BlockAxis, state.Dir3Of(id).ToVector()) : null;

    public bool IsFacingCamera(ArrowView v, Camera cam) => !Is3D || Vector3.Dot(WorldAxis(v), -cam.Transform.Forward) > 0.2f;

    /// <summary>The rotation of <see cref="Spin"/> at which a block points at the player, and a little upwards.</summary>
    public Quaternion FaceTowardCamera(int id, Camera cam) => Is3D && View(id) is { } view
        ? Rotation.FromTo(WorldAxis(view), 0.25f * cam.Transform.Up - cam.Transform.Forward) * Spin.WorldRotation
        : Spin.WorldRotation;

    /// <param name="target">Stopping its tweens stops the entrance.</param>
    public void PlayEntrance(SceneItem target) => BoardEntrance.Play(this, target);

    /// <summary>Puts everything in its pose after the entrance, which also undoes any zoom, pan and turn.</summary>
    public void ResetEntrance()
    {
        Transform.ResetPose();
        ResetSpin();
        foreach (ArrowView view in _views)
        {
            view.Transform.LocalScale = Vector3.One;
            view.Transform.LocalRotation = Quaternion.Identity;
        }
    }

    void IFrameStep.Step()
    {
        if (AutoSpin && Is3D)
        {
            Spin.WorldRotation = Rotation.AboutY(AutoSpinDegreesPerSecond * Clock.UnscaledDelta) * Spin.WorldRotation;
        }

        if (Idle && !Is3D)
        {
            Bob();
        }
    }

    private void Bob()
    {
        for (int i = 0; i < _views.Count; i++)
        {
            if (_views[i] is { Node.Active: true, IsAnimating: false } view)
            {
                view.SetBob(BobAmplitude * MathF.Sin((Clock.Now - i * BobStagger) * MathF.Tau / BobPeriod));
            }
        }
    }

    private Vector3 WorldAxis(ArrowView view) => Spin.WorldRotation.Rotate(view.BlockAxis);

    private void ResetSpin()
    {
        // A hint's turn that is still running would carry on with the next solid.
        Tween.Kill(Spin);
        Spin.ResetPose();
        Spin.LocalRotation = Is3D ? SolidRest : Quaternion.Identity;
    }

    private void Measure(ArrowLevel level)
    {
        if (level.Shape3D is { } solid)
        {
            Radius = solid.Voxels.Max(voxel => solid.PointOf(voxel).Length()) + SolidMargin;
            PlatformHalf = new(Radius);
        }
        else
        {
            PlatformHalf = new(level.Cols / 2f + PlatformPad, level.Rows / 2f + PlatformPad);
        }
    }

    private void BuildPlatform(ArrowLevel level, ShapeKind theme, bool dark)
    {
        Platform.Node.Active = !level.Is3D;
        if (!level.Is3D)
        {
            IEnumerable<Vector3> points = level.Mask.Cells.Select(cell => level.Mask.PointOf(cell));
            Vector2[] sockets = [.. points.Select(point => new Vector2(point.X, point.Z))];
            Platform.Build(PlatformHalf, theme, dark, sockets);
        }
    }

    private void PoolViews()
    {
        foreach (ArrowView view in _views)
        {
            view.StopAll();
            view.Node.Active = false;
            _pool.Push(view);
        }

        _views.Clear();
    }

    private ArrowView TakeView(int id)
    {
        ArrowView view = _pool.TryPop(out ArrowView? spare) ? spare : new Node("Arrow", ArrowRoot).Add<ArrowView>();
        view.Transform.SetParent(Is3D ? Spin : ArrowRoot);
        view.Node.Name = $"Arrow_{id}";
        _views.Add(view);
        return view;
    }
}
