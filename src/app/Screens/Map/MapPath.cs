/*
 * Gathers segments in a list and turns each into a row of round dots when the mesh is populated.
 * Clear and Add change just the list, so Commit must follow them to mark the mesh dirty.
 */
namespace ZaroLin.App;

/// <summary>The dots between the map's nodes: bright as far as the player has come, and faint beyond.</summary>
public sealed class MapPath : BoxMeshGraphic
{
    private const float DotRadius = 4f;
    private const float DotSpacing = 14f;

    private readonly List<(Vector2 A, Vector2 B, bool Done)> _segments = [];

    public void Clear() => _segments.Clear();

    public void Add(Vector2 a, Vector2 b, bool done) => _segments.Add((a, b, done));

    public void Commit() => MarkDirty();

    protected override void Populate(UIMesh mesh)
    {
        foreach ((Vector2 a, Vector2 b, bool done) in _segments)
        {
            // A segment 100 long gives (int)(100 / 14) = 7 steps and dots at 1/7 to 6/7, which
            // leaves both ends bare; one shorter than 28 gets none.
            int steps = (int)(Vector2.Distance(a, b) / DotSpacing);
            for (int i = 1; i < steps; i++)
            {
                Vector2 dot = Vector2.Lerp(a, b, (float)i / steps);
                if (done)
                {
                    AddDot(mesh, dot - new Vector2(0f, 2f), Color.Black.WithAlpha(0.1f));
                }

                AddDot(mesh, dot, Color.White.WithAlpha(done ? 1f : 0.4f));
            }
        }
    }

    private static void AddDot(UIMesh mesh, Vector2 center, Color color) =>
        AddChip(mesh, center, new(DotRadius), DotRadius, color, degrees: 0f);
}
