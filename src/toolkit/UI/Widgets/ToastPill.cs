using ZaroLin.Tweening;

namespace ZaroLin.UI;

/// <summary>A short message that drops in and hides again. A parent shows at most one pill of each key.</summary>
public sealed class ToastPill : Component
{
    private const float FadeSeconds = 0.2f;
    private const float DropDp = 12f;

    private readonly UIGroup _group;
    private bool _hiding;

    private ToastPill(string key, UIGroup group) => (Key, _group) = (key, group);

    public string Key { get; }

    /// <summary>Shows a message in place of the one that its key is showing, even if that is already fading out.</summary>
    /// <param name="frameTop">From the top of the design frame to the top of the pill.</param>
    /// <param name="seconds">0 keeps the pill until it is hidden.</param>
    public static ToastPill Show(
        UIRect safeParent, string key, string text, string? icon, Color bg, Color fg, float frameTop, float seconds)
    {
        if (Find(safeParent, key) is { } earlier)
        {
            UIFactory.Discard(earlier.Node);
        }

        Node node = UIFactory.Pill(safeParent, "Pill_" + key, text, icon, bg, fg).Node;
        ToastPill pill = node.Add(new ToastPill(key, node.Add(new UIGroup { BlocksPointer = false })));
        pill.DropIn(UIFactory.TopY(frameTop));
        if (seconds > 0f)
        {
            Tween.Delay(seconds, pill.Hide).SetTarget(pill);
        }

        return pill;
    }

    public static void HideIfShown(UIRect safeParent, string key) => Find(safeParent, key)?.Hide();

    /// <summary>Takes the pill of a key away at once, without its fade, for a pill that is to take its place.</summary>
    public static void RemoveIfShown(UIRect safeParent, string key)
    {
        if (Find(safeParent, key) is { } pill)
        {
            UIFactory.Discard(pill.Node);
        }
    }

    public void Hide()
    {
        if (!IsDestroyed && !_hiding)
        {
            _hiding = true;
            Tween.Kill(this);
            _group.TweenAlpha(0f, FadeSeconds).SetTarget(this).OnComplete(() => UIFactory.Discard(Node));
        }
    }

    private static ToastPill? Find(UIRect parent, string key) =>
        parent.Children.Where(child => child.Node.Active).Select(child => child.Node.Get<ToastPill>())
            .FirstOrDefault(pill => pill?.Key == key);

    private void DropIn(float top)
    {
        Pose(0f);
        Tween.To(0f, 1f, FadeSeconds, Pose, EaseType.Linear).SetTarget(this);

        void Pose(float k)
        {
            UIFactory.PlaceTopCenter(Rect, top - DropDp * (1f - Ease.Evaluate(EaseType.OutBack, k)));
            _group.Alpha = 2f * k;
        }
    }
}
