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

        mesh.Add(new UIVertex(Map(_points.Aggregate(Vector2.Add) / _points.Length, Rect.Bounds), Color));
        foreach (Vector2 point in _points)
        {
            int corner = mesh.Add(new UIVertex(Map(point, Rect.Bounds), Color));
            mesh.AddTriangle(0, corner, corner % _points.Length + 1);
        }
    }

    private static Vector2 Map(Vector2 css, Rect r) => new(r.X + css.X * r.Width, r.Max.Y - css.Y * r.Height);
}
