/*
 * Draws one shape's tile with a caption under it and passes taps on the tile to the given
 * callback. The constructor leaves the holder and the caption empty, so Show has to run before
 * there is anything to see. After that a change of theme needs PaintName alone, since only the
 * caption takes a colour from the palette.
 */
using ZaroLin.Shapes;

namespace ZaroLin.App;

/// <summary>One shape of the progress page: coloured and named once unlocked, grey with its unlock level until then.</summary>
internal sealed class ShapeBadge
{
    private static readonly BoxFill LockedFill = BoxFill.Solid(Hex("#F1EBFA"));

    private readonly Box _tile;
    private readonly UIRect _holder;
    private readonly UIText _name;
    /// <summary>
    /// Null until the first Show, so that even a first call with false counts as a change and draws
    /// the locked look.
    /// </summary>
    private bool? _unlocked;

    public ShapeBadge(UIRect card, ShapeKind shape, float left, float top, Action tapped)
    {
        const float tileSize = 74f;
        Shape = shape;
        UIRect root = UIFactory.TopLeft(UIFactory.Child(card, $"Shape_{shape}"), left, top, width: 73f, height: 95f);

        // Placed by its middle, which is where it pops from.
        _tile = UIFactory.Box(root, "Tile", new(tileSize), radius: 20f, LockedFill);
        // Raised by (95 - 74) / 2 = 10.5 from the root's middle, the tile's top edge meets the
        // root's.
        _tile.Rect.AnchoredPosition = new(0f, (root.Size.Y - tileSize) / 2f);
        TapTarget.Add(_tile.Node).Clicked += tapped;
        _holder = UIFactory.Child(_tile.Rect, "Holder");

        _name = UIFactory.Text(root, "Name", "", FontFace.NunitoExtraBold, size: 11f, Color.White);
        UIFactory.TopCenter(_name.Rect, top: 80f, width: 83f, height: 15f);
    }

    public ShapeKind Shape { get; }

    public bool IsUnlocked => _unlocked == true;

    public void Show(bool unlocked)
    {
        if (unlocked == _unlocked)
        {
            return;
        }

        _unlocked = unlocked;
        ShapeTheme theme = ShapeThemes.Get(Shape);
        _tile.Fill = unlocked ? theme.Gradient(dark: false, angle: 160f) : LockedFill;
        // The holder still has the drawing of the previous state, which would otherwise stay
        // beside the new one.
        UIFactory.ClearChildren(_holder);
        Cube2D.ShapeTile(_holder, "Shape", Shape, s: 6f, locked: !unlocked);
        _name.Text = unlocked ? theme.Name : $"Level {Shape.UnlockLevel()}";
        PaintName();
    }

    public void PaintName() => _name.Color = IsUnlocked ? ThemeManager.Palette.Ink : Hex("#9A92B8");

    /// <summary>Also stops a pop that is under way.</summary>
    public void SetScale(float scale)
    {
        Tween.Kill(_tile.Rect);
        _tile.Rect.LocalScale = new(scale);
    }

    public void PopIn() => _tile.Rect.PopIn(peak: 1.12f, duration: 0.25f);
}
