/*
 * Draws the arrow's shape a second time, slightly larger and half clear. Set puts the shell
 * straight into the settled look for a layer count, while PlayCrack animates towards that look and
 * ends by calling Set. Both first kill the tweens on the shell's own transform, so a new call
 * replaces a running crack.
 */
using ZaroLin.Theme;
using ZaroLin.Tweening;

namespace ZaroLin.Arrows;

/// <summary>The ice around an arrow, thin for one layer and thick for more.</summary>
internal sealed class IceShell
{
    private const float ThinAlpha = 0.58f;
    private const float ThickAlpha = 0.78f;

    private static readonly Color IceColor = new(0.8f, 0.94f, 1f);
    private static readonly ShaderProperty Frost = ShaderProperty.Named("_Frost");

    private readonly ShapeRenderer _iceRenderer;

    public IceShell(Transform parent)
    {
        _iceRenderer = ShapeRenderer.CreateOverlay(parent, "Ice", "ArrowIce", MaterialLibrary.PieceFade);
        _iceRenderer.Look.Set(MaterialLibrary.BaseColor, IceColor);
        _iceRenderer.Look.Set(MaterialLibrary.RimColor, Color.White);
        _iceRenderer.Look.Set(MaterialLibrary.Emission, 0.35f);
        _iceRenderer.Look.Set(Frost, 1f);
    }

    private Transform Transform => _iceRenderer.Transform;

    public void Set(ArrowShape shape, int layers)
    {
        Tween.Kill(Transform);
        // A crack that is cut short leaves its swollen scale behind.
        Transform.LocalScale = Vector3.One;
        _iceRenderer.Node.Active = layers > 0;
        if (layers > 0)
        {
            // Two layers and three look alike, so only the crack from two to one thins the shell.
            _iceRenderer.Show(shape, offset: 0f, layers > 1 ? ArrowShell.ThickIce : ArrowShell.ThinIce);
            _iceRenderer.Look.Set(MaterialLibrary.Fade, layers > 1 ? ThickAlpha : ThinAlpha);
        }
    }

    public void PlayCrack(ArrowShape shape, int layersLeft)
    {
        const float Punch = 1.12f;
        Tween.Kill(Transform);
        Transform.LocalScale = Vector3.One;
        if (layersLeft < 1)
        {
            GameTween.Play(Transform, 0.22f, EaseType.OutQuad, Shatter).OnComplete(() => Set(shape, layers: 0));
            return;
        }

        GameTween.Scale(Transform, Punch, 0.08f, EaseType.OutQuad).OnComplete(() =>
        {
            // Set kills this transform's tweens and resets its scale, so the punch is put back and
            // the settling tween started after it. The mesh thus changes at the height of the
            // swell.
            Set(shape, layersLeft);
            Transform.LocalScale = new(Punch);
            GameTween.Scale(Transform, 1f, 0.16f, EaseType.OutBack);
        });
    }

    private void Shatter(float k)
    {
        Transform.LocalScale = new(1f + 0.35f * k);
        // Fades from the thin shell's alpha, the look of a last layer: at k = 0.5 the scale is
        // 1.175 and the alpha 0.29.
        _iceRenderer.Look.Set(MaterialLibrary.Fade, (1f - k) * ThinAlpha);
    }
}
