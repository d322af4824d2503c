/*
 * Setting another picture marks the mesh, and the next read of it has one tinted quad built anew.
 */
namespace ZaroLin.Platform;

/// <summary>Shows a texture stretched over its rectangle, and nothing while it has none.</summary>
public sealed class UIImage : UIGraphic
{
    private Texture? _picture;

    public Texture? Picture
    {
        get => _picture;
        set => Change(ref _picture, value);
    }

    public override Texture? Texture => _picture;

    protected override void Populate(UIMesh mesh)
    {
        if (_picture is null)
        {
            // The mesh comes in cleared, so it stays empty.
            return;
        }

        Rect r = Rect.Bounds;
        // Corners become vertices 0 to 3 in turn, giving triangles 0-1-2 and 0-2-3.
        mesh.AddQuad(Corner(0f, 0f), Corner(0f, 1f), Corner(1f, 1f), Corner(1f, 0f));

        int Corner(float u, float v) => mesh.Add(new UIVertex(new(r.X + u * r.Width, r.Y + v * r.Height), Color, new(u, v)));
    }
}
