using System.Numerics;

namespace ZaroLin.Platform;

/// <summary>A text in a UI rectangle, which it is free to overflow. Without a font it shows nothing.</summary>
public sealed class UIText : UIGraphic
{
    private const float DefaultSize = 16f;

    private string _text = "";
    private TextStyle _style = new(Font: null, DefaultSize);
    private Material? _fontMaterial;
    private float _outlineWidth;
    private Color _outlineColor = Color.Black;

    public string Text
    {
        get => _text;
        set => Change(ref _text, value);
    }

    public Font? Font
    {
        get => _style.Font;
        set => Change(ref _style, _style with { Font = value });
    }

    /// <summary>The height of the em square, in dp.</summary>
    public float Size
    {
        get => _style.Size;
        set => Change(ref _style, _style with { Size = value });
    }

    /// <summary>Extra room between characters, in hundredths of the size.</summary>
    public float Tracking
    {
        get => _style.Tracking;
        set => Change(ref _style, _style with { Tracking = value });
    }

    /// <summary>The distance from one line to the next in dp, or 0 for the font's own.</summary>
    public float LineHeight
    {
        get => _style.LineHeight;
        set => Change(ref _style, _style with { LineHeight = value });
    }

    public TextAlign Align
    {
        get => _style.Align;
        set => Change(ref _style, _style with { Align = value });
    }

    /// <summary>Whether lines break between words to stay within the rectangle's width.</summary>
    public bool Wraps
    {
        get => _style.Wraps;
        set => Change(ref _style, _style with { Wraps = value });
    }

    /// <summary>Whether &lt;color=#RRGGBB&gt; and &lt;/color&gt; colour the text between them instead of being shown.</summary>
    public bool RichText
    {
        get => _style.RichText;
        set => Change(ref _style, _style with { RichText = value });
    }

    /// <summary>How far an outline reaches out from the letters: 0 is none, and 1 would be an eighth of the size.</summary>
    public float OutlineWidth
    {
        get => _outlineWidth;
        set => Change(ref _outlineWidth, value);
    }

    /// <summary>The outline also fades with the text's own colour.</summary>
    public Color OutlineColor
    {
        get => _outlineColor;
        set => Change(ref _outlineColor, value);
    }

    /// <summary>The font's own material, unless a copy of it has been put in its place; null brings the font's back.</summary>
    public Material? FontMaterial
    {
        get => _fontMaterial ?? Font?.Material;
        set => Change(ref _fontMaterial, value);
    }

    /// <summary>The width of the longest line when nothing is wrapped.</summary>
    public float PreferredWidth => TextLayout.Measure(_text, _style, float.PositiveInfinity).X;

    public override Material? Material => FontMaterial;

    public override Texture Texture => GlyphAtlas.Texture;

    /// <summary>The height of all the lines that the text would have in a rectangle of this width.</summary>
    public float PreferredHeight(float width) => TextLayout.Measure(_text, _style, width).Y;

    protected override void Populate(UIMesh mesh)
    {
        ReadOnlySpan<GlyphQuad> glyphs = TextLayout.Arrange(_text, _style, Rect.Bounds);

        // All outlines go first, so that none covers the letter next to its own.
        if (_outlineWidth > 0f)
        {
            foreach (GlyphQuad glyph in glyphs)
            {
                AddGlyph(mesh, glyph, _outlineColor with { A = _outlineColor.A * Color.A }, _outlineWidth);
            }
        }

        foreach (GlyphQuad glyph in glyphs)
        {
            AddGlyph(mesh, glyph, glyph.ColorIn(Color), outlineWidth: 0f);
        }
    }

    private static void AddGlyph(UIMesh mesh, in GlyphQuad glyph, PackedColor color, float outlineWidth)
    {
        int first = mesh.Vertices.Length;
        foreach (Vector2 corner in GlyphQuad.Corners)
        {
            mesh.Add(new UIVertex(glyph.PositionAt(corner), color, glyph.UvAt(corner), new Vector4(outlineWidth, 0f, 0f, 0f)));
        }

        mesh.AddQuad(first, first + 1, first + 2, first + 3);
    }
}
