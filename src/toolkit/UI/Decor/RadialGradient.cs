/*
 * Builds the glow as a mesh of concentric elliptical rings around one centre vertex, each ring
 * coloured by interpolating between the stops. SetStops stores the stops in ascending order, which
 * both At and the reach of the outermost ring depend on. Populate adds the centre first and then
 * the rings from the inside out, because AddRing finds the previous ring by its vertex index.
 */
using ZaroLin.Tweening;

namespace ZaroLin.UI;

/// <summary>An elliptical glow. A stop's position runs from 0 at the centre to 1 at the rectangle's edge.</summary>
public sealed class RadialGradient : UIGraphic
{
    public const int Segments = 64;
    public const int RingsPerStop = 6;

    private (float Position, Color Color)[] _stops = [];

    public static RadialGradient Create(Transform parent, string name, Vector2 size, params (float Position, Color Color)[] stops)
    {
        RadialGradient gradient = UIFactory.Child(parent, name).Node.Add<RadialGradient>();
        gradient.Rect.Size = size;
        gradient.SetStops(stops);
        return gradient;
    }

    public void SetStops(params (float Position, Color Color)[] stops) => Change(ref _stops, [.. stops.OrderBy(stop => stop.Position)]);

    protected override void Populate(UIMesh mesh)
    {
        int rings = RingsPerStop * _stops.Length;
        // Without stops there is no last position to reach and no colour to read.
        if (rings == 0)
        {
            return;
        }

        mesh.Add(new UIVertex(Rect.Bounds.Center, Color * At(0f)));
        for (int ring = 1; ring <= rings; ring++)
        {
            // Rings are evenly spaced up to the last stop, not to the rectangle's edge. Two stops
            // ending at 0.7 give 12 rings, the sixth at 0.35.
            AddRing(mesh, _stops[^1].Position * ring / rings, aroundCenter: ring == 1);
        }
    }

    private void AddRing(UIMesh mesh, float reach, bool aroundCenter)
    {
        int first = mesh.Vertices.Length;
        PackedColor color = Color * At(reach);
        for (int i = 0; i < Segments; i++)
        {
            mesh.Add(
                new UIVertex(Rect.Bounds.Center + Curves.Direction(MathF.Tau * i / Segments) * Rect.Bounds.Size / 2f * reach, color));
            // The modulo closes the ring: after segment 63 comes the ring's first vertex again.
            int here = first + i, next = first + (i + 1) % Segments;
            if (aroundCenter)
            {
                mesh.AddTriangle(0, here, next);
            }
            else
            {
                // Subtracting Segments gives the vertex at the same angle on the ring before.
                mesh.AddQuad(here - Segments, here, next, next - Segments);
            }
        }
    }

    /// <summary>
    /// Before the first stop the first colour holds, and past the last one, where FindIndex gives
    /// -1, the last colour does. With stops at 0 and 1, t = 0.25 is a quarter of the way between
    /// them.
    /// </summary>
    private Color At(float t)
    {
        int next = Array.FindIndex(_stops, stop => stop.Position >= t);
        if (next <= 0)
        {
            return _stops[next == 0 ? 0 : ^1].Color;
        }

        (float from, Color color) = _stops[next - 1];
        // The floor keeps the division from blowing up when two stops almost coincide.
        return Color.Lerp(color, _stops[next].Color, (t - from) / MathF.Max(0.0001f, _stops[next].Position - from));
    }
}
