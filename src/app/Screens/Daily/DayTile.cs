/*
 * Draws one small calendar day and animates it. Show sets the complete look from a reward and two
 * flags, and is the base of everything else: Flip calls it once for the front and once more at the
 * half turn for the claimed side. The frame step moves the tile only while _bobT holds a time.
 * Flip reuses the stored Reward, so a Show with the day's reward has to come first.
 */
using ZaroLin.Economy;
using ZaroLin.Meta;

namespace ZaroLin.App;

/// <summary>One of the first six days of the calendar. Today's is gold and bobs until it is claimed.</summary>
internal sealed class DayTile : Component, IFrameStep
{
    private static readonly Vector2 Size = new(110f, 124f);

    private readonly Box _box;
    private readonly UIGroup _group;
    private readonly UIText _label;
    private readonly UIRect _icons;
    private readonly UIText _amount;
    private readonly UIRect _claimed;
    private readonly Box _check;
    /// <summary>
    /// The position the box had on construction. Bobbing is added to it and Show returns to it, so
    /// the box must be placed before the tile is made.
    /// </summary>
    private readonly Vector2 _rest;
    /// <summary>
    /// Seconds of bobbing so far, or null while the tile stands still.
    /// </summary>
    private float? _bobT;

    private DayTile(Box box)
    {
        (_box, _group, _rest) = (box, box.Node.Add<UIGroup>(), box.Rect.AnchoredPosition);
        _label = UIFactory.Text(
            box.Rect, "Label", "", FontFace.NunitoBlack, size: 11f, Color.Black, lineHeight: 14f, trackingPercent: 8f);
        UIFactory.PlaceTopCenter(_label.Rect, top: 10f);
        _icons = UIFactory.TopCenter(UIFactory.Child(box.Rect, "Icons"), top: 36f, Size.X, height: 44f);
        _amount = UIFactory.Text(box.Rect, "Amount", "", FontFace.FredokaBold, size: 20f, Color.Black);
        UIFactory.PlaceTopCenter(_amount.Rect, top: 92f);

        _claimed = UIFactory.Box(box.Rect, "Claimed", Size, box.Radius, BoxFill.Solid(Rgba(47, 196, 106, 0.25f))).Rect;
        _check = UIFactory.Circle(_claimed, "Check", diameter: 44f, BoxFill.Solid(Hex("#2FC46A")));
        _check.SetShadows(BoxShadow.Edge(4f, Hex("#1F9148")));
        UIFactory.Icon(_check.Rect, "Icon", Icons.Check, size: 30f, Color.White);
    }

    public DailyClaim Reward { get; private set; }

    public static DayTile Create(UIRect grid, int day)
    {
        // Placed by its middle, which it flips about.
        Box box = UIFactory.Box(grid, $"Day{day + 1}", Size, radius: 24f, BoxFill.Solid(Color.White));
        // Three columns and two rows about the grid's middle. Day 4 has 4 % 3 - 1 = 0, so it sits
        // at (0, -68), and day 0 at (-122, 68).
        box.Rect.AnchoredPosition = new(122f * (day % 3 - 1), day < 3 ? 68f : -68f);
        return box.Node.Add(new DayTile(box));
    }

    public void Show(DailyClaim reward, bool claimed, bool today)
    {
        Reward = reward;
        Paint(gold: today && !claimed);
        _label.Text = today ? "TODAY" : $"DAY {reward.DayIndex + 1}";
        _amount.Text = $"{reward.Coins}";
        ShowIcons(reward.Booster);
        _claimed.Node.Active = claimed;
        _group.Alpha = claimed ? 0.85f : 1f;
        _bobT = today && !claimed ? 0f : null;
        // Undoes whatever offset or rotation a bob or a flip had left.
        Rect.AnchoredPosition = _rest;
        Rect.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Turns the tile over to its claimed side.</summary>
    public void Flip(SceneItem owner)
    {
        // Starts from the unclaimed face even if the tile was ticked. This also hides _claimed,
        // which Turn uses to tell whether the sides were swapped.
        Show(Reward, claimed: false, today: true);
        // Show has just started the bob, which would shift the tile during the turn.
        _bobT = null;
        Tween.To(0f, 180f, 0.3f, Turn, EaseType.Linear).SetTarget(owner);

        void Turn(float degrees)
        {
            // At 90 degrees the tile is edge-on, so the swap is not seen. Show activates _claimed,
            // which keeps this block from running again on later ticks.
            if (degrees >= 90f && !_claimed.Node.Active)
            {
                // Show resets the rotation, so the angle has to be set after this block.
                Show(Reward, claimed: true, today: true);
                _check.Rect.LocalScale = new(1.4f);
                _check.Rect.TweenScale(1f, 0.2f, EaseType.OutBack);
            }

            // Past the edge the other side comes round, and must not read mirrored.
            Rect.LocalRotation = Rotation.AboutY(degrees < 90f ? degrees : degrees - 180f);
        }
    }

    void IFrameStep.Step()
    {
        // Adding to null gives null, so a resting tile fails the match and is not moved. The bob
        // takes 1.4 seconds a cycle: at t = 0.35 the sine is 1 and the offset 4.
        if ((_bobT += Clock.UnscaledDelta) is { } t)
        {
            Rect.AnchoredPosition = _rest + new Vector2(0f, 4f * MathF.Sin(MathF.Tau * t / 1.4f));
        }
    }

    private void Paint(bool gold)
    {
        _box.Fill = gold ? BoxFill.Linear(Hex("#FFF09A"), Hex("#FFC531")) : BoxFill.Solid(Color.White);
        _box.SetShadows(gold
            ? [BoxShadow.Edge(6f, Hex("#D29A00")), BoxShadow.Ring(4f, Color.White),
                new(Vector2.Zero, Blur: 30f, Spread: 6f, Rgba(255, 240, 150, 0.8f))]
            : [BoxShadow.Edge(6f, Rgba(40, 40, 140, 0.2f))]);
        _label.Color = _amount.Color = gold ? Hex("#7A4A00") : Palette.Light.Ink;
    }

    private void ShowIcons(int booster)
    {
        // Show runs repeatedly on the same tile, and without this the icons would pile up.
        UIFactory.ClearChildren(_icons);
        UIRect coin = UIFactory.Coin(_icons, "Coin", size: 30f).Rect;
        // A negative booster means none, and the coin then stays where it was created. Otherwise
        // the two icons move apart to share the row.
        if (booster >= 0)
        {
            coin.AnchoredPosition = new(-15f, 0f);
            BoosterLooks.Icon(_icons, (BoosterType)booster, size: 28f).AnchoredPosition = new(16f, 0f);
        }
    }
}
