namespace ZaroLin.Platform;

/// <summary>Opacity and pointer rules for a UI node and everything below it.</summary>
public sealed class UIGroup : UIComponent
{
    private float _alpha = 1f;

    /// <summary>Multiplies the opacity of every graphic; it is kept within 0..1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => Restyle(ref _alpha, Maths.Clamp01(value));
    }

    /// <summary>When off, the graphics still block the pointer but their handlers hear nothing new.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Until this time on the unscaled clock the group is not interactable either, whatever <see cref="Interactable"/> says.</summary>
    public float InteractableFrom { get; set; } = float.NegativeInfinity;

    /// <summary>Whether the group lets its handlers hear the pointer now; the groups over it have their say too.</summary>
    public bool IsInteractable => Interactable && Clock.UnscaledNow >= InteractableFrom;

    /// <summary>When off, the pointer passes through the whole group.</summary>
    public bool BlocksPointer { get; set; } = true;

    internal static bool AllowsInteraction(UIRect rect)
    {
        for (UIRect? at = rect; at is not null; at = at.Parent as UIRect)
        {
            if (at.Group is { IsInteractable: false })
            {
                return false;
            }
        }

        return true;
    }

    private protected override void Register(bool present) => Rect.Group = present ? this : null;
}
