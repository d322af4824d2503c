namespace ZaroLin.UI;

/// <summary>What the box shader draws of a rounded rectangle. The numbers are the shader's; x and y are the mode's parameters.</summary>
public enum FaceMode
{
    Fill = 0,

    /// <summary>A band x dp wide inside the outline, cut into y dashes (0 for none).</summary>
    Ring = 1,

    /// <summary>A lip x dp deep inside the top edge (the bottom edge when negative), softened over y dp.</summary>
    InsetLip = 2,

    /// <summary>Wedges around the centre that repeat every y radians and light the fraction x of each period.</summary>
    Rays = 3,

    /// <summary>A glow inwards from the outline that holds for x dp and fades over the next y dp.</summary>
    EdgeGlow = 4,

    /// <summary>The sector that covers the fraction x of a full turn.</summary>
    Pie = 5,
}
