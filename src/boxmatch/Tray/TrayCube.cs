/*
 * Holds a cube's colour, fade, brightness and flash as plain state and pushes it all to the
 * renderer in Refresh. Each setter stores its value and calls Refresh, so they can be called in
 * any order. A theme change needs a Refresh too, as the paint depends on ThemeManager.IsDark.
 */
using ZaroLin.Theme;
using ZaroLin.UI;

namespace ZaroLin.BoxMatch;

/// <summary>A small 3D cube among the UI: one that sits in the tray, or flies to or from it.</summary>
public sealed class TrayCube : Component
{
    private const float FullFlash = 0.55f;

    private readonly CubeBody _body;
    private float _flash;
    private float _bright;
    private float _fade = 1f;

    private TrayCube(Transform root)
    {
        _body = new CubeBody(root);
        _body.Renderer.CastsShadows = _body.Renderer.ReceivesShadows = false;
    }

    public BoxColor ColorKind { get; private set; }

    public Transform Body => _body.Transform;

    /// <summary>The body's scale across (x) and up (y).</summary>
    public Vector2 Squash
    {
        get => Body.LocalScale.XY();
        // Depth takes the same scale as the width, so (1.15, 0.85) becomes (1.15, 0.85, 1.15).
        set => Body.LocalScale = new(value, value.X);
    }

    public static TrayCube Create(Transform stage)
    {
        var node = new Node("TrayCube", stage) { Layer = UIRoot.StageLayer };
        return node.Add(new TrayCube(node.Transform));
    }

    public void SetColor(BoxColor color)
    {
        ColorKind = color;
        // Pooled cubes are lent again, so a squash left by an earlier use has to go.
        Body.ResetPose();
        Refresh();
    }

    public void SetFade(float alpha)
    {
        _fade = MathF.Min(alpha, 1f);
        Refresh();
    }

    public void SetBrightness(float extra)
    {
        _bright = extra;
        Refresh();
    }

    public void SetFlash(float amount)
    {
        _flash = amount;
        Refresh();
    }

    public void Refresh()
    {
        MeshRenderer renderer = _body.Renderer;
        // SetFade caps at 1, so full alpha selects PieceOpaque and anything less PieceFade.
        renderer.Material = _fade < 1f ? MaterialLibrary.PieceFade : MaterialLibrary.PieceOpaque;
        // A flash amount of 1 gives white at alpha 0.55.
        _body.Paint(ColorKind, ThemeManager.IsDark, flash: Color.White.WithAlpha(_flash * FullFlash));
        MaterialLibrary.SetBrightness(renderer.Overrides, _bright, ThemeManager.IsDark);
        renderer.Overrides.Set(MaterialLibrary.Fade, _fade);
    }
}
