namespace ZaroLin.BoxMatch;

/// <summary>A rounded box: an inner box wrapped in an ellipsoid. Inflating it grows the wrapping alone.</summary>
internal readonly record struct CubeShape(float Inflate)
{
    private static readonly Vector3 PlainHalf = new(0.452381f, CubeMeshBuilder.Height / 2f, 0.452381f);
    private static readonly Vector3 PlainRadii = new(0.23523809f, 0.05952381f, 0.23523809f);

    public static Vector3 Inner => PlainHalf - PlainRadii;

    public Vector3 Half => PlainHalf + new Vector3(Inflate);

    public Vector3 Radii => PlainRadii + new Vector3(Inflate);

    /// <summary>
    /// A box that even the lightest mesh of this shape wholly encloses: the inner box, widened halfway into the wrapping.
    /// The wrapping is too thin above and below for the cones that close the lightest mesh to leave room.
    /// </summary>
    public Bounds Core => Bounds.Around(Vector3.Zero, Inner + Radii * new Vector3(0.5f, 0f, 0.5f));

    /// <summary>The surface point that lies in a direction from a point of the inner box, and its normal.</summary>
    public (Vector3 Position, Vector3 Normal) Surface(Vector3 core, Vector3 direction) =>
        (core + direction * Radii, (direction / Radii).Unit());

    /// <summary>Pulls a point of the cube from -1 to 1 onto the surface; the flat middle of a face keeps the face's normal.</summary>
    public (Vector3 Position, Vector3 Normal) Wrap(Vector3 unitCubePoint, Vector3 faceNormal)
    {
        Vector3 scaled = unitCubePoint * Half;
        Vector3 core = Vector3.Clamp(scaled, -Inner, Inner);
        Vector3 offset = (scaled - core) / Radii;
        return Surface(core, offset.LengthSquared() > 1e-10f ? offset.Unit() : faceNormal);
    }
}
