using ZaroLin.Theme;
using ZaroLin.UI;

namespace ZaroLin.BoxMatch;

/// <summary>The dots that string out behind a flying cube, the largest nearest to it.</summary>
internal sealed class FlightTrail
{
    // Where the dots are on the curve at the moment the cube is at CubeAt.
    private const float CubeAt = 0.72f;
    private static readonly float[] TrailAt = [0.10f, 0.22f, 0.34f, 0.46f, 0.58f];

    private readonly UIRect _trailLayer;
    private readonly Box[] _dots = new Box[TrailAt.Length];

    public FlightTrail(UIRect layer)
    {
        _trailLayer = layer;
        for (int i = 0; i < _dots.Length; i++)
        {
            BoxFill fill = BoxFill.Solid(Color.White.WithAlpha(0.25f + 0.13f * i));
            _dots[i] = UIFactory.Circle(layer, $"TrailDot{i}", diameter: 7f + 1.5f * i, fill);
        }
    }

    public bool IsShown => _dots[0].Node.Active;

    public void PlaceTrail(Arc arc, float t)
    {
        for (int i = 0; i < _dots.Length; i++)
        {
            _dots[i].Rect.AnchoredPosition = _trailLayer.FromScreen(arc.At(TrailAt[i] * t / CubeAt));
            _dots[i].Node.Active = true;
        }
    }

    public void ReleaseTrail() => Array.ForEach(_dots, static dot => dot.Node.Active = false);
}
