using ZaroLin.Platform;

namespace ZaroLin.Rendering;

/// <summary>Tells which draws of a pass came, went or changed since it was last looked at.</summary>
internal sealed class DrawChanges
{
    private Dictionary<int, Seen> _now = [];
    private Dictionary<int, Seen> _before = [];

    /// <summary>Where things look different: for each changed draw, where it was and where it is.</summary>
    public List<Bounds> Looks { get; } = [];

    /// <summary>The same for those changes that move a shadow.</summary>
    public List<Bounds> Casters { get; } = [];

    /// <remarks>
    /// A draw that is blended over what lies under it and now comes before one that it came after looks different where
    /// they overlap, even though neither has changed: the draws of a pass are sorted again by depth whenever the pass
    /// changes, while those that drifted by too little to see stay where they were drawn.
    /// </remarks>
    public void Compare(List<MeshDraw> draws)
    {
        (_now, _before) = (_before, _now);
        _now.Clear();
        Looks.Clear();
        Casters.Clear();
        int place = 0, latestBefore = -1;
        foreach (MeshDraw draw in draws)
        {
            bool isOrdered = draw.Material is not { Stage: DrawStage.Opaque, WritesDepth: true };
            Seen now = _now[draw.Id] = new(draw, draw.ShadowMesh?.Version ?? 0, isOrdered ? place++ : -1);
            if (!_before.Remove(draw.Id, out Seen before))
            {
                Note(draw, movesShadow: true);
                continue;
            }

            // One of each pair of draws that changed places is enough, since all that touches a changed area is drawn again.
            bool isOvertaken = before.Place >= 0 && now.Place >= 0 && before.Place < latestBefore;
            latestBefore = Math.Max(latestBefore, now.Place >= 0 ? before.Place : -1);
            if (before with { Place = now.Place } != now)
            {
                bool movesShadow = !now.CastsLike(before);
                Note(before.Draw, movesShadow);
                Note(draw, movesShadow);
            }
            else if (isOvertaken)
            {
                Note(draw, movesShadow: false);
            }
        }

        foreach (Seen gone in _before.Values)
        {
            Note(gone.Draw, movesShadow: true);
        }
    }

    private void Note(in MeshDraw draw, bool movesShadow)
    {
        Looks.Add(draw.Bounds);
        if (movesShadow && draw.ShadowMesh is not null)
        {
            Casters.Add(draw.Bounds);
        }
    }

    /// <param name="Place">Where the draw comes among those whose order shows, or -1 when its order does not.</param>
    private readonly record struct Seen(MeshDraw Draw, int ShadowVersion, int Place)
    {
        public bool CastsLike(in Seen other) =>
            Draw.ShadowMesh == other.Draw.ShadowMesh && ShadowVersion == other.ShadowVersion && Draw.World == other.Draw.World;
    }
}
