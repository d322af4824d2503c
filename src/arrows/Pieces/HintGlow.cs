/*
 * Pulses the gold of an overlay mesh on unscaled time: Step adds each frame's delta, SetShown
 * starts the pulse over, and Follow fits the mesh to the arrow's offset.
 */
using ZaroLin.Theme;
using ZaroLin.Tweening;

namespace ZaroLin.Arrows;

/// <summary>The pulsing light around a hinted arrow. It keeps pulsing while the game is paused.</summary>
internal sealed class HintGlow(ShapeRenderer shell) : Component, IFrameStep
{
    private const float PulseSeconds = 1.2f;

    private float _hintT;

    public static HintGlow Create(Transform parent)
    {
        ShapeRenderer shell = ShapeRenderer.CreateOverlay(parent, "HintGlow", "ArrowGlow", MaterialLibrary.Glow);
        return shell.Node.Add(new HintGlow(shell));
    }

    public void SetShown(bool shown)
    {
        Node.Active = shown;
        Pulse(seconds: 0f);
    }

    public void Follow(ArrowShape shape, float offset)
    {
        // A hidden glow skips the mesh work, so Follow must come after SetShown(true), as in
        // ArrowView.SetHint, or the old mesh shows.
        if (Node.Active)
        {
            shell.Show(shape, offset, ArrowShell.Glow);
        }
    }

    void IFrameStep.Step() => Pulse(_hintT + Clock.UnscaledDelta);

    private void Pulse(float seconds)
    {
        _hintT = seconds;
        float swell = Curves.Breath(seconds, PulseSeconds);
        shell.Look.Set(MaterialLibrary.GlowColor, MaterialLibrary.GlowGold.WithAlpha(0.35f + 0.65f * swell));
    }
}
