/*
 * Checks that fonts load or give null, that warming fills the glyph atlas ahead of use, and that
 * the distances stored in it are right. The labels come from TextFixture, which finds fonts
 * through Host.Assets, so a TestHost has to exist first; the _host field sees to that. Glyphs are
 * judged by the quads of a label's mesh, whose Uv values lead back to the atlas texels.
 */
using static ZaroLin.Platform.Tests.TextFixture;

namespace ZaroLin.Platform.Tests;

public sealed class FontTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(null)]
    [InlineData("not a font")]
    public void A_missing_or_foreign_file_gives_no_font(string? content)
    {
        _host.Device.ReplaceAsset("Fonts/Nunito-Bold.ttf", content);
        Assert.Null(Host.Assets.Font("Fonts/Nunito-Bold SDF"));
    }

    [Fact]
    public void Warming_puts_everything_the_game_shows_into_the_atlas()
    {
        // The range runs from '!' to '~', which is 94 characters; with five signs and the heart
        // that makes 100 quads for each text face. The version is read after warming, so an
        // unchanged one shows that drawing them added nothing to the atlas.
        string letters = string.Concat(Enumerable.Range('!', 94).Select(code => (char)code)) + "·×…–−" + Heart;
        Array.ForEach(Faces, face => Face(face).Warm());
        int version = Label("").Texture.Version;

        Assert.All(Faces[..^1], face => Assert.Equal(letters.Length, Label(letters, face).Quads().Length));
        Assert.Equal(version, Label("").Texture.Version);
    }

    [Fact]
    public void The_field_of_a_disc_holds_true_distances_and_no_seam()
    {
        const float Radius = 419f / 960f;
        UIText label = Label(Disc, "ZaroLinIcons", size: 1f);
        var atlas = (GrayTexture)label.Texture;
        UIVertex[] quad = label.Quads()[0];
        Vector2 first = quad[0].Uv * atlas.Width, texels = quad[2].Uv * atlas.Width - first;

        for (int y = 0; y < texels.Y; y++)
        {
            for (int x = 0; x < texels.X; x++)
            {
                // Half a texel is added because a stored value belongs to the middle of its texel.
                Vector2 place = Vector2.Lerp(quad[0].Position, quad[2].Position, new Vector2(x + 0.5f, y + 0.5f) / texels);
                // Bytes 0 to 255 map to -1/8 to 1/8 of an em, positive inside the disc, with the
                // edge at 127.5. The expected distance is clamped to the same range.
                float stored = (atlas.Pixels[((int)first.Y + y) * atlas.Width + (int)first.X + x] / 127.5f - 1f) / 8f;
                Assert.Equal(Math.Clamp(Radius - place.Length(), -0.125f, 0.125f), stored, tolerance: 0.004f);
            }
        }
    }

    [Fact]
    public void An_icon_among_letters_comes_from_the_icon_font_and_sits_on_their_midline()
    {
        UIText mixed = Label("H" + Disc), icon = Label(Disc, "ZaroLinIcons");

        Assert.Equal(icon.Quads()[0][0].Uv, mixed.Quads()[1][0].Uv);
        // The icon advances by a full em, which is 100 at the label's default size.
        Assert.Equal(Label("H").PreferredWidth + 100f, mixed.PreferredWidth, tolerance: 0.01f);
        Assert.Equal(mixed.Ink()[0].Center.Y, mixed.Ink()[1].Center.Y, tolerance: 1f);
    }
}
