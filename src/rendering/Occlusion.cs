using System.Numerics;
using ZaroLin.Platform;

namespace ZaroLin.Rendering;

/// <summary>
/// Finds the draws of a pass that nothing of would show, because solid pieces nearer the camera cover them whole.
/// A software renderer shades every fragment that it rasterises while it multisamples, however deep it lies, so a
/// piece left out saves all that it would have cost. Only the boxes that meshes declare to lie wholly inside them hide
/// anything, and only where they cover a square of pixels from edge to edge.
/// </summary>
internal sealed class Occlusion
{
    // The side of a square, in pixels.
    private const int Cell = 4;

    // Far above the step of any depth buffer, and far below the depth between two pieces.
    private const float DepthMargin = 1e-5f;

    // A face that measures less than this on screen, in square pixels, makes the box count as deep as its farthest corner.
    private const float EdgeOn = 0.25f;

    private static readonly (int Axis, int Side)[] Faces = [(0, 0), (0, 1), (1, 0), (1, 1), (2, 0), (2, 1)];

    private readonly Vector3[] _corners = new Vector3[8];
    private readonly Vector2[] _hull = new Vector2[16];
    private readonly Vector3[] _planes = new Vector3[6];
    private float[] _nearest = [];
    private int _columns, _rows, _planeCount, _hullCount;
    private Matrix4x4 _toClip;
    private Vector2 _size;

    // Around the corners last put in pixels: the nearest and the deepest of them in z.
    private Vector3 _low, _high;
    private bool _hasOccluders;

    /// <summary>Starts again with nothing that hides, for a render target seen through a lens.</summary>
    public void Begin(in Lens lens)
    {
        _toClip = lens.ToClip;
        _size = new(lens.Target.Width, lens.Target.Height);
        (_columns, _rows) = ((lens.Target.Width + Cell - 1) / Cell, (lens.Target.Height + Cell - 1) / Cell);
        if (_nearest.Length < _columns * _rows)
        {
            _nearest = new float[_columns * _rows];
        }

        _nearest.AsSpan(0, _columns * _rows).Fill(float.PositiveInfinity);
        _hasOccluders = false;
    }

    /// <summary>
    /// Takes in a solid box, moved into place by <paramref name="world"/>, that hides what lies behind it. A shape that
    /// reaches beyond the nearest or farthest depth is cut open there, and hides nothing.
    /// </summary>
    /// <param name="shape">All of the shape that the box lies in.</param>
    public void Add(in Matrix4x4 world, in Bounds box, in Bounds shape)
    {
        if (!Project(world, shape) || _low.Z <= -1f || _high.Z >= 1f || !Project(world, box))
        {
            return;
        }

        if (!FindFrontPlanes())
        {
            // Too nearly edge on to be told apart: as deep as the farthest corner, everywhere.
            (_planes[0], _planeCount) = (new(0f, 0f, _high.Z), 1);
        }

        FindHull();
        int bottom = Math.Max(0, (int)MathF.Ceiling(_low.Y / Cell)), top = Math.Min(_rows, (int)MathF.Floor(_high.Y / Cell));
        if (top <= bottom)
        {
            return;
        }

        (float Left, float Right) below = Span(bottom * Cell);
        for (int y = bottom; y < top; y++)
        {
            (float Left, float Right) above = Span((y + 1) * Cell);

            // The squares of this row whose four corners all lie inside the outline.
            int left = Math.Max(0, (int)MathF.Ceiling(MathF.Max(below.Left, above.Left) / Cell));
            int right = Math.Min(_columns, (int)MathF.Floor(MathF.Min(below.Right, above.Right) / Cell));
            for (int x = left; x < right; x++)
            {
                ref float nearest = ref _nearest[y * _columns + x];
                nearest = MathF.Min(nearest, DeepestOver(x * Cell, y * Cell));
                _hasOccluders = true;
            }

            below = above;
        }
    }

    /// <summary>Whether all of a box, moved into place by <paramref name="world"/>, lies behind the solid boxes taken in.</summary>
    public bool Hides(in Matrix4x4 world, in Bounds box)
    {
        if (!_hasOccluders || !Project(world, box))
        {
            return false;
        }

        // One pixel beyond the outline too, for what rounding may move where the corners project: a margin of safety, since
        // the samples of a piece lie within its outline, and no picture drawn with or without it has yet differed.
        int left = Math.Max(0, (int)MathF.Floor((_low.X - 1f) / Cell)), bottom = Math.Max(0, (int)MathF.Floor((_low.Y - 1f) / Cell));
        int right = Math.Min(_columns - 1, (int)MathF.Floor((_high.X + 1f) / Cell));
        int top = Math.Min(_rows - 1, (int)MathF.Floor((_high.Y + 1f) / Cell));
        if (right < left || top < bottom)
        {
            return false;
        }

        float limit = _low.Z - DepthMargin;
        for (int y = bottom; y <= top; y++)
        {
            foreach (float depth in _nearest.AsSpan(y * _columns + left, right - left + 1))
            {
                if (!(depth < limit))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// Puts the corners of a box in pixels, with their depth, and finds the box around them, unless one lies behind the
    /// camera.
    /// </summary>
    private bool Project(in Matrix4x4 world, in Bounds box)
    {
        Span<Vector4> corners = stackalloc Vector4[BoxCorners.Count];
        if (!BoxCorners.Project(box, world * _toClip, corners, nearest: 1e-6f))
        {
            return false;
        }

        (_low, _high) = (new(float.MaxValue), new(float.MinValue));
        for (int i = 0; i < BoxCorners.Count; i++)
        {
            Vector3 ndc = corners[i].AsVector3() / corners[i].W;
            _corners[i] = new((ndc.X + 1f) * 0.5f * _size.X, (ndc.Y + 1f) * 0.5f * _size.Y, ndc.Z);
            (_low, _high) = (Vector3.Min(_low, _corners[i]), Vector3.Max(_high, _corners[i]));
        }

        return true;
    }

    /// <summary>
    /// Keeps, as depth = a x + b y + c, the planes of the faces that look at the camera. Within the outline the front of
    /// the box lies on the deepest of them. Answers false when a face is seen so nearly edge on that it can't be told.
    /// </summary>
    private bool FindFrontPlanes()
    {
        _planeCount = 0;
        Vector3 center = Vector3.Zero;
        foreach (Vector3 corner in _corners)
        {
            center += corner / 8f;
        }

        foreach ((int axis, int side) in Faces)
        {
            // Three corners of the face: the one nearest the low corner and its neighbours along the other two axes.
            int first = side << axis, u = 1 << ((axis + 1) % 3), w = 1 << ((axis + 2) % 3);
            Vector3 a = _corners[first], b = _corners[first | u], c = _corners[first | w];
            Vector3 normal = Vector3.Cross(b - a, c - a);

            // Outwards, away from the middle of the box, which depth grows away from.
            normal = Vector3.Dot(normal, a - center) < 0f ? -normal : normal;
            if (MathF.Abs(normal.Z) < EdgeOn)
            {
                return false;
            }

            if (normal.Z < 0f)
            {
                _planes[_planeCount++] = new(-normal.X / normal.Z, -normal.Y / normal.Z, a.Z + (normal.X * a.X + normal.Y * a.Y) / normal.Z);
            }
        }

        return _planeCount > 0;
    }

    /// <summary>The depth of the front of the box where it lies deepest over a square, which is at one of its corners.</summary>
    private float DeepestOver(float left, float bottom)
    {
        float depth = float.MinValue;
        for (int i = 0; i < _planeCount; i++)
        {
            Vector3 plane = _planes[i];
            float x = plane.X > 0f ? left + Cell : left, y = plane.Y > 0f ? bottom + Cell : bottom;
            depth = MathF.Max(depth, plane.X * x + plane.Y * y + plane.Z);
        }

        return depth;
    }

    /// <summary>The outline of the corners, counter-clockwise.</summary>
    private void FindHull()
    {
        Span<Vector2> points = stackalloc Vector2[8];
        for (int i = 0; i < 8; i++)
        {
            points[i] = _corners[i].AsVector2();
        }

        points.Sort(static (p, q) => p.X != q.X ? p.X.CompareTo(q.X) : p.Y.CompareTo(q.Y));
        _hullCount = 0;
        for (int pass = 0; pass < 2; pass++)
        {
            int start = _hullCount;
            for (int i = 0; i < 8; i++)
            {
                Vector2 point = points[pass == 0 ? i : 7 - i];
                while (_hullCount >= start + 2 && Cross(_hull[_hullCount - 2], _hull[_hullCount - 1], point) <= 0f)
                {
                    _hullCount--;
                }

                _hull[_hullCount++] = point;
            }

            _hullCount--;
        }
    }

    /// <summary>Where a row of pixels at height <paramref name="y"/> runs inside the outline, a little within it; empty if nowhere.</summary>
    private (float Left, float Right) Span(float y)
    {
        const float Within = 1e-3f;
        float left = float.MaxValue, right = float.MinValue;
        for (int i = 0; i < _hullCount; i++)
        {
            Vector2 a = _hull[i], b = _hull[(i + 1) % _hullCount];
            if ((a.Y < y) == (b.Y < y) || a.Y == b.Y)
            {
                continue;
            }

            // Going up, a counter-clockwise outline has the inside on its left.
            float x = a.X + (y - a.Y) / (b.Y - a.Y) * (b.X - a.X);
            (left, right) = b.Y > a.Y ? (left, MathF.Max(right, x)) : (MathF.Min(left, x), right);
        }

        return _hullCount < 3 || left == float.MaxValue || right == float.MinValue ? (1f, 0f) : (left + Within, right - Within);
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
