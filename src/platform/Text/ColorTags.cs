using System.Globalization;

namespace ZaroLin.Platform;

/// <summary>Follows the tags &lt;color=#RRGGBB&gt; and &lt;/color&gt; through a text. They may be nested.</summary>
internal sealed class ColorTags
{
    private const string Opening = "<color=#";
    private const string Closing = "</color>";
    private const int Digits = 6;

    private readonly Stack<Color> _open = [];

    /// <summary>The colour of the innermost open tag.</summary>
    public Color? Current => _open.TryPeek(out Color color) ? color : null;

    public void Reset() => _open.Clear();

    /// <summary>Takes in the tag with which the text begins and gives its length; 0 when it begins with anything else.</summary>
    public int Read(ReadOnlySpan<char> text)
    {
        if (text.StartsWith(Closing))
        {
            _open.TryPop(out _);
            return Closing.Length;
        }

        if (text.StartsWith(Opening)
            && text[Opening.Length..] is { Length: > Digits } rest
            && rest[Digits] == '>'
            && int.TryParse(rest[..Digits], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int rgb))
        {
            _open.Push(new PackedColor((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, byte.MaxValue).Unpack());
            return Opening.Length + Digits + 1;
        }

        return 0;
    }
}
