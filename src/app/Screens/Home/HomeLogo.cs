/*
 * Builds a two-line logo under one parent rectangle, so that a single rotation in Sway tilts both
 * words together. The owner calls Sway with the running time.
 */
namespace ZaroLin.App;

/// <summary>The game's name in two tilted, extruded lines.</summary>
internal sealed class HomeLogo
{
    private const float Width = 300f;
    private const float LineHeight = 64.4f;

    private readonly UIRect _rect;

    public HomeLogo(UIRect safe)
    {
        _rect = UIFactory.TopCenter(UIFactory.Child(safe, "Logo"), UIFactory.TopY(126f) + LineHeight, Width, 2f * LineHeight);
        // Rotation turns about the pivot, here the middle of the block. LineHeight, added to the
        // top above, is half the block's height.
        _rect.Pivot = new(0.5f);
        LogoWord("Zaro", top: 0f, Color.White, deep: Hex("#5438D6"), deeper: Hex("#3A22A8"));
        LogoWord("Lin", top: LineHeight, Hex("#FFD23A"), deep: Hex("#D9731A"), deeper: Hex("#A8480A"));
    }

    /// <summary>
    /// Swings between 2 and 6 degrees every 3 seconds: 6 at 0.75 seconds, 2 at 2.25.
    /// </summary>
    public void Sway(float seconds) => _rect.LocalRotation = Rotation.AboutZ(4f + 2f * MathF.Sin(MathF.Tau * seconds / 3f));

    private void LogoWord(string word, float top, Color face, Color deep, Color deeper)
    {
        ExtrudedText text = UIFactory.ShadowText(_rect, word, word, FontFace.FredokaBold, size: 70f, face, Color.Clear, shadowY: 0f);
        UIFactory.TopCenter(text.Rect, top, Width, LineHeight);
        text.Main.LineHeight = LineHeight;
        text.SetStandard(deep, deeper, shadow: Rgba(30, 0, 80, 0.45f));
    }
}
