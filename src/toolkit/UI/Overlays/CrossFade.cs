using ZaroLin.Tweening;

namespace ZaroLin.UI;

/// <summary>Hides a change of the whole screen under a still of it, which then fades away. It takes every tap meanwhile.</summary>
public sealed class CrossFade : Component
{
    private readonly UIImage _image;

    private CrossFade(UIImage image) => _image = image;

    /// <summary>Runs <paramref name="apply"/> once this frame has been drawn, or at once when there is no layer to fade on.</summary>
    public static void Run(UIRect? overlayLayer, Action apply, float seconds)
    {
        if (!overlayLayer.IsAlive() || !overlayLayer.Node.ActiveInScene)
        {
            apply();
            return;
        }

        Node node = UIFactory.Cover(overlayLayer, "CrossFade").Node;
        CrossFade fade = node.Add(new CrossFade(node.Add(new UIImage { TakesPointer = true })));
        fade.Run(fade.Play(apply, seconds));
    }

    protected override void OnDestroyed() => _image.Picture?.Dispose();

    private IEnumerable<Wait> Play(Action apply, float seconds)
    {
        yield return Wait.EndOfFrame;
        _image.Picture = ScreenCapture.Take();
        apply();
        _image.TweenAlpha(0f, seconds).OnComplete(Node.Destroy);
    }
}
