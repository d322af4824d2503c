/*
 * Renders texts and judges them by the pixels of the screenshot: their weight at different sizes,
 * their edges, and whether world text matches UI text. Each test changes a label or node and then
 * calls Shoot, which runs a frame before it takes the picture, so the change is in it. UI labels
 * hang under _surface, which is made after _host because field initialisers run in the order they
 * are written.
 */
using static ZaroLin.Platform.Tests.TextFixture;

namespace ZaroLin.Platform.Tests;

public sealed class TextPictureTests : IDisposable
{
    private static readonly Vector2 Middle = new(195f, 422f);
    private static readonly Color Red = new(1f, 0f, 0f);

    private readonly TestHost _host = new(render: true);
    private readonly UISurface _surface = UIRect.Create("Surface", null).Node.Add<UISurface>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Small_text_has_as_much_ink_for_its_size_as_large_text()
    {
        UIText label = Label("Hamburg 80", parent: _surface.Rect);

        float InkPerSquareEm(float size)
        {
            label.Size = size;
            Picture picture = Shoot();
            // Ink grows with the square of the size, so the sum of red is divided by it. From 10
            // to 64 pixels the area grows about 41 times, yet the quotients must agree within 6
            // percent.
            return Enumerable.Range(0, picture.Width * picture.Height)
                .Sum(i => picture[i % picture.Width, i / picture.Width].R) / (size * size);
        }

        Assert.InRange(InkPerSquareEm(10f) / InkPerSquareEm(64f), 0.94f, 1.06f);
    }

    [Fact]
    public void An_edge_is_sharp_until_it_is_outlined_or_softened()
    {
        UIText disc = Label(Disc, "ZaroLinIcons", size: 240f, _surface.Rect);
        // A point to the right of the disc's edge, whose radius is 240 * 419 / 960 = 104.75
        // pixels; negative values lie inside.
        static Vector2 Outside(float pixels) => Middle + new Vector2(240f * 419f / 960f + pixels, 0f);

        Picture plain = Shoot();
        Assert.True(plain.Shows(Outside(-1.5f), Color.White) && plain.Shows(Outside(1.5f), Color.Black));

        (disc.OutlineWidth, disc.OutlineColor) = (0.45f, Red);
        Picture outlined = Shoot();
        // The distance field reaches an eighth of an em, here 30 pixels. An outline of 0.45 of
        // that ends at 13.5, between the probes at 12 and 15.
        Assert.True(outlined.Shows(Outside(-1.5f), Color.White) && outlined.Shows(Outside(15f), Color.Black));
        Assert.True(outlined.Shows(Outside(1.5f), Red) && outlined.Shows(Outside(12f), Red));

        (disc.OutlineWidth, disc.FontMaterial) = (0f, disc.Font!.Material.Copy("Soft"));
        // The softness goes on the copy that this label was just given, not on the font's own
        // material.
        disc.FontMaterial.Properties.Set(Font.Softness, 0.5f);
        Picture soft = Shoot();
        Assert.InRange(soft[Outside(-6f)].R, 0.65f, 0.9f);
        Assert.InRange(soft[Outside(6f)].R, 0.1f, 0.35f);
        Assert.True(soft.Shows(Outside(17f), Color.Black));
    }

    [Fact]
    public void World_text_reads_as_UI_text_does_and_is_not_seen_from_behind()
    {
        UIText label = Label("Fg7", parent: _surface.Rect);
        Picture flat = Shoot();
        // Emptied so that the next picture holds the world text alone.
        label.Text = "";

        // A hundred pixels to the unit.
        new Node("Camera").Add(new Camera { IsOrthographic = true, OrthographicSize = 4.22f }).Transform.LocalPosition = new(0f, 0f, -5f);
        WorldText text = new Node("Text").Add(new WorldText { Text = "Fg7", Font = label.Font, Size = 10f });
        // Guards the comparison below, which two black pictures would pass as well.
        Assert.NotEqual(0, flat.Count(color => color.R > 0.9f));
        Assert.Equal(0, Shoot().CountDifferences(flat, tolerance: 0.3f));

        text.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Assert.Equal(0, Shoot().Count(color => color.R > 0f));
    }

    private Picture Shoot()
    {
        _host.Step();
        return _host.Screenshot();
    }
}
