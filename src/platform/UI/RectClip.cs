using System.Numerics;

namespace ZaroLin.Platform;

/// <summary>Cuts everything below its node off at the node's rectangle, for the eye and for the pointer.</summary>
public sealed class RectClip : UIComponent
{
    private Vector2 _softness;

    /// <summary>The dp over which things fade in from the side edges (x) and from the top and bottom edges (y).</summary>
    public Vector2 Softness
    {
        get => _softness;
        set => Restyle(ref _softness, value);
    }

    private protected override void Register(bool present) => Rect.Clip = present ? this : null;
}
