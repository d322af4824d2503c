/*
 * Checks how a UIText measures, wraps, aligns, colours and rebuilds its text, without rendering a
 * picture. Tests set properties on a label and read the result straight from PreferredWidth,
 * PreferredHeight or the quads of its mesh, with no host step in between. The expected numbers are
 * for the size of 100 that TextFixture.Label gives by default, where an "H" of Nunito-Bold is 77.3
 * wide.
 */
using static ZaroLin.Platform.Tests.TextFixture;

namespace ZaroLin.Platform.Tests;

public sealed class UITextTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Tracking goes between letters and not after the last, so three letters at 10 add 20. The
    /// space before the line break in the last case adds no width.
    /// </summary>
    [Theory]
    [InlineData("", 0f, 0f)]
    [InlineData("H", 0f, 77.3f)]
    [InlineData("HHH", 10f, 3 * 77.3f + 20f)]
    [InlineData("H\nHH \nH", 0f, 2 * 77.3f)]
    public void The_preferred_width_is_that_of_the_longest_line(string text, float tracking, float width)
    {
        UIText label = Label(text);
        label.Tracking = tracking;
        Assert.Equal(width, label.PreferredWidth, tolerance: 0.01f);
    }

    /// <summary>
    /// The kerning is what remains of the pair's width once both single letters are taken away.
    /// </summary>
    [Theory]
    [InlineData("Fredoka-Bold", -12f)]
    [InlineData("Nunito-Bold", -7.8f)]
    public void Pairs_are_kerned(string face, float kerning) =>
        Assert.Equal(kerning, Label("To", face).PreferredWidth - Label("T", face).PreferredWidth - Label("o", face).PreferredWidth, 0.01f);

    /// <summary>
    /// The width is given as a text that just fits. In "H HHHHH H" at the width of "HHH", the long
    /// word starts on a line of its own and splits into 3 and 2; the last "H" would need a space
    /// more than fits beside those 2. At zero width each line still takes one letter.
    /// </summary>
    [Theory]
    [InlineData("HH HH", "HH HH", "4")]
    [InlineData("HH HH HH", "HH HH", "4 2")]
    [InlineData("HH   HHH H", "HH H", "2 3 1")]
    [InlineData("H HHHHH H", "HHH", "1 3 2 1")]
    [InlineData("HH", "", "1 1")]
    [InlineData("H\nH H H", "H H", "1 2 1")]
    public void Lines_wrap_between_words_and_inside_only_a_word_that_is_too_long(string text, string asWideAs, string lettersByLine)
    {
        UIText label = Label(text);
        (label.Wraps, label.LineHeight, label.Align) = (true, 120f, TextAlign.TopLeft);
        label.Rect.Size = new(Label(asWideAs).PreferredWidth, 500f);

        // Spaces have no quads, and as all letters are "H", those on one line share the same Y.
        // GroupBy keeps the order of first appearance, so the lines run from top to bottom.
        Rect[][] lines = [.. label.Ink().GroupBy(ink => ink.Y).Select(line => line.ToArray())];
        Assert.Equal(lettersByLine, string.Join(' ', lines.Select(line => line.Length)));
        // A space at which a line wraps must not indent the line after it.
        Assert.All(lines, line => Assert.Equal(lines[0][0].X, line[0].X));
        Assert.Equal(120f * (lines.Length - 1), lines[0][0].Y - lines[^1][0].Y, tolerance: 0.01f);
        Assert.Equal(120f * lines.Length, label.PreferredHeight(label.Rect.Size.X));
    }

    /// <summary>
    /// The empty line counts too, making three lines of 136.4, and the width of 10 has no effect.
    /// </summary>
    [Fact]
    public void Without_wrapping_only_line_breaks_make_lines_at_the_fonts_own_distance() =>
        Assert.Equal(3 * 136.4f, Label("H H H\n\nH").PreferredHeight(width: 10f), tolerance: 0.01f);

    /// <summary>
    /// The rectangle reaches 200 to each side and 150 up from its centre, and half an "H" is about
    /// 38.7 wide. At the top, 150 - 101.1 is the baseline, and the middle of the "H" lies 35.3
    /// above it, at 84.2.
    /// </summary>
    [Theory]
    [InlineData("H", "Fredoka-Bold", TextAlign.Center, 0f, 0f)]
    [InlineData(Disc, "ZaroLinIcons", TextAlign.Center, 0f, 0f)]
    [InlineData("H", "Nunito-Bold", TextAlign.Left, -200f + 38.7f, 0f)]
    [InlineData("H", "Nunito-Bold", TextAlign.Right, 200f - 38.7f, 0f)]
    [InlineData("H", "Nunito-Bold", TextAlign.TopLeft, -200f + 38.7f, 150f - 101.1f + 35.3f)]
    [InlineData("H", "Nunito-Bold", TextAlign.TopCenter, 0f, 150f - 101.1f + 35.3f)]
    public void Alignment_places_the_middle_of_a_glyph(string text, string face, TextAlign align, float x, float y)
    {
        UIText label = Label(text, face);
        (label.Align, label.Rect.Size) = (align, new(400f, 300f));
        Assert.InRange(Vector2.Distance(label.Rect.Bounds.Center + new Vector2(x, y), label.Ink()[0].Center), 0f, 1f);
    }

    /// <summary>
    /// One letter stands for the colour of each glyph. Closing a tag returns to the colour around
    /// it, a stray closing tag vanishes, and an open one lasts over a line break. A malformed tag
    /// is shown as its 13 characters, as are the 8 of a tag when RichText is off.
    /// </summary>
    [Theory]
    [InlineData("a<color=#FF0000>b<color=#00ff00>c</color>d</color>e", true, "wrgrw")]
    [InlineData("</color>a<color=#FF0000>b\nc", true, "wrr")]
    [InlineData("<color=#FF00>", true, "wwwwwwwwwwwww")]
    [InlineData("</color>", false, "wwwwwwww")]
    public void Tags_colour_what_they_enclose_and_leave_its_opacity(string text, bool rich, string colors)
    {
        UIText label = Label(text);
        (label.RichText, label.Color) = (rich, Color.White with { A = 0.2f });

        static PackedColor Named(char initial) =>
            new Color(initial == 'g' ? 0f : 1f, initial == 'r' ? 0f : 1f, initial == 'w' ? 1f : 0f, 0.2f);
        Assert.Equal(colors.Select(Named), label.Quads().Select(quad => quad[0].Color));
    }

    [Fact]
    public void Measuring_and_rebuilding_allocate_nothing()
    {
        UIText label = Label("In memory <color=#FF3D6B>" + Heart + "</color> of\nwords");
        (label.RichText, label.Wraps, label.Rect.Size) = (true, true, new(400f, 100f));

        long BytesToResize(float size)
        {
            // A new size forces the text to be measured and built again, and reading the three
            // properties makes that happen inside the counted stretch.
            long before = GC.GetAllocatedBytesForCurrentThread();
            label.Size = size;
            _ = (label.PreferredWidth, label.PreferredHeight(400f), label.Mesh);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first run may allocate what is needed once; the second, at another size so that
        // there is work to do, must allocate nothing.
        BytesToResize(90f);
        Assert.Equal(0, BytesToResize(80f));
    }
}
