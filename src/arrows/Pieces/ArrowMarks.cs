using ZaroLin.Tweening;
using ZaroLin.UI;

namespace ZaroLin.Arrows;

/// <summary>The icons that tell what kind of arrow this is: locked, a key or a spinner.</summary>
internal abstract class ArrowMarks(ArrowView view)
{
    private static readonly ShaderProperty OutlineId = ShaderProperty.Named("_Outline");

    protected ArrowView View { get; } = view;

    /// <summary>Shows the marks of a plain arrow.</summary>
    public abstract void Clear();

    public abstract void Hide();

    public abstract void SetLock(Color keyColor);

    public abstract void SetKey(Color outline);

    public abstract void SetSpinner(Color color);

    public abstract void PlayUnlock();

    public abstract void PlayLockedWiggle();

    /// <summary>A hidden icon, lying flat so that it reads from above. An outline keeps it legible on any colour.</summary>
    protected WorldText CreateIcon(string name, float height, int order, Color outline = default)
    {
        WorldText icon = FlatText.Create(View.Transform, name, FontFace.Icons, height, order);
        icon.Node.Get<MeshRenderer>()?.Overrides.Set(OutlineId, outline);
        icon.Node.Active = false;
        return icon;
    }

    /// <summary>Hands <paramref name="swing"/> two swings between -1 and 1 that die away.</summary>
    protected void Wiggle(Action<float> swing) =>
        GameTween.Play(View, 0.36f, EaseType.Linear, k => swing((1f - k) * float.SinPi(4f * k)));
}
