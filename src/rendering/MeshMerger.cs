/*
 * Collects small meshes on the CPU, already moved to their places, so that one upload and one draw
 * call show them all. The painter tests each draw with Takes and LookAlike, adds those that fit,
 * sets up the shader and then calls Flush. Triangles keep the order in which they were added,
 * which blending depends on.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using ZaroLin.Platform;

namespace ZaroLin.Rendering;

/// <summary>Gathers a run of small see-through meshes that look alike, such as letters and decals, into one draw.</summary>
internal sealed class MeshMerger(Gpu gpu) : IDisposable
{
    private const int MostVertices = 32;

    private readonly GpuGeometry _geometry = new(gpu, VertexLayout.Mesh);
    private readonly List<MeshVertex> _vertices = [];
    private readonly List<int> _indices = [];

    public static bool Takes(in MeshDraw draw) =>
        draw.Material is { Stage: DrawStage.Transparent, WritesDepth: false } && draw.Mesh.Positions.Length <= MostVertices;

    /// <summary>
    /// Mesh and world matrix may differ, because Add works both into the vertices.
    /// </summary>
    public static bool LookAlike(in MeshDraw a, in MeshDraw b) =>
        a.Material == b.Material && a.ReceivesShadows == b.ReceivesShadows && a.Overrides.Values.SequenceEqual(b.Overrides.Values);

    public void Add(Mesh mesh, in Matrix4x4 world)
    {
        int first = _vertices.Count;
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            MeshVertex vertex = MeshVertex.Of(mesh, i);
            // The painter therefore draws the run with an identity world matrix.
            vertex.Position = Vector3.Transform(vertex.Position, world);
            vertex.Normal = Vector3.TransformNormal(vertex.Normal, world);
            _vertices.Add(vertex);
        }

        foreach (int index in mesh.Indices)
        {
            // Indices count from the mesh's own first vertex: after a mesh of 4 vertices, index 2
            // becomes 6.
            _indices.Add(first + index);
        }
    }

    /// <summary>Draws what was added, and starts afresh.</summary>
    public void Flush()
    {
        _geometry.Upload<MeshVertex>(CollectionsMarshal.AsSpan(_vertices), CollectionsMarshal.AsSpan(_indices));
        _geometry.Draw();
        _vertices.Clear();
        _indices.Clear();
    }

    public void Dispose() => _geometry.Dispose();
}
