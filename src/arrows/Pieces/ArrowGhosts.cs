using ZaroLin.Theme;

namespace ZaroLin.Arrows;

/// <summary>The two faint copies that trail a flying arrow.</summary>
internal sealed class ArrowGhosts(Transform parent)
{
    // For each ghost: the share of the arrow's way that it has gone, and its share of the arrow's opacity.
    private static readonly float[] GhostAt = [0.3f, 0.62f];
    private static readonly float[] GhostAlpha = [0.14f, 0.28f];

    private readonly ShapeRenderer[] _ghostRenderers =
        [.. GhostAt.Select((_, i) => ShapeRenderer.CreateOverlay(parent, $"Ghost{i}", "ArrowGhost", MaterialLibrary.PieceFade))];

    public void Trail(ArrowShape shape, float offset, ArrowSkin skin, float alpha)
    {
        for (int i = 0; i < _ghostRenderers.Length; i++)
        {
            ShapeRenderer ghost = _ghostRenderers[i];
            float from = offset * GhostAt[i];
            ghost.Node.Active = true;
            ghost.Show(shape, from);
            ghost.Transform.LocalPosition = shape.Shift(from - offset);
            MaterialLibrary.ApplyPiece(ghost.Look, skin.Color, skin.Dark);
            ghost.Look.Set(MaterialLibrary.Fade, alpha * GhostAlpha[i]);
        }
    }

    public void Hide()
    {
        foreach (ShapeRenderer ghost in _ghostRenderers)
        {
            ghost.Node.Active = false;
        }
    }
}
