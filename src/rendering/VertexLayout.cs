using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using ZaroLin.Platform;

namespace ZaroLin.Rendering;

/// <summary>The inputs of the vertex stage, numbered as in the shaders' prelude.</summary>
internal enum VertexInput : uint
{
    Position,
    Color,
    Uv,
    Normal,
    Extra1,
    Extra2,

    /// <summary>The first of the four columns of a copy's own matrix, which move on once a copy.</summary>
    Place,
}

/// <summary>The fields of a vertex in order, each with its number of components. Colours are bytes, all else floats.</summary>
internal sealed record VertexLayout(int Stride, params (VertexInput Input, int Size)[] Fields)
{
    public static VertexLayout UI { get; } = new(
        Unsafe.SizeOf<UIVertex>(),
        (VertexInput.Position, 2), (VertexInput.Color, 4), (VertexInput.Uv, 2), (VertexInput.Extra1, 4), (VertexInput.Extra2, 4));

    public static VertexLayout Mesh { get; } = new(
        Unsafe.SizeOf<MeshVertex>(),
        (VertexInput.Position, 3), (VertexInput.Normal, 3), (VertexInput.Color, 4), (VertexInput.Uv, 2));
}

[StructLayout(LayoutKind.Sequential)]
internal record struct MeshVertex(Vector3 Position, Vector3 Normal, PackedColor Color, Vector2 Uv)
{
    public static MeshVertex Of(Mesh mesh, int index) => new(
        mesh.Positions[index],
        mesh.Normals.IsEmpty ? default : mesh.Normals[index],
        mesh.Colors.IsEmpty ? Platform.Color.White : mesh.Colors[index],
        mesh.Uvs.IsEmpty ? default : mesh.Uvs[index]);
}
