/*
 * Shows one kind of puzzle novelty at a time on a card that is built once and starts hidden. Set
 * stores the kind and replaces the name, description, glyph and glyph colour together. The button
 * and the back key both end in OnBack, which raises Done and leaves the closing to the listener.
 */
using ZaroLin.Arrows;

namespace ZaroLin.App;

/// <summary>Explains a mechanic or a solid of Arrows on the level that brings it in.</summary>
public sealed class PuzzleIntroModal : AnnouncementModal
{
    private UIText _icon = null!;

    /// <summary>The "Got it" button or the back key.</summary>
    public event Action? Done;

    public PuzzleIntros.Kind Kind { get; private set; }

    public static PuzzleIntroModal Create(Transform modalLayer)
    {
        PuzzleIntroModal modal = CreateRoot<PuzzleIntroModal>(modalLayer, "Modal_PuzzleIntro");
        modal.Build();
        modal.Node.Active = false;
        return modal;
    }

    public void Set(PuzzleIntros.Kind k)
    {
        // Kinds that the switch below does not list, Cube among them, take the rotation glyph in
        // pink.
        Kind = k;
        Describe(PuzzleIntros.Title(k), PuzzleIntros.Description(k));
        (_icon.Text, _icon.Color) = k switch
        {
            PuzzleIntros.Kind.Ice => (Icons.Snowflake, Hex("#2BA3FF")),
            PuzzleIntros.Kind.Locks => (Icons.Key, Hex("#FFB020")),
            PuzzleIntros.Kind.Spinners => (Icons.Spinner, Hex("#9A5CFF")),
            PuzzleIntros.Kind.MoveLimit => (Icons.Moves, Hex("#9A5CFF")),
            PuzzleIntros.Kind.Timer => (Icons.Timer, Hex("#2BA3FF")),
            _ => (Icons.Rotate3D, Hex("#FF6AC1")),
        };
    }

    public override void OnBack() => Done?.Invoke();

    private void Build()
    {
        BuildAnnouncement("New!", descriptionLines: 3);
        _icon = UIFactory.Icon(Tile, "Icon", Icons.Rotate3D, IconSize, Color.White);
        _icon.Rect.Size = new(96f);
        MainButton("Btn_GotIt", "Got it", height: 66f).Clicked += OnBack;
        FinishCard();
        // Replaces the white placeholder look of the icon, so it has to come after the icon is
        // made.
        Set(PuzzleIntros.Kind.Cube);
    }
}
