using ZaroLin.Tweening;
using ZaroLin.UI;

namespace ZaroLin.Arrows;

/// <summary>A block's marks, one on each face: arrows or locks on its sides, a dot on its head, a key or a spinner on its ends.</summary>
internal sealed class BlockMarks(ArrowView view, BlockShape shape) : ArrowMarks(view)
{
    private const float GlyphHeight = 0.9f * 0.72f;
    private const float DotHeight = 0.9f * 0.5f;
    private const float FaceLift = 0.006f;

    private static readonly Color Ink = new(1f, 1f, 1f, 0.95f);
    private static readonly Color Outline = new(0.13f, 0.1f, 0.35f, 0.4f);
    private static readonly Vector3[] FaceNormals =
        [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];

    private readonly WorldText?[] _glyphs = new WorldText?[FaceNormals.Length];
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
            if (GlyphFor(frontness) is not { } text)
            {
                _glyphs[face]?.Node.Active = false;
                continue;
            }

            WorldText glyph = _glyphs[face] ??= CreateIcon($"Mark{face}", GlyphHeight, order: 3, Outline);
            (glyph.Size, glyph.Color, glyph.Text) = (FlatText.FontSize(text == Icons.Dot ? DotHeight : GlyphHeight), Ink, text);
            glyph.Transform.LocalPosition = normal * (shape.Half + new Vector3(FaceLift));
            Vector3 up = MathF.Abs(frontness) > 0.5f ? BlockShape.UpFor(normal) : shape.Axis;
            glyph.Transform.LocalRotation = Rotation.Looking(-normal, up);
            glyph.Node.Active = true;
        }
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
