using System.Numerics;

namespace ZaroLin.Platform;

/// <summary>What the player is doing in this frame. The pointer is the left mouse button or the first finger down.</summary>
public static class Input
{
    /// <summary>In screen pixels from the bottom-left corner.</summary>
    public static Vector2 Position => Reader.Position;

    /// <summary>The pointer went down in this frame. Its release always comes in a later one.</summary>
    public static bool Pressed => Reader.Pressed;

    public static bool Held => Reader.Held;

    /// <summary>The pointer went up in this frame.</summary>
    public static bool Released => Reader.Released;

    /// <summary>Everything that is down, the mouse button included, oldest first.</summary>
    public static ReadOnlySpan<Touch> Touches => Reader.Touches;

    /// <summary>Notches that the wheel turned in this frame; away from the player is positive.</summary>
    public static float Wheel => Reader.Wheel;

    /// <summary>Pixels that the mouse moved in this frame with its right button held.</summary>
    public static Vector2 Pan => Reader.Pan;

    /// <summary>The back key went down in this frame.</summary>
    public static bool Back => Reader.Back;

    /// <summary>Whether the UI takes the pointer where it is now; false in a scene without a <see cref="PointerDispatcher"/>.</summary>
    public static bool OverUI => PointerDispatcher.Current?.Takes(Reader) ?? false;

    private static InputReader Reader => Runtime.Current.Input;
}

public readonly record struct Touch(long Finger, Vector2 Position);
