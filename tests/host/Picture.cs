using System.Numerics;
using System.Runtime.InteropServices;
using StbImageWriteSharp;
using ZaroLin.Platform;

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
