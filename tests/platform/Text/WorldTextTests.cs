/*
 * Checks the mesh that a WorldText hands to the MeshRenderer on its node: its place, scale, facing
 * and sorting order, and that it is disposed with the node.
 */
using static ZaroLin.Platform.Tests.TextFixture;

namespace ZaroLin.Platform.Tests;

public sealed class WorldTextTests
{
    [Fact]
    public void A_text_set_up_while_hidden_appears_centred_one_unit_to_ten_and_facing_minus_z()
    {
        using var host = new TestHost();
        var node = new Node("Mark") { Active = false };
        node.Add(new WorldText { Text = Disc, Font = Face("ZaroLinIcons"), Size = 20f, SortingOrder = 3 });
        node.Active = true;

        MeshRenderer renderer = node.Get<MeshRenderer>()!;
        Mesh mesh = renderer.Mesh!;
        Vector3[] corners = [.. mesh.Indices[..3].ToArray().Select(index => mesh.Positions[index])];
        Assert.Equal(3, renderer.SortingOrder);
        Assert.InRange(mesh.Bounds.Center.Length(), 0f, 0.02f);
        // Size 20 makes an em two units. The half height is the disc's radius plus the eighth of
        // an em that the distance field adds, about 1.12 units.
        Assert.Equal(2f * (419f / 960f + 1f / 8f), mesh.Bounds.Half.Y, tolerance: 0.02f);
        // The first triangle runs clockwise as seen from minus z.
        Assert.True(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Z < 0f);

        node.Destroy();
        // The mesh is checked after a frame, since destroying a node takes effect during a step.
        host.Step();
        Assert.True(mesh.IsDisposed);
    }
}
