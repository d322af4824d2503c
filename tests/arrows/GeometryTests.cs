/*
 * Checks the meshes of tubes, blocks and platforms by their bounds and the way their triangles
 * face, and the camera by what it frames. Meshes are built directly, without playing a level; the
 * scene supplies the camera and the board's transform. The two assertion helpers at the end are
 * shared by the mesh tests.
 */
using ZaroLin.Shapes;

namespace ZaroLin.Arrows.Tests;

public sealed class GeometryTests : IDisposable
{
    /// <summary>
    /// Two units along Z, then five along X, so the corner lies at distance 2 on a path of 7.
    /// </summary>
    private static readonly Vector3[] Bend = [new(0f, 0f, 0f), new(0f, 0f, 2f), new(5f, 0f, 2f)];

    private readonly ArrowsScene _scene = new();
    private readonly Mesh _mesh = new("Test");

    public void Dispose()
    {
        _mesh.Dispose();
        _scene.Dispose();
    }

    [Fact]
    public void A_tube_follows_its_path_round_a_corner_and_is_rebuilt_without_allocating()
    {
        // Distance 1 is z = 1 and distance 4 is x = 2, two units past the corner. The bounds reach
        // 0.26 behind the start and 0.57 beyond the end.
        ArrowMeshBuilder.Build(_mesh, Bend, from: 1f, to: 4f, inflate: 0f);
        AssertBounds(_mesh, min: new(-0.26f, -0.26f, 0.74f), max: new(2.57f, 0.26f, 2.38f));
        AssertFacesOutward(_mesh);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The first build has already prepared the mesh, and this piece is again 3 long, so no new
        // memory is needed.
        ArrowMeshBuilder.Build(_mesh, Bend, from: 1.5f, to: 4.5f, inflate: 0.09f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_block_and_its_stand_ins_have_one_size_and_enclose_their_core()
    {
        Assert.Same(BlockMeshBuilder.Get(3, 2, 1), BlockMeshBuilder.Get(3, 2, 1));
        for (Mesh? mesh = BlockMeshBuilder.Get(3, 2, 1); mesh is not null; mesh = mesh.StandIn?.Mesh)
        {
            AssertBounds(mesh, min: new(-0.51f, -0.51f, -1.51f), max: new(0.51f, 0.51f, 1.51f));
            AssertFacesOutward(mesh);
        }

        for (Mesh? mesh = BlockMeshBuilder.Get(1, 0, 0); mesh is not null; mesh = mesh.StandIn?.Mesh)
        {
            Assert.Null(Solids.CoreFault(mesh));
        }
    }

    [Fact]
    public void A_platform_has_a_socket_for_each_cell()
    {
        BoardPlatform platform = BoardPlatform.Create(_scene.Board.Transform);
        platform.Build(new(0.5f, 2f), ShapeKind.Star, dark: false, sockets: [new(0f, 1f), new(0f, -1f)]);
        Mesh mesh = platform.Node.Get<MeshRenderer>()!.Mesh!;

        // Each socket adds 15 vertices to 221 others, so two sockets make 251.
        Assert.Equal(45 + 88 + 88 + 2 * 15, mesh.Positions.Length);
        AssertBounds(mesh, min: new(-0.5f, -BoardPlatform.Thickness, -2f), max: new(0.5f, 0.004f, 2f));
        AssertFacesOutward(mesh);
    }

    [Theory]
    [InlineData(6f, 2f, true)]
    [InlineData(2f, 9f, false)]
    public void The_camera_fills_the_band_as_far_as_its_tighter_limit(float halfWidth, float halfDepth, bool limitedByWidth)
    {
        Camera camera = _scene.Controller.Camera;
        BoardCamera.Fit(
            camera, _scene.Board.Transform, new(halfWidth, halfDepth), thickness: 0f,
            maxWidthFrac: 0.9f, topFrac: 0.2f, bottomFrac: 0.8f, centerFromTopFrac: 0.45f, tilt: 28f);
        (float width, float height, Vector2 mid) = BoardCamera.Measure(
            camera, [new(-halfWidth, 0f, -halfDepth), new(halfWidth, 0f, -halfDepth), new(0f, 0f, halfDepth)]);

        // The band from 0.2 to 0.8 is 0.6 of the height. The wide board must fill 0.9 of the
        // width, the deep one those 0.6.
        Assert.Equal(1f, limitedByWidth ? width / 0.9f : height / 0.6f, 0.03f);
        // The centre is given from the top but measured from the bottom, so 0.45 becomes 0.55.
        Assert.True(Vector2.Distance(new(0.5f, 0.55f), mid) < 0.002f, $"{mid}");
    }

    private static void AssertBounds(Mesh mesh, Vector3 min, Vector3 max) =>
        Assert.True(Vector3.Distance(min, mesh.Bounds.Min) + Vector3.Distance(max, mesh.Bounds.Max) < 0.001f, $"{mesh.Bounds}");

    private static void AssertFacesOutward(Mesh mesh) => Assert.All(mesh.Indices.ToArray().Chunk(3), corners =>
    {
        Vector3[] p = [.. corners.Select(index => mesh.Positions[index])];
        // The winding must agree with the first corner's normal; the small negative limit lets
        // triangles without area pass.
        Assert.True(Vector3.Dot(Vector3.Cross(p[1] - p[0], p[2] - p[0]), mesh.Normals[corners[0]]) > -1e-6f);
    });
}
