/*
 * Builds a tile with a preview on it and two fainter copies behind, and moves them together. Pose
 * is the common step: it sets the tile's height and, from a trail of 1 down to 0, how far the
 * ghosts lag and how visible they are. Drop runs it through Fall and finishes with Land, while the
 * two static poses call it directly and set the scale themselves. Bob and Swell act on the tile
 * alone, for use once the ghosts have faded.
 */
using ZaroLin.Feel;

namespace ZaroLin.App;

/// <summary>The splash's logo: a tile with a live 3D piece on it, and two ghosts that trail it as it falls.</summary>
internal sealed class LogoTile
{
    private const float Size = 150f;
    private const float Radius = 44f;
    private const float GradientAngle = 160f;
    private const float DropHeight = 120f;

    private static readonly Vector3 Squashed = new(1.08f, 0.9f, 1f);

    private readonly Ghost[] _ghosts;
    private readonly UIRect _tile;

    public LogoTile(UIRect safe)
    {
        UIRect holder = UIFactory.TopCenter(UIFactory.Child(safe, "LogoTile"), UIFactory.TopY(250f), Size, Size);
        // The ghosts are made before the tile so that they lie behind it.
        _ghosts =
        [
            new(BuildGhost(holder, "Ghost1", scale: 0.8f), Lag: 70f, Opacity: 0.25f),
            new(BuildGhost(holder, "Ghost2", scale: 0.9f), Lag: 30f, Opacity: 0.45f),
        ];
        _tile = BuildTile(holder);
        Piece = StagePreview.Create(_tile, "LogoPiece", new(110f));
        PoseAtRest();
    }

    public StagePreview Piece { get; }

    public void Drop(SceneItem owner)
    {
        // Takes the starting pose at once, without waiting for the tween's first update. The tween
        // is linear because Fall does its own easing.
        Fall(0f);
        Tween.To(0f, 1f, duration: 0.52f, Fall, EaseType.Linear).SetTarget(owner).OnComplete(Land);
    }

    /// <summary>
    /// Swings 4 to either side of rest every 2.4 s: 0 s gives 0, 0.6 s gives +4 and 1.8 s gives -4.
    /// </summary>
    public void Bob(float seconds) => _tile.AnchoredPosition = new(0f, 4f * MathF.Sin(MathF.Tau * seconds / 2.4f));

    public void Swell(float seconds) => _tile.TweenScale(1.2f, seconds);

    public void PoseLanding()
    {
        // A mixed pose that the drop does not pass through: the tile is already down, yet the
        // ghosts are at full lag and opacity.
        Pose(y: 0f, trail: 1f);
        _tile.LocalScale = Squashed;
    }

    public void PoseAtRest()
    {
        Pose(y: 0f, trail: 0f);
        _tile.LocalScale = Vector3.One;
    }

    private static UIGroup BuildGhost(UIRect holder, string name, float scale)
    {
        Box ghost = UIFactory.Box(holder, name, new(Size), Radius, BoxFill.Linear(Hex("#FFB04D"), Hex("#FF6F91"), GradientAngle));
        ghost.Rect.LocalScale = new(scale);
        return ghost.Node.Add<UIGroup>();
    }

    private static UIRect BuildTile(UIRect holder)
    {
        BoxFill sunset = BoxFill.Linear(Hex("#FFC36E"), Hex("#FF8A1F"), Hex("#FF6F91"), GradientAngle, mid: 0.55f);
        Box tile = UIFactory.Box(holder, "Tile", new(Size), Radius, sunset);
        tile.SetShadows(BoxShadow.Edge(12f, Hex("#C9501A")), BoxShadow.Drop(26f, blur: 40f, Rgba(60, 10, 90, 0.45f)));
        tile.SetInset(4f, Color.White.WithAlpha(0.5f));
        return tile.Rect;
    }

    /// <summary>
    /// Falls from 120 to 0. OutBack runs past 1 before it settles, so the tile dips a little below
    /// its place, while the trail shrinks evenly with k.
    /// </summary>
    private void Fall(float k) => Pose(DropHeight * (1f - Ease.Evaluate(EaseType.OutBack, k, overshoot: 1.4f)), trail: 1f - k);

    private void Land()
    {
        AudioManager.Instance.Play(Sfx.LogoDrop);
        HapticsManager.Play(Haptic.TapLight);
        // Jumps to a wide, low shape and eases back to full size in 0.12 s, which reads as the
        // impact.
        _tile.LocalScale = Squashed;
        _tile.TweenScale(1f, duration: 0.12f, EaseType.OutQuad);
    }

    private void Pose(float y, float trail)
    {
        _tile.AnchoredPosition = new(0f, y);
        foreach ((UIGroup group, float lag, float opacity) in _ghosts)
        {
            // At the start of the drop the first ghost is at 120 + 70 = 190 with an alpha of 0.25;
            // at the end it has closed up with the tile and is invisible.
            group.Rect.AnchoredPosition = new(0f, y + lag * trail);
            group.Alpha = opacity * trail;
        }
    }

    /// <param name="Lag">How far above the tile it starts, in dp.</param>
    private readonly record struct Ghost(UIGroup Group, float Lag, float Opacity);
}
