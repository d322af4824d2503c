namespace ZaroLin.Platform;

/// <summary>A component that has a say in how its surface is drawn.</summary>
public abstract class UIComponent : Component
{
    private protected UIComponent()
    {
    }

    /// <summary>Stores a value and, when it is new, has the surface put together again.</summary>
    private protected void Restyle<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            MarkSurfaceDirty();
        }
    }

    private protected void MarkSurfaceDirty()
    {
        if (IsRunning)
        {
            Rect.MarkSurfaceDirty();
        }
    }

    private protected sealed override void OnRunningChanged()
    {
        Register(IsRunning);
        Rect.MarkSurfaceDirty();
    }

    /// <summary>Tells the rectangle that this component is there, or no longer is.</summary>
    private protected abstract void Register(bool present);
}
