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

    public void Compare(List<MeshDraw> draws)
    {
        (_now, _before) = (_before, _now);
        _now.Clear();
        Looks.Clear();
        Casters.Clear();
        foreach (MeshDraw draw in draws)
        {
            Seen now = _now[draw.Id] = new(draw, draw.ShadowMesh?.Version ?? 0);
            if (!_before.Remove(draw.Id, out Seen before))
            {
                Note(draw, movesShadow: true);
            }
            else if (before != now)
            {
                bool movesShadow = !now.CastsLike(before);
                Note(before.Draw, movesShadow);
                Note(draw, movesShadow);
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

    private readonly record struct Seen(MeshDraw Draw, int ShadowVersion)
    {
        public bool CastsLike(in Seen other) =>
            Draw.ShadowMesh == other.Draw.ShadowMesh && ShadowVersion == other.ShadowVersion && Draw.World == other.Draw.World;
    }
}
