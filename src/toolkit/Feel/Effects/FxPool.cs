namespace ZaroLin.Feel;

internal static class FxPool
{
    /// <summary>
    /// Shows an idle effect on top of a layer, or a new one. Pools outlive scenes, so effects that went with theirs are passed
    /// over.
    /// </summary>
    public static T Take<T>(this Stack<T> pool, UIRect layer, Func<UIRect, T> create)
        where T : Component
    {
        while (pool.TryPop(out T? idle))
        {
            if (idle.IsAlive())
            {
                idle.Rect.SetParent(layer);
                idle.Rect.BringToFront();
                idle.Node.Active = true;
                return idle;
            }
        }

        return create(layer);
    }

    public static void Give<T>(this Stack<T> pool, T effect)
        where T : Component
    {
        effect.Node.Active = false;
        pool.Push(effect);
    }
}
