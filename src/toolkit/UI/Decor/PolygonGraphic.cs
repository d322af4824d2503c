namespace ZaroLin.UI;

/// <summary>A filled polygon, drawn as a fan from the average of its corners.</summary>
public sealed class PolygonGraphic : UIGraphic
{
    private Vector2[] _points = [];

    /// <param name="cssPercent">The corners, in fractions of the rectangle from its top-left corner.</param>
    public void SetPoints(params Vector2[] cssPercent) => Change(ref _points, [.. cssPercent]);

    protected override void Populate(UIMesh mesh)
    {
        if (_points.Length < 3)
        {
            return;
        }

        Vector2 center = Map(_points.Aggregate(Vector2.Add) / _points.Length, Rect.Bounds);
        mesh.Add(new UIVertex(center, Color));
        foreach (Vector2 point in _points)
        {
            int corner = mesh.Add(new UIVertex(Map(point, Rect.Bounds), Color));
            mesh.AddTriangle(0, corner, corner % _points.Length + 1);
        }

        for (int corner = 1; corner <= _points.Length; corner++)
        {
            AddFringe(mesh, center, from: corner, to: corner % _points.Length + 1);
        }
    }

    // The UI is not multisampled, so a slanted edge needs a pixel in which to fade out.
    private void AddFringe(UIMesh mesh, Vector2 center, int from, int to)
    {
        Vector2 a = mesh.Vertices[from].Position, b = mesh.Vertices[to].Position;
        if (a == b)
        {
            return;
        }

        Vector2 across = Vector2.Normalize(new(a.Y - b.Y, b.X - a.X)) / Host.Screen.PixelsPerDp;
        Vector2 outward = Vector2.Dot(across, a - center) < 0f ? -across : across;
        Color clear = Color with { A = 0f };
        mesh.AddQuad(from, to, mesh.Add(new UIVertex(b + outward, clear)), mesh.Add(new UIVertex(a + outward, clear)));
    }

    private static Vector2 Map(Vector2 css, Rect r) => new(r.X + css.X * r.Width, r.Max.Y - css.Y * r.Height);
}
