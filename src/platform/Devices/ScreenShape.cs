using System.Numerics;

namespace ZaroLin.Platform;

/// <summary>The game's screen in pixels, counted from its bottom-left corner.</summary>
public readonly record struct ScreenShape(int Width, int Height)
{
    public const int DesignWidth = 390;
    public const int DesignHeight = 844;

    // The layouts count on the room that a phone keeps for its system bars, so every screen keeps it.
    private const float TopInsetDp = 44f;
    private const float BottomInsetDp = 34f;

    public Vector2 Size => new(Width, Height);

    public float PixelsPerDp => MathF.Max(0.01f, MathF.Sqrt((float)Width / DesignWidth * ((float)Height / DesignHeight)));

    /// <summary>The part of the screen that is free for content.</summary>
    public Rect SafeArea => new(0f, BottomInsetDp * PixelsPerDp, Width, Height - (TopInsetDp + BottomInsetDp) * PixelsPerDp);
}
