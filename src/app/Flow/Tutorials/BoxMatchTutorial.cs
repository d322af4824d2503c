/*
 * Teaches with one guided tap and one text to read. Step 1 lets a single box be tapped, its
 * landing starts step 2, and there a tap anywhere ends the lesson. FreeBoard then lifts the tap
 * filter and hides the tray's ghost.
 */
using ZaroLin.BoxMatch;

namespace ZaroLin.App;

/// <summary>Drop the top box into the tray, and then read what the tray is for.</summary>
internal sealed class BoxMatchTutorial : Tutorial
{
    private const float HalfBox = 19f / 42f;

    private readonly BoxMatchController _box;

    public BoxMatchTutorial(TutorialOverlay overlay, BoxMatchController box)
        : base(overlay, box.Camera)
    {
        _box = box;
        box.Landed += OnBoxLanded;
        overlay.TappedAnywhere += End;
    }

    protected override Lesson Teach(int step) => step == 1 ? PointAtTopBox() : PointAtTray();

    protected override void FreeBoard()
    {
        _box.OnlyBox = AnyPiece;
        _box.Tray.HideGhost();
    }

    private Lesson PointAtTopBox()
    {
        BoxMatchGame game = _box.Game!;
        // Of the boxes that can be tapped now, the one on the highest layer is chosen, and the
        // same id becomes the tap filter.
        int id = _box.OnlyBox = game.Level.Boxes.Where(box => game.IsTappable(box.Id)).MaxBy(box => box.Layer)!.Id;
        Vector3 center = _box.Board.WorldPosition(id), half = new(HalfBox, CubeMeshBuilder.Height / 2f, HalfBox);
        int[] signs = [-1, 1];
        // Projects all eight corners, 2 × 2 × 2 signs, so the hole encloses the box as the camera
        // sees it.
        Rect hole = HoleAround(from x in signs from y in signs from z in signs select center + half * new Vector3(x, y, z), margin: 9f);
        return new("Tap a box on top. It drops into the tray.", hole, Radius: 16f, HandOffset: new(-5f, 2f), CardTop: 620f);
    }

    private Lesson PointAtTray()
    {
        _box.OnlyBox = NoPiece;
        // An empty tray has no last entry to take a colour from, so it gets no ghost.
        if (_box.Tray.Entries is [.., { } last])
        {
            _box.Tray.ShowGhost(_box.Tray.CubeCount, last.Color);
        }

        // The hole has a fixed size of 362 by 78 around the tray's centre, shifted by one unit in
        // Y.
        Vector2 center = ToOverlay(UIRoot.ScreenPoint(_box.Tray.Rect)) - Vector2.UnitY, half = new Vector2(362f, 78f) / 2f;
        return new(
            "Collect 3 of a color to clear them. Don’t let the tray fill up.",
            Rect.Between(center - half, center + half),
            Radius: 26f,
            HandOffset: new(-45f, 5f),
            CardTop: 640f,
            TapAnywhere: true);
    }

    private void OnBoxLanded(BoxTap tap)
    {
        // Landings outside step 1 are ignored, so they can neither repeat step 2 nor restart an
        // ended tutorial.
        if (Step == 1)
        {
            GoTo(step: 2, delay: 0f);
        }
    }
}
