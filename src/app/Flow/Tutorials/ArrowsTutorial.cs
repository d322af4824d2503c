/*
 * Teaches in two steps by limiting the board to one arrow at a time. Teach sets the tap filter and
 * frames the arrow; OnArrowTapped moves on once that arrow has left the board. FreeBoard lifts the
 * filter however the tutorial ends.
 */
using ZaroLin.Arrows;

namespace ZaroLin.App;

/// <summary>Clear a free arrow, and then the one that it was blocking.</summary>
internal sealed class ArrowsTutorial : Tutorial
{
    private const int FirstArrow = 0;
    private const int SecondArrow = 2;
    private const float TubeRadius = 0.26f;

    private static readonly Vector3[] Sideways = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];

    private readonly ArrowsController _arrows;

    public ArrowsTutorial(TutorialOverlay overlay, ArrowsController arrows)
        : base(overlay, arrows.Camera)
    {
        _arrows = arrows;
        arrows.Tapped += OnArrowTapped;
    }

    protected override Lesson Teach(int step) => step == 1
        ? PointAt(FirstArrow, "Tap an arrow. It flies off the way it points.", hand: new(-9f, -22f))
        : PointAt(SecondArrow, "Blocked arrows bounce back and cost a heart. Look first.", hand: new(-16f, -17f));

    protected override void FreeBoard() => _arrows.Input.OnlyArrow = AnyPiece;

    private Lesson PointAt(int id, string line, Vector2 hand)
    {
        _arrows.Input.OnlyArrow = id;
        List<Vector3> body = [];
        _arrows.Board.View(id)!.GetBodyPoints(body);
        // Each body point becomes four, 0.26 to either side along X and Z, so the hole covers the
        // tube's width and not just its centre line. A point at X 1 reaches from 0.74 to 1.26.
        Rect hole = HoleAround(body.SelectMany(_ => Sideways, (point, side) => point + side * TubeRadius), margin: 18f);
        return new(line, hole, Radius: MathF.Min(hole.Width, hole.Height) / 2f, hand, CardTop: 600f);
    }

    private void OnArrowTapped(ArrowTap tap)
    {
        // A tap with another outcome matches neither case, so the step stays as it is.
        if ((Step, tap.ArrowId, tap.Outcome) is (1, FirstArrow, TapOutcome.Exited))
        {
            // Blocks every arrow during the 0.6 seconds before step 2 sets its own filter.
            _arrows.Input.OnlyArrow = NoPiece;
            GoTo(step: 2, delay: 0.6f);
        }
        else if ((Step, tap.ArrowId, tap.Outcome) is (2, SecondArrow, TapOutcome.Exited))
        {
            After(0.3f, End);
        }
    }
}
