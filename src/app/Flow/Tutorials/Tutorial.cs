namespace ZaroLin.App;

/// <summary>The two steps that teach a mode on its first level. Skip, the back key and a win each end it.</summary>
internal abstract class Tutorial
{
    /// <summary>Values of a board's tap filter; any other is the id of the one piece that may be tapped.</summary>
    protected const int AnyPiece = -1, NoPiece = -2;

    private const float FirstStepDelay = 0.4f;

    private readonly TutorialOverlay _overlay;
    private readonly Camera _camera;

    protected Tutorial(TutorialOverlay overlay, Camera camera)
    {
        (_overlay, _camera) = (overlay, camera);
        overlay.SkipRequested += End;
    }

    public event Action? Ended;

    public bool IsRunning => Step > 0;

    /// <summary>1 or 2 while the tutorial runs, otherwise 0.</summary>
    protected int Step { get; private set; }

    public void Begin() => GoTo(step: 1, FirstStepDelay);

    public void End()
    {
        if (IsRunning)
        {
            Step = 0;
            FreeBoard();
            _overlay.Close();
            Ended?.Invoke();
        }
    }

    /// <summary>Holds the board to the step's one piece, and answers what to show.</summary>
    protected abstract Lesson Teach(int step);

    protected abstract void FreeBoard();

    protected void GoTo(int step, float delay)
    {
        Step = step;
        if (delay > 0f)
        {
            After(delay, ShowTutorialStep);
        }
        else
        {
            ShowTutorialStep();
        }
    }

    protected void After(float seconds, Action action) => _camera.After(seconds, action);

    /// <summary>The hole, in the overlay's space, that shows some points of the world with a margin in dp.</summary>
    protected Rect HoleAround(IEnumerable<Vector3> points, float margin)
    {
        Vector2[] shown = [.. points.Select(point => ToOverlay(_camera.WorldToScreen(point)))];
        return Rect.Between(shown.Aggregate(Vector2.Min) - new Vector2(margin), shown.Aggregate(Vector2.Max) + new Vector2(margin));
    }

    protected Vector2 ToOverlay(Vector2 screen) => UIRoot.ScreenToLocal(_overlay.Rect, screen);

    private void ShowTutorialStep()
    {
        if (!IsRunning)
        {
            return;
        }

        UIManager.Instance?.Open(_overlay);
        Lesson lesson = Teach(Step);
        _overlay.ShowStep(
            $"STEP {Step} OF 2", lesson.Line, lesson.Hole.Center, lesson.Hole.Size, lesson.Radius, lesson.HandOffset, lesson.CardTop,
            lesson.TapAnywhere, animate: true);
    }

    protected readonly record struct Lesson(
        string Line, Rect Hole, float Radius, Vector2 HandOffset, float CardTop, bool TapAnywhere = false);
}
