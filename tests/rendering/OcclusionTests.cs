namespace ZaroLin.Rendering.Tests;

/// <summary>Which pieces a solid box hides, worked out without drawing anything.</summary>
public sealed class OcclusionTests
{
    // Seen without perspective, a unit is a pixel, and depth grows with z.
    private static readonly Lens Flat = new(
        Vector3.Zero,
        Matrix4x4.CreateScale(2f / 64f, 2f / 64f, 0.01f) * Matrix4x4.CreateTranslation(-1f, -1f, 0f),
        new PixelRect(0, 0, 64, 64));

    // The solid box spans pixels 2 to 30 across and up, and so covers its squares of four pixels from 4 to 28 whole; those
    // from 0 to 4 and from 28 to 32 it covers only in part. Each piece spans those pixels, and a unit of depth from its own.
    [Theory]
    [InlineData(10f, 20f, 10f, 20f, 5f, true)]
    [InlineData(10f, 20f, 10f, 20f, -2f, false)]
    [InlineData(20f, 35f, 10f, 20f, 5f, false)]
    [InlineData(30.2f, 30.8f, 10f, 20f, 5f, false)]
    [InlineData(1.2f, 1.8f, 10f, 20f, 5f, false)]
    [InlineData(10f, 20f, 30.2f, 30.8f, 5f, false)]
    [InlineData(10f, 20f, 1.2f, 1.8f, 5f, false)]
    public void A_piece_is_hidden_only_behind_squares_that_a_solid_box_covers_whole(
        float left, float right, float bottom, float top, float depth, bool hidden)
    {
        var solid = new Bounds(new(2f, 2f, 0f), new(30f, 30f, 1f));
        Occlusion occlusion = new();
        occlusion.Begin(Flat);
        occlusion.Add(Matrix4x4.Identity, solid, solid);

        Assert.Equal(hidden, occlusion.Hides(Matrix4x4.Identity, new Bounds(new(left, bottom, depth), new(right, top, depth + 1f))));
    }
}
