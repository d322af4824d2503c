using System.Numerics;
using System.Runtime.InteropServices;

namespace ZaroLin.Platform;

/// <summary>
/// Breaks a text into lines and places its glyphs. As in web styling, every line is a box one line height high with the letters in
/// its middle. Each thread has one layout that it uses over and over, so read a result before asking for the next.
/// </summary>
internal sealed class TextLayout
{
    // A rectangle that was sized to its text must hold it, whatever rounding its width has been through.
    private const float WrapTolerance = 0.01f;

    [ThreadStatic]
    private static TextLayout? _reused;

    private readonly ColorTags _tags = new();
    private readonly List<Letter> _letters = [];
    private readonly List<Line> _lines = [];
    private readonly List<GlyphQuad> _quads = [];

    private static TextLayout Reused => _reused ??= new();

    /// <summary>The width of the longest line and the height of all lines, given <paramref name="width"/> to wrap in.</summary>
    public static Vector2 Measure(string text, in TextStyle style, float width)
    {
        List<Line> lines = Reused.BreakLines(text, style, width);
        float longest = 0f;
        foreach (Line line in lines)
        {
            longest = MathF.Max(longest, line.Width);
        }

        return new(longest, lines.Count * LineHeight(style));
    }

    /// <summary>The glyphs that have ink, aligned in <paramref name="box"/>, which they are free to overflow.</summary>
    public static ReadOnlySpan<GlyphQuad> Arrange(string text, in TextStyle style, Rect box)
    {
        TextLayout layout = Reused;
        layout._quads.Clear();
        List<Line> lines = layout.BreakLines(text, style, box.Width);
        for (int i = 0; i < lines.Count; i++)
        {
            float midline = FirstMidline(style, box, lines.Count) - i * LineHeight(style);
            layout.Place(lines[i], new Vector2(LeftEdge(style.Align, box, lines[i].Width), midline), style.Size);
        }

        return CollectionsMarshal.AsSpan(layout._quads);
    }

    private static float LineHeight(in TextStyle style) =>
        style.LineHeight > 0f ? style.LineHeight : style.Size * (style.Font?.LineHeight ?? 0f);

    private static float FirstMidline(in TextStyle style, Rect box, int lineCount) =>
        style is { Align: TextAlign.TopLeft or TextAlign.TopCenter, Font.Typeface: { } face }
            ? box.Max.Y - LineHeight(style) / 2f + (face.Midline - face.LineMiddle) * style.Size
            : box.Center.Y + (lineCount - 1) * LineHeight(style) / 2f;

    private static float LeftEdge(TextAlign align, Rect box, float lineWidth) => align switch
    {
        TextAlign.Left or TextAlign.TopLeft => box.X,
        TextAlign.Right => box.Max.X - lineWidth,
        _ => box.Center.X - lineWidth / 2f,
    };

    private List<Line> BreakLines(string text, in TextStyle style, float width)
    {
        _lines.Clear();
        _letters.Clear();
        _tags.Reset();
        if (style.Font is not { } font || text.Length == 0)
        {
            return _lines;
        }

        foreach (Range paragraph in text.AsSpan().Split('\n'))
        {
            int next = _letters.Count;
            SetInOneLine(text.AsSpan(paragraph), font, style);
            do
            {
                next = TakeLine(next, style.Wraps ? width + WrapTolerance : float.PositiveInfinity);
            }
            while (next < _letters.Count);
        }

        return _lines;
    }

    private void SetInOneLine(ReadOnlySpan<char> paragraph, Font font, in TextStyle style)
    {
        float pen = 0f;
        Glyph? previous = null;
        while (!paragraph.IsEmpty)
        {
            int tagLength = style.RichText ? _tags.Read(paragraph) : 0;
            if (tagLength == 0 && !char.IsControl(paragraph[0]))
            {
                Glyph glyph = font.Glyph(paragraph[0]);
                pen += previous is null ? 0f : (font.Typeface.Kerning(previous, glyph) + style.Tracking / 100f) * style.Size;
                float right = pen + glyph.Advance * style.Size;
                _letters.Add(new Letter(glyph, pen, right, IsSpace: paragraph[0] == ' ', _tags.Current));
                (pen, previous) = (right, glyph);
            }

            paragraph = paragraph[Math.Max(tagLength, 1)..];
        }
    }

    /// <summary>Makes a line of the words that fit, or of what fits of a word too long for any line. Gives the next line's start.</summary>
    private int TakeLine(int start, float width)
    {
        int end = start, lastWordStart = start;
        for (; end < _letters.Count; end++)
        {
            if (end == start || _letters[end].IsSpace)
            {
                continue;
            }

            lastWordStart = _letters[end - 1].IsSpace ? end : lastWordStart;
            if (_letters[end].Right - _letters[start].Left > width)
            {
                end = lastWordStart > start ? lastWordStart : end;
                break;
            }
        }

        int inkEnd = end;
        while (inkEnd > start && _letters[inkEnd - 1].IsSpace)
        {
            inkEnd--;
        }

        _lines.Add(new Line(start, inkEnd, Width: inkEnd > start ? _letters[inkEnd - 1].Right - _letters[start].Left : 0f));
        return end;
    }

    private void Place(Line line, Vector2 midlineStart, float size)
    {
        for (int i = line.Start; i < line.End; i++)
        {
            Letter letter = _letters[i];
            (Rect bounds, Rect uv) = letter.Glyph.Tile;
            if (!bounds.IsEmpty)
            {
                // Each glyph hangs on its own face's midline, which centres an icon among capitals.
                Vector2 pen = midlineStart + new Vector2(letter.Left - _letters[line.Start].Left, -letter.Glyph.Typeface.Midline * size);
                _quads.Add(new GlyphQuad(Rect.Between(pen + bounds.Min * size, pen + bounds.Max * size), uv, letter.Tint));
            }
        }
    }

    /// <summary>A character with the room it takes, measured from the start of its paragraph.</summary>
    private readonly record struct Letter(Glyph Glyph, float Left, float Right, bool IsSpace, Color? Tint);

    /// <summary>A run of letters, without the spaces at its end.</summary>
    private readonly record struct Line(int Start, int End, float Width);
}
