using ZaroLin.Tweening;
using ZaroLin.UI;

namespace ZaroLin.Arrows;

/// <summary>
/// A block's marks, one on each face: arrows or locks on its sides, a dot on its head, a key or a spinner on its ends.
/// A spinner's tail may lie buried in the solid, so its ring also goes round the mark of each of its other faces.
/// </summary>
internal sealed class BlockMarks(ArrowView view, BlockShape shape) : ArrowMarks(view)
{
    private const float GlyphHeight = 0.9f * 0.72f;
    private const float DotHeight = 0.9f * 0.5f;
    private const float FaceLift = 0.006f;

    // The ring fills the face; the mark inside it shrinks to fit its hole.
    private const float RingHeight = 0.9f;
    private const float InRing = 0.8f;
    private const float RingLift = 0.004f;

    private static readonly Color Ink = new(1f, 1f, 1f, 0.95f);
    private static readonly Color Outline = new(0.13f, 0.1f, 0.35f, 0.4f);

    // Paler than the mark that it holds, so that the way the block flies still reads first.
    private static readonly Color RingInk = new(1f, 1f, 1f, 0.7f);
    private static readonly Vector3[] FaceNormals =
        [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];

    private readonly WorldText?[] _glyphs = new WorldText?[FaceNormals.Length];
    private readonly WorldText?[] _rings = new WorldText?[FaceNormals.Length];
    private bool _bLocked;
    private bool _bKey;
    private bool _bSpin;

    public override void Clear()
    {
        _bLocked = _bKey = _bSpin = false;
        Refresh();
    }

    public override void Hide()
    {
        foreach (WorldText? glyph in _glyphs)
        {
            glyph?.Node.Active = false;
        }

        foreach (WorldText? ring in _rings)
        {
            ring?.Node.Active = false;
        }
    }

    public override void SetLock(Color keyColor) => Change(ref _bLocked, true);

    public override void SetKey(Color outline) => Change(ref _bKey, true);

    public override void SetSpinner(Color color) => Change(ref _bSpin, true);

    public override void PlayUnlock()
    {
        Change(ref _bLocked, false);
        GameTween.Scale(View.Transform, 1.12f, 0.1f, EaseType.OutQuad)
            .OnComplete(() => GameTween.Scale(View.Transform, 1f, 0.18f, EaseType.OutBack));
    }

    public override void PlayLockedWiggle()
    {
        Vector3 sideways = Vector3.Cross(shape.Axis, BlockShape.UpFor(shape.Axis)).Unit();
        Wiggle(swing => View.Transform.LocalPosition = View.RestPosition + sideways * swing * 0.08f);
    }

    private void Change(ref bool mark, bool shown)
    {
        mark = shown;
        Refresh();
    }

    private void Refresh()
    {
        for (int face = 0; face < FaceNormals.Length; face++)
        {
            Vector3 normal = FaceNormals[face];
            float frontness = Vector3.Dot(normal, shape.Axis);
            Vector3 up = MathF.Abs(frontness) > 0.5f ? BlockShape.UpFor(normal) : shape.Axis;
            Quaternion facing = Rotation.Looking(-normal, up);
            string? text = GlyphFor(frontness);
            bool ringed = _bSpin && text != Icons.Spinner;
            ShowRing(face, ringed, normal, facing);
            if (text is null)
            {
                _glyphs[face]?.Node.Active = false;
                continue;
            }

            float height = (text == Icons.Dot ? DotHeight : GlyphHeight) * (ringed ? InRing : 1f);
            WorldText glyph = _glyphs[face] ??= CreateIcon($"Mark{face}", GlyphHeight, order: 3, Outline);
            (glyph.Size, glyph.Color, glyph.Text) = (FlatText.FontSize(height), Ink, text);
            glyph.Transform.LocalPosition = normal * (shape.Half + new Vector3(FaceLift));
            glyph.Transform.LocalRotation = facing;
            glyph.Node.Active = true;
        }
    }

    private void ShowRing(int face, bool shown, Vector3 normal, Quaternion facing)
    {
        if (!shown)
        {
            _rings[face]?.Node.Active = false;
            return;
        }

        WorldText ring = _rings[face] ??= CreateIcon($"Ring{face}", RingHeight, order: 2, Outline);
        (ring.Color, ring.Text) = (RingInk, Icons.Spinner);
        ring.Transform.LocalPosition = normal * (shape.Half + new Vector3(RingLift));
        ring.Transform.LocalRotation = facing;
        ring.Node.Active = true;
    }

    /// <param name="frontness">1 for the head, -1 for the tail and 0 for a side.</param>
    private string? GlyphFor(float frontness) => frontness switch
    {
        > -0.5f and < 0.5f => _bLocked ? Icons.Lock : Icons.ArrowUp,
        _ when _bKey => Icons.Key,
        > 0f => Icons.Dot,
        _ => _bSpin ? Icons.Spinner : null,
    };
}
