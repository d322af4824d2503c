/*
 * Manages two marks that are made on first use and then kept while the view is set up for other
 * arrows. Lock and key share one badge, an icon with a shadow, so the later call replaces the
 * earlier. ArrowView.MoveTo carries the badge along through Follow, while KeepBaseOnBoard cancels
 * the view's bob for the spinner's base.
 */
using ZaroLin.Theme;
using ZaroLin.Tweening;
using ZaroLin.UI;

namespace ZaroLin.Arrows;

/// <summary>A tube's marks: a lock or key badge that rides on its middle, and a spinner's base on the board beneath it.</summary>
internal sealed class TubeMarks(ArrowView view) : ArrowMarks(view)
{
    private const float BadgeLift = 0.55f - ArrowMeshBuilder.TubeRadius;
    /// <summary>
    /// Measured from the zero height of the view's parent: with the view at y = 0.1 the base gets a
    /// local y of 0.012 - 0.1 = -0.088.
    /// </summary>
    private const float BaseHeight = 0.012f;

    // The glyph fills two thirds of this, which is just enough to show all round the arrow.
    private const float BaseSize = 1.5f;

    private static readonly Vector3 ShadowOffset = new(0f, -0.01f, -0.05f);
    private static readonly Color LockShadow = new(0.16f, 0.08f, 0.27f, 0.75f);
    private static readonly Color BadgeOutline = LockShadow.WithAlpha(0.6f);

    private Badge? _badge;
    private WorldText? _baseIcon;
    private Vector3 _middle;

    /// <summary>
    /// Null for a badge that is hidden or not yet made, in which case the unlock and the wiggle do
    /// nothing.
    /// </summary>
    private Badge? ShownBadge => _badge is { Icon.Node.Active: true } ? _badge : null;

    public override void Clear() => Hide();

    public override void Hide()
    {
        _badge?.SetShown(false);
        _baseIcon?.Node.Active = false;
    }

    public override void SetLock(Color keyColor) => ShowBadge(Icons.Lock, keyColor, LockShadow);

    public override void SetKey(Color outline) => ShowBadge(Icons.Key, Color.White, outline);

    public override void SetSpinner(Color color)
    {
        _baseIcon ??= CreateIcon("SpinBase", BaseSize, order: 2, outline: Color.White.WithAlpha(0.9f));
        (_baseIcon.Text, _baseIcon.Color, _baseIcon.Node.Active) = (Icons.Spinner, color, true);
        KeepBaseOnBoard();
    }

    /// <summary>Moves the badge to the middle of the body.</summary>
    public void Follow(Vector3 middle)
    {
        // Kept even without a badge, so that ShowBadge can place one made later while the arrow
        // stands still.
        _middle = middle;
        _badge?.Place(middle + Vector3.UnitY * BadgeLift);
    }

    /// <summary>The arrow bobs, and a base that sank with it would vanish into the board.</summary>
    public void KeepBaseOnBoard() => _baseIcon?.Transform.LocalPosition = Vector3.UnitY * (BaseHeight - View.Transform.LocalPosition.Y);

    public override void PlayUnlock()
    {
        const float Peak = 1.35f, PeakAt = 0.35f;
        if (ShownBadge is { } badge)
        {
            badge.SetGlyph(Icons.LockOpen);
            // Grows from 1 to 1.35 at k = 0.35, then shrinks evenly to 0. Both branches give 1.35
            // at the switch, so the scale does not jump.
            GameTween.Play(View, 0.35f, EaseType.Linear, k => badge.SetScale(k < PeakAt ? 1f + k : Peak * (1f - k) / (1f - PeakAt)))
                .OnComplete(() => badge.SetShown(false));
        }
    }

    public override void PlayLockedWiggle()
    {
        if (ShownBadge is { } badge)
        {
            // The swing at k = 0.125 is 0.875, which tilts the icon by 15.75 degrees.
            Wiggle(swing => badge.SetTilt(swing * 18f));
        }
    }

    private void ShowBadge(string glyph, Color color, Color shadow)
    {
        _badge ??= new(CreateIcon("IconShadow", height: 0.82f, order: 3), CreateIcon("Icon", height: 0.8f, order: 4, BadgeOutline));
        (_badge.Icon.Color, _badge.Shadow.Color) = (color, shadow);
        _badge.SetGlyph(glyph);
        // An earlier unlock leaves the badge at scale 0, and a wiggle cut short leaves it tilted.
        _badge.SetScale(1f);
        _badge.SetTilt(0f);
        _badge.SetShown(true);
        Follow(_middle);
    }

    private sealed record Badge(WorldText Shadow, WorldText Icon)
    {
        public void SetShown(bool shown) => Icon.Node.Active = Shadow.Node.Active = shown;

        public void SetGlyph(string glyph) => Icon.Text = Shadow.Text = glyph;

        public void SetScale(float scale) => Icon.Transform.LocalScale = Shadow.Transform.LocalScale = new(scale);

        /// <summary>
        /// Turns the icon alone, within its flat pose; the shadow stays still.
        /// </summary>
        public void SetTilt(float degrees) => Icon.Transform.LocalRotation = FlatText.FacingUp * Rotation.AboutZ(degrees);

        public void Place(Vector3 position) =>
            (Icon.Transform.LocalPosition, Shadow.Transform.LocalPosition) = (position, position + ShadowOffset);
    }
}
