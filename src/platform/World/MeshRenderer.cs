using System.Numerics;

namespace ZaroLin.Platform;

/// <summary>Draws a mesh with a material at its node. Without either, it draws nothing.</summary>
public sealed class MeshRenderer : Component
{
    private static int _lastId;

    private readonly int _id = ++_lastId;

    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }

    /// <summary>Values that take the place of the shared material's for this renderer alone.</summary>
    public PropertySet Overrides { get; } = new();

    public bool CastsShadows { get; set; } = true;

    public bool ReceivesShadows { get; set; } = true;

    /// <summary>Among see-through things a higher order is drawn later, whatever the distance; from -128 to 127.</summary>
    public int SortingOrder { get; set; }

    internal MeshDraw? Describe(in Viewpoint viewpoint, float pixelsPerUnit)
    {
        if (Mesh is not { Indices.IsEmpty: false, IsDisposed: false } full || Material is null)
        {
            return null;
        }

        Bounds bounds = full.Bounds.Transformed(Transform.World);
        Mesh mesh = full, lightest = full;
        if (full.StandIn is not null)
        {
            float depth = viewpoint.IsOrthographic ? 1f : Vector3.Dot(bounds.Center - viewpoint.Position, viewpoint.Forward);
            float pixels = LongestSide(full) * pixelsPerUnit / MathF.Max(depth, 1e-3f);
            for (MeshStandIn? next = full.StandIn; next is not null; next = next.Mesh.StandIn)
            {
                lightest = next.Mesh;
                mesh = pixels < next.BelowPixels ? lightest : mesh;
            }
        }

        int version = mesh.Version + Material.Properties.Version + Overrides.Version;
        Mesh? shadow = CastsShadows ? lightest : null;
        return new(_id, mesh, shadow, Material, Overrides, version, Transform.World, bounds, ReceivesShadows, SortingOrder);
    }

    private float LongestSide(Mesh mesh)
    {
        ref readonly Matrix4x4 m = ref Transform.World;
        Vector3 size = mesh.Bounds.Half * 2f * new Vector3(m.X.Length(), m.Y.Length(), m.Z.Length());
        return MathF.Max(size.X, MathF.Max(size.Y, size.Z));
    }
}
