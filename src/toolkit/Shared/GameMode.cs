namespace ZaroLin.Core;

/// <summary>The number of a mode is also its index in the saved record.</summary>
public enum GameMode
{
    Arrows = 0,
    BoxMatch = 1,
}
