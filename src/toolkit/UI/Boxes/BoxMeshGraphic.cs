namespace ZaroLin.UI;

/// <summary>A graphic that builds its own layers with <see cref="BoxMesh"/>.</summary>
public abstract class BoxMeshGraphic : UIGraphic
{
    public sealed override Material? Material => Box.SharedMaterial;

    /// <summary>A white circle's outline around the graphic's centre.</summary>
    protected static void AddRing(UIMesh mesh, float radius, float width, float alpha) =>
        BoxMesh.AddLayer(
            mesh, Vector2.Zero, new(radius), radius, blur: 0f, FaceMode.Ring, new(width, 0f, 0f), Color.White with { A = alpha });

    /// <summary>A solid rounded rectangle, turned about its centre.</summary>
    protected static void AddChip(UIMesh mesh, Vector2 center, Vector2 half, float radius, Color color, float degrees, float blur = 0f) =>
        BoxMesh.AddRotated(mesh, center, half, radius, blur, FaceMode.Fill, default, BoxFill.Solid(color), Color.White, degrees);

    /// <summary>One layer over the whole rectangle.</summary>
    protected void AddCover(UIMesh mesh, FaceMode mode, Vector3 param, Color color) =>
        BoxMesh.AddLayer(mesh, Rect.Bounds.Center, Rect.Bounds.Size / 2f, radius: 0f, blur: 0f, mode, param, color);
}
