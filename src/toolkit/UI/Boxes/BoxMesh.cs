/*
 * Turns descriptions of rounded rectangles into vertices and quads appended to a mesh. AddLayer
 * prepares a Layer, asks GridLines where each axis needs lines so that interpolated vertex colours
 * follow the gradient, then writes the vertices row by row and joins neighbours into quads.
 * AddRotated uses the same Layer with four turned corners instead of a grid. Nothing is kept
 * between calls.
 */
namespace ZaroLin.UI;

/// <summary>
/// Builds the layers that <see cref="Box.SharedMaterial"/> draws. A layer is a small grid whose vertices carry the shape;
/// the shader cuts the shape out pixel by pixel.
/// </summary>
public static class BoxMesh
{
    /// <summary>
    /// Also the size of both line buffers in AddLayer, so it must stay at 5 or more: a three-stop
    /// gradient along an axis writes five lines.
    /// </summary>
    private const int DiagonalLines = 7;

    // Room beyond the blur for the antialiased edge.
    private const float Margin = 2f;

    public static void AddLayer(
        UIMesh mesh, Vector2 center, Vector2 half, float radius, float blur, FaceMode mode, Vector3 param, Color color) =>
        AddLayer(mesh, center, half, radius, blur, mode, param, BoxFill.Solid(color), Color.White);

    public static void AddLayer(
        UIMesh mesh, Vector2 center, Vector2 half, float radius, float blur, FaceMode mode, Vector3 param, BoxFill fill, Color tint)
    {
        var layer = new Layer(half, radius, blur, mode, param, fill, tint);
        Span<float> xs = stackalloc float[DiagonalLines];
        Span<float> ys = stackalloc float[DiagonalLines];
        xs = xs[..GridLines(xs, fill, axisAngle: 90f, layer.Half.X, layer.Extent.X)];
        ys = ys[..GridLines(ys, fill, axisAngle: 0f, layer.Half.Y, layer.Extent.Y)];

        // The mesh may already hold other layers, so this layer's indices count from here.
        int first = mesh.Vertices.Length;
        foreach (float y in ys)
        {
            foreach (float x in xs)
            {
                mesh.Add(layer.Vertex(center + new Vector2(x, y), new(x, y)));
            }
        }

        for (int row = 0; row < ys.Length - 1; row++)
        {
            for (int column = 0; column < xs.Length - 1; column++)
            {
                int corner = first + row * xs.Length + column;
                mesh.AddQuad(corner, corner + xs.Length, corner + xs.Length + 1, corner + 1);
            }
        }
    }

    /// <summary>Adds one quad that is turned anticlockwise about its centre, shape and gradient alike.</summary>
    public static void AddRotated(
        UIMesh mesh, Vector2 center, Vector2 half, float radius, float blur, FaceMode mode, Vector3 param, BoxFill fill, Color tint,
        float degrees)
    {
        var layer = new Layer(half, radius, blur, mode, param, fill, tint);
        Matrix3x2 turn = Matrix3x2.CreateRotation(float.DegreesToRadians(degrees));
        Vector2 extent = layer.Extent;
        int first = mesh.Vertices.Length;
        // Only the position is turned. The unturned corner goes along as the offset from the
        // centre, so shape and gradient turn with the quad.
        foreach (Vector2 corner in (ReadOnlySpan<Vector2>)[-extent, new(extent.X, -extent.Y), extent, new(-extent.X, extent.Y)])
        {
            mesh.Add(layer.Vertex(center + Vector2.Transform(corner, turn), corner));
        }

        mesh.AddQuad(first, first + 3, first + 2, first + 1);
    }

    /// <summary>Writes the grid lines of the axis that points along <paramref name="axisAngle"/>, and answers their number.</summary>
    private static int GridLines(Span<float> lines, in BoxFill fill, float axisAngle, float half, float extent)
    {
        float turn = fill.Angle - axisAngle;
        // Along this axis the colour stays the same, so the two outer lines are enough; a solid
        // layer becomes a single quad.
        if (fill.Stops < 2 || IsMultiple(turn - 90f, of: 180f))
        {
            return Write(lines, -extent, extent);
        }

        // A gradient running against the axis mirrors the middle line: at 180 degrees, MidPosition
        // 0.25 and a half height of 20 give (0.5 - 1) * -20 = 10, above the centre.
        if (IsMultiple(turn, of: 180f))
        {
            // With a line on every stop, the colours between the lines are exactly the gradient's.
            float mid = (2f * fill.MidPosition - 1f) * (IsMultiple(turn, of: 360f) ? half : -half);
            return fill.Stops == 2 ? Write(lines, -extent, -half, half, extent) : Write(lines, -extent, -half, mid, half, extent);
        }

        for (int i = 0; i < DiagonalLines; i++)
        {
            lines[i] = -extent + 2f * extent * i / (DiagonalLines - 1);
        }

        return DiagonalLines;
    }

    /// <summary>
    /// The remainder is the signed distance to the nearest multiple, so 359.995 counts as a
    /// multiple of 360.
    /// </summary>
    private static bool IsMultiple(float degrees, float of) => MathF.Abs(MathF.IEEERemainder(degrees, of)) < 0.01f;

    private static int Write(Span<float> lines, params ReadOnlySpan<float> values)
    {
        values.CopyTo(lines);
        return values.Length;
    }

    private readonly struct Layer
    {
        private readonly BoxFill _fill;
        private readonly Color _tint;
        private readonly Vector2 _gradientPerDp;
        private readonly Vector4 _shape;
        private readonly Vector4 _mode;

        public Layer(Vector2 half, float radius, float blur, FaceMode mode, Vector3 param, BoxFill fill, Color tint)
        {
            // A shadow's negative spread can bring the half size below zero.
            Half = Vector2.Max(half, Vector2.Zero);
            Extent = Half + new Vector2(blur + Margin);
            _fill = fill;
            _tint = tint;
            _shape = new(Half, radius, blur);
            _mode = new((float)mode, param.X, param.Y, param.Z);

            (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(fill.Angle));
            // The box's length along the gradient, which puts 0 and 1 on its outermost points.
            // With a half height of 20 at 180 degrees it is 40, so the top edge gets -20 / 40 +
            // 0.5 = 0. A box without size divides by 1 instead of zero.
            float span = 2f * (MathF.Abs(Half.X * sin) + MathF.Abs(Half.Y * cos));
            _gradientPerDp = new Vector2(sin, cos) / (span < 0.001f ? 1f : span);
        }

        public Vector2 Half { get; }

        public Vector2 Extent { get; }

        public UIVertex Vertex(Vector2 position, Vector2 fromCenter) =>
            new(position, _tint * _fill.Evaluate(Vector2.Dot(_gradientPerDp, fromCenter) + 0.5f), fromCenter, _shape, _mode);
    }
}
