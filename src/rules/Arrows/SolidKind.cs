/*
 * The members' numeric order fixes the intro bit numbers in PuzzleIntros, so keep it.
 */
namespace ZaroLin.Arrows;

public enum SolidKind
{
    Flat,
    Cube,
    Pyramid,
    Tower,
    Cross,
    Stairs,
    Diamond,
    Ring,
    Heart,
    Ball,
}

public static class SolidKinds
{
    public static bool Is3D(this SolidKind kind) => kind != SolidKind.Flat;
}
