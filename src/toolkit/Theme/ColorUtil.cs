using System.Globalization;

namespace ZaroLin.Theme;

public static class ColorUtil
{
    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA"; the "#" may be left out.</summary>
    public static Color Hex(string hex)
    {
        ReadOnlySpan<char> digits = hex.AsSpan().TrimStart('#');
        if (digits.Length is not (6 or 8))
        {
            throw new FormatException("Bad color: " + hex);
        }

        return Rgba(Byte(digits, 0), Byte(digits, 1), Byte(digits, 2), digits.Length == 8 ? Byte(digits, 3) / 255f : 1f);
    }

    /// <summary>Red, green and blue run from 0 to 255, alpha from 0 to 1.</summary>
    public static Color Rgba(int r, int g, int b, float a) => new(r / 255f, g / 255f, b / 255f, a);

    public static Color WithAlpha(this Color c, float a) => c with { A = a };

    /// <summary>The grey that looks as bright as the colour, at the same alpha.</summary>
    public static Color Gray(this Color c)
    {
        float luma = 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
        return new(luma, luma, luma, c.A);
    }

    private static byte Byte(ReadOnlySpan<char> digits, int index) =>
        byte.Parse(digits.Slice(index * 2, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
}
