using System.Numerics;
using System.Runtime.InteropServices;
using StbImageWriteSharp;
using ZaroLin.Platform;
using ZaroLin.Rendering;

namespace ZaroLin.Testing;

/// <summary>A screenshot. Its pixels are counted from the bottom left, as everywhere in the game.</summary>
public sealed class Picture(int width, int height, byte[] rgba)
{
    public int Width => width;

    public int Height => height;

    private ReadOnlySpan<PackedColor> Pixels => MemoryMarshal.Cast<byte, PackedColor>(rgba);

    public Color this[int x, int y] => Pixels.Slice(y * width, width)[x].Unpack();

    public Color this[Vector2 point] => this[(int)point.X, (int)point.Y];

    /// <summary>The greatest difference between two colours in red, green or blue.</summary>
    public static float Difference(Color a, Color b) =>
        MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B)));

    public bool Shows(Vector2 point, Color color, float tolerance = 0.03f) => Difference(this[point], color) <= tolerance;

    /// <summary>How many pixels meet a condition, within an area or else in the whole picture.</summary>
    public int Count(Func<Color, bool> condition, Rect? area = null) =>
        Points().Count(point => area?.Contains(point) != false && condition(this[point]));

    /// <summary>How many pixels differ from those of another picture of the same size.</summary>
    public int CountDifferences(Picture other, float tolerance = 0.01f) =>
        Points().Count(point => !Shows(point, other[point], tolerance));

    /// <summary>
    /// Where two pictures of the same size, as RGBA bytes, differ in red, green or blue by more than
    /// <paramref name="tolerance"/>; null where they do not.
    /// </summary>
    public static Mismatch? Compare(int width, int height, ReadOnlySpan<byte> a, ReadOnlySpan<byte> b, float tolerance = 0.02f)
    {
        int most = (int)(tolerance * 255f), count = 0;
        (int left, int bottom, int right, int top) = (int.MaxValue, int.MaxValue, -1, -1);
        for (int i = 0; i < width * height * 4; i += 4)
        {
            if (Math.Abs(a[i] - b[i]) > most || Math.Abs(a[i + 1] - b[i + 1]) > most || Math.Abs(a[i + 2] - b[i + 2]) > most)
            {
                (int x, int y) = (i / 4 % width, i / 4 / width);
                (left, bottom, right, top) = (Math.Min(left, x), Math.Min(bottom, y), Math.Max(right, x + 1), Math.Max(top, y + 1));
                count++;
            }
        }

        return count == 0 ? null : new Mismatch("The pictures", count, new PixelRect(left, bottom, right, top));
    }

    /// <summary>Writes the picture, making its folder if need be.</summary>
    public void SavePng(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        byte[] topRowFirst = [.. rgba.Chunk(width * 4).Reverse().SelectMany(row => row)];
        using FileStream file = File.Create(path);
        new ImageWriter().WritePng(topRowFirst, width, height, ColorComponents.RedGreenBlueAlpha, file);
    }

    private IEnumerable<Vector2> Points() =>
        Enumerable.Range(0, width * height).Select(i => new Vector2(i % width + 0.5f, i / width + 0.5f));
}

/// <summary>How many pixels of two pictures differ, and the smallest rectangle that holds them.</summary>
public readonly record struct Mismatch(string What, int Pixels, PixelRect Within)
{
    public override string ToString() => $"{Pixels} px within {Within}";
}
