/*
 * Builds a banner's tile, texts and lock once in the constructor, and refills them from the
 * player's level at each Show. Show asks Packs for the next pack, hides the banner if there is
 * none, and otherwise paints the tile, puts the shape on it and fits the width to the words. Until
 * the first Show the texts are blank.
 */
using ZaroLin.Meta;
using ZaroLin.Shapes;

namespace ZaroLin.App;

/// <summary>The map's banner that names the next shape pack, while one is still to come.</summary>
internal sealed class PackBanner
{
    private const float RoomOnTile = 46f;

    private readonly UIRect _rect;
    private readonly Box _packTile;
    private readonly UIRect _packTileHost;
    private readonly UIText _packAt;
    private readonly UIText _packName;

    public PackBanner(UIRect safe)
    {
        Box banner = UIFactory.Box(safe, "PackBanner", new(240f, 74f), radius: 22f, BoxFill.Solid(Color.White.WithAlpha(0.92f)));
        banner.SetShadows(BoxShadow.Edge(6f, Rgba(60, 20, 90, 0.18f)), BoxShadow.Drop(14f, blur: 24f, Rgba(40, 0, 70, 0.2f)));
        _rect = UIFactory.PlaceTopCenter(banner.Rect, UIFactory.TopY(112f));

        _packTile = UIFactory.Box(_rect, "Tile", new(54f), radius: 16f, BoxFill.Solid(Color.White));
        _packTile.SetShadows(BoxShadow.Edge(4f, Color.Black.WithAlpha(0.15f)));
        _packTile.Rect.AnchorMin = _packTile.Rect.AnchorMax = new(0f, 0.5f);
        _packTile.Rect.AnchoredPosition = new(39f, 0f);
        _packTile.Rect.LocalRotation = Rotation.AboutZ(6f);
        _packTileHost = UIFactory.Child(_packTile.Rect, "Shape");

        Color muted = Palette.Light.MutedLabel;
        _packAt = UIFactory.Text(
            _rect, "At", "", FontFace.NunitoBlack, size: 10f, muted, TextAlign.TopLeft, lineHeight: 13f, trackingPercent: 8f);
        UIFactory.PlaceTopLeft(_packAt.Rect, left: 78f, top: 14f);
        _packName = UIFactory.Text(
            _rect, "Name", "", FontFace.FredokaBold, size: 19f, Palette.Light.Ink, TextAlign.TopLeft, lineHeight: 22f);
        UIFactory.PlaceTopLeft(_packName.Rect, left: 78f, top: 29f);
        UIFactory.Place(UIFactory.Icon(_rect, "Lock", Icons.Lock, size: 22f, muted).Rect, pin: new(1f, 0.5f), new(-16f, 0f), new(22f));
    }

    public void Show(int currentLevel)
    {
        _rect.Node.Active = Packs.Next(currentLevel, out int level, out ShapeKind shape);
        // Each Show adds a new child to this host, so the old shape has to go first or the two
        // would lie on top of each other.
        UIFactory.ClearChildren(_packTileHost);
        if (_rect.Node.Active)
        {
            _packTile.Fill = ShapeThemes.Get(shape).Gradient(dark: false, angle: 160f);
            Vector2 size = Cube2D.ShapeTile(_packTileHost, "Shape", shape, s: 6f, locked: false).Size;
            // Shrinks a large shape to fit but does not enlarge a small one: 92 across gives 46 /
            // 92 = 0.5, while 30 across stays at 1.
            _packTileHost.LocalScale = new(MathF.Min(1f, RoomOnTile / MathF.Max(size.X, size.Y)));
            _packAt.Text = $"LEVEL {level} UNLOCKS";
            _packName.Text = shape.LayoutName(boxMatch: false) + " pack";
            // Measured after both texts are set. The 128 is the 78 to the left of the words plus
            // 50 on the right, where the lock sits, so words 100 wide give 228.
            _rect.SetWidth(MathF.Max(_packAt.PreferredWidth, _packName.PreferredWidth) + 128f);
        }
    }
}
