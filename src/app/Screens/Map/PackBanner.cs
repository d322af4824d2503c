using ZaroLin.Meta;
using ZaroLin.Shapes;

namespace ZaroLin.App;

/// <summary>The map's banner that names the next shape pack, while one is still to come.</summary>
internal sealed class PackBanner
{
    private const float RoomOnTile = 46f;

    private readonly UIRect _rect;
    private readonly Box _tile;
    private readonly UIRect _shape;
    private readonly UIText _at;
    private readonly UIText _name;

    public PackBanner(UIRect safe)
    {
        Box banner = UIFactory.Box(safe, "PackBanner", new(240f, 74f), radius: 22f, BoxFill.Solid(Color.White.WithAlpha(0.92f)));
        banner.SetShadows(BoxShadow.Edge(6f, Rgba(60, 20, 90, 0.18f)), BoxShadow.Drop(14f, blur: 24f, Rgba(40, 0, 70, 0.2f)));
        _rect = UIFactory.PlaceTopCenter(banner.Rect, UIFactory.TopY(112f));

        _tile = UIFactory.Box(_rect, "Tile", new(54f), radius: 16f, BoxFill.Solid(Color.White));
        _tile.SetShadows(BoxShadow.Edge(4f, Color.Black.WithAlpha(0.15f)));
        _tile.Rect.AnchorMin = _tile.Rect.AnchorMax = new(0f, 0.5f);
        _tile.Rect.AnchoredPosition = new(39f, 0f);
        _tile.Rect.LocalRotation = Rotation.AboutZ(6f);
        _shape = UIFactory.Child(_tile.Rect, "Shape");

        Color muted = Palette.Light.MutedLabel;
        _at = UIFactory.Text(
            _rect, "At", "", FontFace.NunitoBlack, size: 10f, muted, TextAlign.TopLeft, lineHeight: 13f, trackingPercent: 8f);
        UIFactory.PlaceTopLeft(_at.Rect, left: 78f, top: 14f);
        _name = UIFactory.Text(_rect, "Name", "", FontFace.FredokaBold, size: 19f, Palette.Light.Ink, TextAlign.TopLeft, lineHeight: 22f);
        UIFactory.PlaceTopLeft(_name.Rect, left: 78f, top: 29f);
        UIFactory.Place(UIFactory.Icon(_rect, "Lock", Icons.Lock, size: 22f, muted).Rect, pin: new(1f, 0.5f), new(-16f, 0f), new(22f));
    }

    public void Show(int currentLevel)
    {
        _rect.Node.Active = Packs.Next(currentLevel, out int level, out ShapeKind shape);
        UIFactory.ClearChildren(_shape);
        if (_rect.Node.Active)
        {
            _tile.Fill = ShapeThemes.Get(shape).Gradient(dark: false, angle: 160f);
            Vector2 size = Cube2D.ShapeTile(_shape, "Shape", shape, s: 6f, locked: false).Size;
            _shape.LocalScale = new(MathF.Min(1f, RoomOnTile / MathF.Max(size.X, size.Y)));
            _at.Text = $"LEVEL {level} UNLOCKS";
            _name.Text = shape.LayoutName(boxMatch: false) + " pack";
            _rect.SetWidth(MathF.Max(_at.PreferredWidth, _name.PreferredWidth) + 128f);
        }
    }
}
