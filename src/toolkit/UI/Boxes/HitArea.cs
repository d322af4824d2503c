namespace ZaroLin.UI;

/// <summary>Draws nothing, and gives its rectangle to the pointer.</summary>
public sealed class HitArea : UIGraphic
{
    public HitArea() => TakesPointer = true;

    protected override void Populate(UIMesh mesh)
    {
    }
}
